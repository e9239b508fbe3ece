/*
 * Pins down the sound catalogue: which names exist, how they group into hits and music, and what
 * the clip behind a name measures. Some theories draw their names from the catalogue itself, so a
 * new sound is tested without an edit to their cases, while others list the sounds their rule is
 * meant for. Levels are read from the clip's float samples, as a peak from Synth or as the RMS of
 * a window from SignalMeasures. The later tests deal with repeatable building, the cache and the
 * refusal of unknown names.
 */
using Ringside.Engine.Audio;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Tests.Sounds;

public class GameSoundsTests
{
    public static TheoryData<string> AllNames() => [.. GameSounds.Names];

    /// <summary>
    /// Leaves the music out because the loops follow other limits: they last at least 20 s where an
    /// effect may last 3 s, and they peak lower.
    /// </summary>
    public static TheoryData<string> Effects()
    {
        var names = new TheoryData<string>();
        foreach (string name in GameSounds.Names)
        {
            if (!GameSounds.IsMusic(name))
            {
                names.Add(name);
            }
        }

        return names;
    }

    [Fact]
    public void Catalogue_holds_every_sound_the_game_plays_once()
    {
        string[] expected =
        [
            "bag_hit_1", "bag_hit_2", "bag_hit_3", "enemy_hit_1", "enemy_hit_2", "enemy_hit_3",
            "swing", "heavy_hit", "knockout", "click", "coin", "upgrade", "reward", "denied", "bell",
            "music_gym", "music_ring", "tired_thump",
        ];
        // Both sides are sorted, so the catalogue may list its names in any order, but a missing,
        // extra or repeated name still fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), GameSounds.Names.Order(StringComparer.Ordinal));
        // The groups are compared unsorted, so here the order of the names matters too.
        Assert.Equal(["bag_hit_1", "bag_hit_2", "bag_hit_3"], GameSounds.BagHits);
        Assert.Equal(["enemy_hit_1", "enemy_hit_2", "enemy_hit_3"], GameSounds.EnemyHits);
        Assert.Equal(["music_gym", "music_ring"], GameSounds.MusicLoops);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_clip_is_named_finite_and_within_full_scale(string name)
    {
        var clip = GameSounds.Get(name);

        Assert.Equal(name, clip.Name);
        Assert.NotEmpty(clip.Pcm);
        foreach (float s in clip.ToFloats())
        {
            Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f, $"{name} has a sample of {s}");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_are_short_loud_and_end_in_silence(string name)
    {
        var clip = GameSounds.Get(name);
        float peak = Synth.Peak(clip.ToFloats());
        // One two-hundredth of a second is 5 ms; a rate of 44100, for example, would give 220
        // samples after integer division.
        int lastFiveMs = clip.SampleRate / 200;

        Assert.Equal(Synth.SampleRate, clip.SampleRate);
        Assert.InRange(clip.Length, 0.04f, 3f);
        Assert.InRange(peak, 0.65f, 0.92f);
        // The tail must stay under one hundredth of the peak: with a peak of 0.8, an RMS below
        // 0.008.
        Assert.True(
            SignalMeasures.Rms(clip.ToFloats(), clip.SampleCount - lastFiveMs, lastFiveMs) < 0.01f * peak,
            $"{name} is still sounding when it ends");
    }

    [Theory]
    [InlineData("bag_hit_1")]
    [InlineData("bag_hit_2")]
    [InlineData("bag_hit_3")]
    [InlineData("enemy_hit_1")]
    [InlineData("enemy_hit_2")]
    [InlineData("enemy_hit_3")]
    [InlineData("heavy_hit")]
    [InlineData("knockout")]
    public void Blows_land_at_once(string name)
    {
        var clip = GameSounds.Get(name);
        // One fiftieth of a second is 20 ms. With a peak of 0.8, the RMS over this stretch has to
        // exceed 0.24.
        int first20Ms = clip.SampleRate / 50;

        // The sound plays on the impact frame, so its weight must be in the first instant, not after a swell.
        Assert.True(
            SignalMeasures.Rms(clip.ToFloats(), 0, first20Ms) > 0.3f * Synth.Peak(clip.ToFloats()),
            $"{name} is slow to sound");
    }

    [Theory]
    [InlineData("bag_hit_1")]
    [InlineData("bag_hit_2")]
    [InlineData("bag_hit_3")]
    public void Bag_hits_last_a_quarter_to_two_fifths_of_a_second(string name) =>
        Assert.InRange(GameSounds.Get(name).Length, 0.25f, 0.4f);

    [Theory]
    [InlineData("music_gym", 20f)]
    [InlineData("music_ring", 20f)]
    public void Music_loops_last_long_enough_to_not_tire_and_fit_in_memory(string name, float minimumSeconds)
    {
        var clip = GameSounds.Get(name);

        Assert.True(clip.Length >= minimumSeconds, $"{name} is only {clip.Length} s long");
        // A sample takes two bytes, so the limit comes to fewer than 5,000,000 samples.
        Assert.True(clip.Pcm.Length * sizeof(short) < 10_000_000, $"{name} holds {clip.Pcm.Length} samples");
        // The whole range lies below the 0.65 an effect must reach, so the music peaks lower than
        // the effects played over it.
        Assert.InRange(Synth.Peak(clip.ToFloats()), 0.4f, 0.55f);
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Building_twice_gives_identical_samples(string name)
    {
        // Build is called directly because Get hands back a cached clip, and comparing that with
        // itself would prove nothing. Equal samples mean the result depends on the name alone and
        // not on time or a changing random seed.
        var first = GameSounds.Build(name);
        var second = GameSounds.Build(name);

        Assert.Equal(first.SampleRate, second.SampleRate);
        Assert.Equal(first.Pcm, second.Pcm);
        Assert.Equal(GameSounds.Get(name).Pcm, first.Pcm);
    }

    [Fact]
    public void A_clip_is_built_once_and_then_served_from_the_cache()
    {
        var first = GameSounds.Get(GameSounds.Click);
        // Warming up must leave a clip that is already cached in place; Same compares references,
        // so an equal rebuilt clip would fail.
        GameSounds.WarmUp();

        Assert.Same(first, GameSounds.Get(GameSounds.Click));
        Assert.True(GameSounds.TryGet(GameSounds.Click, out var again));
        Assert.Same(first, again);
    }

    [Fact]
    public void Hit_lists_resolve_to_their_clips_in_order()
    {
        var clips = GameSounds.GetAll(GameSounds.BagHits);

        Assert.Equal(3, clips.Count);
        for (int i = 0; i < clips.Count; i++)
        {
            Assert.Same(GameSounds.Get(GameSounds.BagHits[i]), clips[i]);
        }
    }

    /// <summary>
    /// "Click" is refused although "click" exists, so names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("punch")]
    [InlineData("Click")]
    [InlineData("")]
    [InlineData(null)]
    public void Unknown_names_are_refused(string? name)
    {
        Assert.False(GameSounds.TryGet(name, out var clip));
        Assert.Null(clip);
        // For null just the refusal by TryGet is pinned; Get is tried with real strings.
        if (name is not null)
        {
            var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get(name));
            Assert.Contains($"'{name}'", error.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("music_gym", true)]
    [InlineData("music_ring", true)]
    [InlineData("bell", false)]
    [InlineData("bag_hit_1", false)]
    public void Only_the_loops_count_as_music(string name, bool music) => Assert.Equal(music, GameSounds.IsMusic(name));
}
