/*
 * Checks AudioSource and the host's audio settings by reading what a RecordingAudioBackend was
 * told to play. Build loads a scene with one source, steps one frame and returns the host, source
 * and backend. Tests then act on the source, advance the host where time matters, and compare the
 * recorded plays, their voice numbers and the count of voices still playing. Plays is in call
 * order, so its indexes identify which call made each entry.
 */
using Ringside.Engine.Audio;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 44100 samples per second these two clips last 1 s and 0.1 s, the lengths the run times
    /// below are chosen around.
    /// </summary>
    private static readonly AudioClip OneSecond = new("beep", new float[44100]);
    private static readonly AudioClip Short = new("hit", new float[4410]);

    /// <summary>
    /// The source is assigned inside the scene callback, so it is null until LoadScene has run. The
    /// configure action is passed to AddComponent, which lets a test set the clip or PlayOnAwake
    /// before the first step.
    /// </summary>
    private static (EngineHost Host, AudioSource Source, RecordingAudioBackend Backend) Build(Action<AudioSource>? configure = null)
    {
        var host = new EngineHost();
        AudioSource? source = null;
        host.Scenes.Register("s", scene => source = scene.CreateObject("speaker").AddComponent(configure));
        host.LoadScene("s");
        host.Step(1f / 60f);
        return (host, source!, host.Audio.Recording!);
    }

    [Fact]
    public void Play_records_the_clip_volume_loop_and_master_volume_and_ends_after_the_clip_length()
    {
        var (host, source, backend) = Build(s => { s.Clip = OneSecond; s.Volume = 0.8f; });
        host.Audio.MasterVolume = 0.5f;

        source.Play();

        var play = Assert.Single(backend.Plays);
        Assert.Equal(("beep", 0.8f, false, 0.5f), (play.ClipName, play.Volume, play.Loop, play.MasterVolume));
        Assert.True(source.IsPlaying);
        // The two runs straddle the 1 s length: still playing at 0.9 s, over by 1.1 s.
        host.RunFor(0.9f);
        Assert.True(source.IsPlaying);
        host.RunFor(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_playing_again_restarts_the_same_voice()
    {
        var (host, source, backend) = Build(s => { s.Clip = Short; s.Loop = true; });

        source.Play();
        host.RunFor(3f);
        Assert.True(source.IsPlaying);
        source.Play();
        source.Stop();

        Assert.False(source.IsPlaying);
        // The restart is recorded as a second play, but on the same voice, so the source's main
        // clip never overlaps itself.
        Assert.Equal(2, backend.Plays.Count);
        Assert.Equal(backend.Plays[0].Voice, backend.Plays[1].Voice);
        Assert.True(backend.Plays[1].Loop);
    }

    [Fact]
    public void One_shots_overlap_on_their_own_voices_scaled_by_the_source_volume()
    {
        var (host, source, backend) = Build(s => { s.Clip = OneSecond; s.Volume = 0.5f; });

        source.Play();
        source.PlayOneShot(Short, 0.6f);
        source.PlayOneShot(Short);

        Assert.Equal(3, backend.PlayingCount());
        Assert.Equal(3, new HashSet<int> { backend.Plays[0].Voice, backend.Plays[1].Voice, backend.Plays[2].Voice }.Count);
        // The one-shot scale multiplies the source volume: 0.5 * 0.6 = 0.3. Without a scale the
        // source volume of 0.5 is used as it is.
        Assert.Equal(0.3f, backend.Plays[1].Volume, 5);
        Assert.Equal(0.5f, backend.Plays[2].Volume, 5);

        // Once the hits are over their voices are reused rather than new ones handed out.
        host.RunFor(0.2f);
        source.PlayOneShot(Short);
        Assert.Contains(backend.Plays[3].Voice, new[] { backend.Plays[1].Voice, backend.Plays[2].Voice });
    }

    [Fact]
    public void Past_the_one_shot_limit_the_oldest_one_shot_is_cut_off()
    {
        var (_, source, backend) = Build();

        // The <= makes one call more than the limit, so the last one-shot has to take the voice of
        // the first.
        for (int i = 0; i <= AudioSource.MaxOneShotVoices; i++)
        {
            source.PlayOneShot(OneSecond);
        }

        Assert.Equal(AudioSource.MaxOneShotVoices, backend.PlayingCount());
        Assert.Equal(backend.Plays[0].Voice, backend.Plays[^1].Voice);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("disable component")]
    [InlineData("destroy object")]
    public void Every_voice_stops_when_the_source_is_disabled_or_destroyed(string how)
    {
        var (host, source, backend) = Build(s => { s.Clip = Short; s.Loop = true; });
        source.Play();
        source.PlayOneShot(OneSecond);

        switch (how)
        {
            case "deactivate object":
                source.SceneObject.SetActive(false);
                break;
            case "disable component":
                source.Enabled = false;
                break;
            default:
                source.SceneObject.Destroy();
                break;
        }

        // All three routes are checked after a frame has passed, so the test does not demand that
        // they silence the voices at once.
        host.Step(1f / 60f);
        Assert.Equal(0, backend.PlayingCount());
    }

    [Fact]
    public void Play_on_awake_plays_when_the_scene_loads_and_again_when_shown()
    {
        var (host, source, backend) = Build(s => { s.Clip = Short; s.PlayOnAwake = true; });
        Assert.Equal(1, backend.CountPlays("hit"));

        // Build has already produced the first play; hiding and showing the object must add
        // exactly one more.
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        host.Step(1f / 60f);

        Assert.Equal(2, backend.CountPlays("hit"));
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_while_inactive()
    {
        var (_, source, backend) = Build();
        // This call has no clip. The two after the clip is set are made on an inactive object, so
        // each reason for silence is tried separately.
        source.Play();
        source.Clip = Short;
        source.SceneObject.SetActive(false);
        source.Play();
        source.PlayOneShot(Short);

        Assert.Empty(backend.Plays);
    }

    [Fact]
    public void A_volume_change_reaches_the_playing_voice_and_is_clamped()
    {
        var (_, source, backend) = Build(s => { s.Clip = OneSecond; s.Loop = true; });
        source.Play();

        source.Volume = 0.25f;
        Assert.Equal(0.25f, backend.VolumeOf(backend.Plays[0].Voice));
        // The change must reach the voice that is already sounding, with 3 limited to 1, and
        // without a new Play.
        source.Volume = 3f;
        Assert.Equal(1f, backend.VolumeOf(backend.Plays[0].Voice));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Master_volume_is_clamped_and_pushed_to_the_backend(float set, float expected)
    {
        var host = new EngineHost();
        host.Audio.MasterVolume = set;

        Assert.Equal(expected, host.Audio.MasterVolume);
        Assert.Equal(expected, host.Audio.Recording!.MasterVolume);
    }

    [Fact]
    public void A_new_backend_receives_the_current_master_volume()
    {
        var host = new EngineHost();
        host.Audio.MasterVolume = 0.4f;
        var fresh = new RecordingAudioBackend();

        // The volume was set before this backend was attached, so assigning the backend must
        // itself pass 0.4 on.
        host.Audio.Backend = fresh;

        Assert.Equal(0.4f, fresh.MasterVolume);
    }

    [Fact]
    public void Sound_runs_on_real_time_so_a_paused_game_still_hears_clips_end()
    {
        var (host, source, _) = Build(s => s.Clip = Short);
        // With game time frozen, 0.2 s of host time must still outlast the 0.1 s clip.
        host.Clock.TimeScale = 0f;

        source.Play();
        host.RunFor(0.2f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copied_source_plays_on_voices_of_its_own()
    {
        var (host, source, backend) = Build(s => { s.Clip = OneSecond; s.Loop = true; });
        source.Play();
        source.PlayOneShot(Short);
        var copy = SceneObject.Instantiate(source.SceneObject).GetComponent<AudioSource>()!;
        host.Step(1f / 60f);

        // If the copy had taken over the source's voice numbers, stopping it would silence the
        // source. The last recorded play belongs to the copy and the first to the source's loop,
        // hence the two indexes compared below.
        copy.Play();
        copy.Stop();

        Assert.NotEqual(backend.Plays[0].Voice, backend.Plays[^1].Voice);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_silent_backend_accepts_everything_and_plays_nothing()
    {
        var (host, source, _) = Build(s => s.Clip = OneSecond);
        // Recording is null once another kind of backend is attached, so the recording returned by
        // Build is of no use in this test.
        host.Audio.Backend = new SilentAudioBackend();

        source.Play();
        source.PlayOneShot(Short);
        host.Step(1f / 60f);

        Assert.False(source.IsPlaying);
        Assert.Null(host.Audio.Recording);
    }
}
