/*
 * Tests the character of the synthesised clips by turning it into numbers with SignalMeasures:
 * correlation for likeness, zero crossings for pitch, change between samples for brightness and
 * RMS for loudness. Many limits are ratios between two clips or between two parts of one clip, so
 * retuning one sound can fail a test named after another. The samples come from GameSounds.Get,
 * and the windows are counted in samples.
 */
using Ringside.Engine.Audio;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Tests.Sounds;

public class SoundCharacterTests
{
    [Theory]
    [InlineData("bag_hit_1", "bag_hit_2")]
    [InlineData("bag_hit_1", "bag_hit_3")]
    [InlineData("bag_hit_2", "bag_hit_3")]
    [InlineData("enemy_hit_1", "enemy_hit_2")]
    [InlineData("enemy_hit_1", "enemy_hit_3")]
    [InlineData("enemy_hit_2", "enemy_hit_3")]
    [InlineData("bag_hit_1", "enemy_hit_1")]
    [InlineData("heavy_hit", "enemy_hit_1")]
    public void Variants_are_audibly_different(string a, string b)
    {
        // Correlation ignores loudness and compares the stretch both clips share: a copy at half
        // volume would score 1 and fail, so variants must differ in shape.
        double similarity = SignalMeasures.Correlation(GameSounds.Get(a).ToFloats(), GameSounds.Get(b).ToFloats());

        Assert.True(similarity < 0.9, $"{a} and {b} are {similarity:F3} alike");
    }

    [Theory]
    [InlineData("bag_hit_1")]
    [InlineData("bag_hit_2")]
    [InlineData("bag_hit_3")]
    public void A_bag_hit_is_a_low_thump_that_dies_quickly(string name)
    {
        var clip = GameSounds.Get(name);
        int rate = clip.SampleRate;
        int quarter = clip.SampleCount / 4;

        // Once the slap has gone, what rings on is the falling body, well under 150 Hz.
        float bodyHz = SignalMeasures.ZeroCrossingHz(clip.ToFloats(), rate * 30 / 1000, rate * 120 / 1000, rate);
        // The window starts 30 ms in and lasts 120 ms. A 50 Hz body crosses zero about 12 times in
        // it, and 12 / (2 * 0.12) gives back 50.
        Assert.InRange(bodyHz, 30f, 150f);
        Assert.True(
            SignalMeasures.Rms(clip.ToFloats(), 3 * quarter, quarter) < 0.1f * SignalMeasures.Rms(clip.ToFloats(), 0, quarter),
            $"{name} does not die away");
    }

    [Fact]
    public void Opponent_hits_are_brighter_than_any_bag_hit()
    {
        // The first 40 ms hold the strike, so differing tails do not sway the comparison.
        int window = Synth.SampleRate * 40 / 1000;
        double dullestEnemy = double.MaxValue;
        double brightestBag = 0;
        foreach (string name in GameSounds.EnemyHits)
        {
            dullestEnemy = Math.Min(dullestEnemy, SignalMeasures.Brightness(GameSounds.Get(name).ToFloats(), 0, window));
        }

        foreach (string name in GameSounds.BagHits)
        {
            brightestBag = Math.Max(brightestBag, SignalMeasures.Brightness(GameSounds.Get(name).ToFloats(), 0, window));
        }

        // The closest pair decides: if the brightest bag hit scores 0.02, the dullest opponent hit
        // must score above 0.03.
        Assert.True(dullestEnemy > 1.5 * brightestBag, $"enemy {dullestEnemy:F4} vs bag {brightestBag:F4}");
    }

    [Fact]
    public void The_tired_thump_is_softer_shorter_and_duller_than_every_bag_hit()
    {
        var thump = GameSounds.Get(GameSounds.TiredThump).ToFloats();
        int window = Synth.SampleRate * 40 / 1000;
        float thumpRms = SignalMeasures.Rms(thump, 0, thump.Length);
        double thumpBrightness = SignalMeasures.Brightness(thump, 0, window);
        foreach (string name in GameSounds.BagHits)
        {
            var hit = GameSounds.Get(name).ToFloats();
            Assert.True(thump.Length < hit.Length, $"tired thump outlasts {name}");
            Assert.True(Synth.Peak(thump) < Synth.Peak(hit), $"tired thump peaks as high as {name}");
            // The hit is measured over the thump's length so that both averages span the same
            // time; over its full length, the hit's fading tail would lower its figure. The length
            // check above ensures the hit has that many samples.
            Assert.True(thumpRms < 0.8f * SignalMeasures.Rms(hit, 0, thump.Length), $"tired thump as loud as {name}");
            Assert.True(thumpBrightness < SignalMeasures.Brightness(hit, 0, window), $"tired thump as bright as {name}");
        }
    }

    [Theory]
    [InlineData("music_gym")]
    [InlineData("music_ring")]
    public void Music_loops_join_without_a_click(string name)
    {
        var samples = GameSounds.Get(name).ToFloats();
        const int Window = 64;
        int n = samples.Length;

        // Played on repeat the last sample is followed by the first: that step must be no sharper than the
        // steps around it.
        float join = Math.Abs(samples[0] - samples[n - 1]);
        // LargestStep does not clamp its end to the array, so both windows must lie inside it.
        // They reach the last and the first sample but leave out the step between those two, which
        // is the one on trial.
        float around = Math.Max(
            SignalMeasures.LargestStep(samples, n - Window, Window),
            SignalMeasures.LargestStep(samples, 0, Window));
        Assert.True(join <= around, $"{name} jumps {join} at the join, {around} nearby");

        // The loops are two halves of eight bars, so the join is heard like the middle: the same downbeat
        // after the same kind of bar. Tails cut at the end or missing at the start would set them apart.
        int middle = n / 2;
        // Each ratio sets the level just after a boundary against the level just before it. Ratios
        // of 3 at the join and 2 in the middle give 1.5, which passes; the join may differ from
        // the middle by a factor of two either way.
        float atJoin = SignalMeasures.Rms(samples, 0, Window) / SignalMeasures.Rms(samples, n - Window, Window);
        float atMiddle = SignalMeasures.Rms(samples, middle, Window) / SignalMeasures.Rms(samples, middle - Window, Window);
        Assert.InRange(atJoin / atMiddle, 0.5f, 2f);
    }

    [Theory]
    [InlineData("music_gym")]
    [InlineData("music_ring")]
    public void Music_has_a_beat(string name)
    {
        var clip = GameSounds.Get(name);
        var samples = clip.ToFloats();
        // One fortieth of a second, so levels are taken in steps of 25 ms.
        int sixteenth = clip.SampleRate / 40;
        float loudest = 0f;
        float quietest = float.MaxValue;
        // Stops at the last whole step, so a short remainder is never measured as a level of its
        // own.
        for (int at = 0; at + sixteenth <= clip.SampleCount; at += sixteenth)
        {
            float level = SignalMeasures.Rms(samples, at, sixteenth);
            loudest = Math.Max(loudest, level);
            quietest = Math.Min(quietest, level);
        }

        // A groove rises and falls; a drone or a wall of noise would not.
        Assert.True(loudest > 3f * quietest, $"{name} levels range only {quietest:F3}..{loudest:F3}");
    }
}
