/*
 * Starts the training scene while sound clips are still being built in the background, and checks
 * that the gym music is remembered and then really played as a loop.
 */
using Ringside.Game.Meta;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Scenes;

[Collection(ProcessWideCollection.Name)]
public class BackgroundSoundTests
{
    [Fact]
    public void Music_asked_for_while_clips_are_still_being_built_starts_once_its_loop_is_ready()
    {
        GameSounds.WarmUpInBackground();
        var game = new RealScene().Start("training");
        var player = Assert.IsType<EngineSoundPlayer>(game.Host.GetService<ISoundPlayer>());

        Assert.Equal(GameSounds.MusicGym, player.CurrentMusic);
        Assert.True(SpinWait.SpinUntil(() => GameSounds.IsReady(GameSounds.MusicGym), TimeSpan.FromSeconds(30)));
        // The clip being ready is not enough: the waiting music starts when a frame runs.
        game.Host.Step(1f / 60f);

        Assert.Contains(game.Host.Audio.Recording!.Plays, p => p.ClipName == GameSounds.MusicGym && p.Loop);
    }
}
