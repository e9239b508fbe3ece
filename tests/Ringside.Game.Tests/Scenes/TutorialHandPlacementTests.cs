using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// A first-run tutorial's hand points at the button it names at every window shape: centred over it and
/// just above it (the upgrade panel is lifted above the dim while its tutorial shows). In landscape the buttons move (FIGHT to the right edge, the upgrade panel to the middle).
/// </summary>
public class TutorialHandPlacementTests
{
    public static TheoryData<string, string, float, float> Cases()
    {
        var cases = new TheoryData<string, string, float, float>();
        foreach (var (width, height) in new[] { (720f, 1280f), (1080f, 1920f), (540f, 960f), (1280f, 720f) })
        {
            cases.Add("upgrade", "UI/Tutorials/Upgrades/POWER", width, height);
            cases.Add("fight", "UI/FightButton", width, height);
            cases.Add("store", "UI/StoreButton", width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hand_points_at_the_button_its_tutorial_names(string tutorial, string target, float width, float height)
    {
        var game = new RealScene(firstRun: true);
        ScenePreviews.Register(game.Host);
        game.Host.Viewport = new Vector2(width, height);
        game.Start("training+tutorial-" + tutorial);
        game.Host.RunFrames(3);

        AssertPointsAt(game, tutorial, target);
    }

    [Fact]
    public void The_hand_follows_its_button_when_the_window_turns_while_the_tutorial_shows()
    {
        var game = new RealScene(firstRun: true);
        ScenePreviews.Register(game.Host);
        game.Host.Viewport = new Vector2(720f, 1280f);
        game.Start("training+tutorial-fight");
        game.Host.RunFrames(3);

        game.Host.Viewport = new Vector2(1280f, 720f);
        game.Host.RunFrames(3);

        AssertPointsAt(game, "fight", "UI/FightButton");
    }

    private static void AssertPointsAt(RealScene game, string tutorial, string target)
    {
        var button = Rect(game, target);
        var hand = Rect(game, "UI/Tutorials/" + char.ToUpperInvariant(tutorial[0]) + tutorial[1..] + "/Hand");

        Assert.True(hand.Center.X >= button.X && hand.Center.X <= button.X + button.Width, $"the hand ({hand}) is not over {target} ({button})");
        Assert.InRange(hand.Y + hand.Height, button.Y - 140f, button.Y + (button.Height * 0.5f));
    }

    private static UiRect Rect(RealScene game, string path) =>
        game.Scene.Find(path)!.GetComponent<RectTransform>()!.GetCanvasRect();
}
