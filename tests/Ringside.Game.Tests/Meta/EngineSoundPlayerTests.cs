/*
 * Checks on a headless host that ducking changes the volume of the music voice already playing:
 * one loop is started, its volume is read back from the recording backend, and the list of plays
 * must stay at a single entry, so a restart of the loop would fail.
 */
using Ringside.Engine.Hosting;
using Ringside.Game.Meta;
using Ringside.Game.Meta.Sounds;

namespace Ringside.Game.Tests.Meta;

public class EngineSoundPlayerTests
{
    // The player on the headless host's recording backend: music at 0.55 of full volume, 0.2 of that under a reel.
    [Theory]
    [InlineData(1f, false, 0.55f)]
    [InlineData(1f, true, 0.11f)]
    [InlineData(0.5f, false, 0.275f)]
    [InlineData(0.5f, true, 0.055f)]
    public void Ducking_lowers_the_playing_loop_at_once_and_keeps_it_running(float musicSetting, bool ducked, float expected)
    {
        var host = new EngineHost(1);
        var player = EngineSoundPlayer.Ensure(host);
        host.Step(1f / 60f);
        var recording = host.Audio.Recording!;
        player.PlayMusic(GameSounds.MusicGym);
        player.SetVolumes(musicSetting, 1f);
        var play = Assert.Single(recording.Plays);

        player.DuckMusic(ducked);
        host.Step(1f / 60f);

        Assert.Equal(expected, recording.VolumeOf(play.Voice), 4);
        Assert.True(play.Loop);
        Assert.True(recording.IsPlaying(play.Voice));
        Assert.Single(recording.Plays);

        // No host step follows this call, so the volume has to change inside it: in the ducked row
        // at setting 0.5 it goes from 0.055 back to 0.275.
        player.DuckMusic(false);
        Assert.Equal(0.55f * musicSetting, recording.VolumeOf(play.Voice), 4);
        Assert.Single(recording.Plays);
    }
}
