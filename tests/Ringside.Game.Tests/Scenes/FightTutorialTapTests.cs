using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// The fight tip lets the player go on training: a tap on the dim (a click or the tap key) is a blow on the
/// bag and puts the tip away. The dim itself is no button, so the arrow keys never frame the whole screen.
/// </summary>
public class FightTutorialTapTests
{
    private const float Frame = 1f / 60f;

    // A gym past the first two tips whose fighter has trained enough to fight: the fight tip shows when the gym starts.
    private static RealScene FightTip()
    {
        var game = new RealScene(store =>
        {
            store.SetInt("StatsTutorail", 1);
            store.SetInt("IncrementalTutorail", 1);
            store.SetInt("UpgradePower", 2);
            store.SetInt("UpgradeBurnout", 2);
            store.SetInt(PrefsValue.ISFIRST, 1);
        }, firstRun: true).Start(SceneNames.SCENE_TRAINING);
        game.Host.RunFor(0.5f);
        Assert.True(game.Find<FightTutorial>().IsShown);
        return game;
    }

    [Theory]
    [InlineData("click")]
    [InlineData("tap key")]
    public void A_tap_on_the_dim_is_a_blow_and_puts_the_tip_away(string how)
    {
        var game = FightTip();
        int blows = Prefs.GetIntData("StatBlows");

        if (how == "tap key")
        {
            game.Host.PressKey(Key.Space);
        }
        else
        {
            // On the bag, above the tip's bubble.
            var point = CanvasScaler.CanvasToScreen(new Vector2(480f, 380f), game.Host.Viewport);
            game.Host.Input.QueuePointerDown(point);
            game.Host.Step(Frame);
            game.Host.Input.QueuePointerUp(point);
        }

        game.Host.Step(Frame);

        Assert.False(game.Find<FightTutorial>().IsShown);
        Assert.Equal(blows + 1, Prefs.GetIntData("StatBlows"));
    }

    [Fact]
    public void The_arrow_keys_walk_the_buttons_and_never_the_dim()
    {
        var game = FightTip();
        var seen = new List<string?>();
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Right, Key.Up })
        {
            game.Host.PressKey(key);
            game.Host.Step(Frame);
            seen.Add(game.Host.Input.Focused?.SceneObject.Transform.GetPath());
        }

        Assert.DoesNotContain("UI/Tutorials/Fight", seen);
        Assert.True(seen.Exists(path => path is not null), string.Join(", ", seen));
    }
}
