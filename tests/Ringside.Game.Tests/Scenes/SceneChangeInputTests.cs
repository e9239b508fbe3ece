using System.Numerics;
using Ringside.Game.Core;

namespace Ringside.Game.Tests.Scenes;

public class SceneChangeInputTests
{
    // Where an upgrade button of the gym sits on the canvas: taps there land on it the frame the gym appears.
    private static readonly Vector2 UpgradeButtonPoint = new(661.7f, 1187.4f);

    [Fact]
    public void Taps_in_the_frame_the_gym_comes_back_reach_its_started_buttons()
    {
        var game = new RealScene().Start(SceneNames.SCENE_MATCH);
        game.Host.RunFor(0.5f);

        Assert.True(game.Host.Click("UI/SwitchScene", out string problem), problem);
        game.Host.Tap(UpgradeButtonPoint);
        game.Host.Step(1f / 60f);
        game.Host.Tap(UpgradeButtonPoint);
        game.Host.Step(1f / 60f);
        game.Host.RunFrames(3);

        Assert.Equal(SceneNames.SCENE_TRAINING, game.Scene.Name);
        Assert.True(game.Hub.StartedUp);
    }
}
