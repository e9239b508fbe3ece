using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Offers;

/// <summary>
/// The golden bag crosses the gym back and forth at a random height: at every window shape and every point of
/// its flights it keeps clear of the fighter's bars and of the floating income number over the bag.
/// </summary>
public class FlyingPathTests
{
    // The "+N" of a blow: about three digits at its size, over its whole rise.
    private const float NumberWidth = 130f;
    private const float NumberHeight = 70f;

    [Theory]
    [InlineData(720f, 1280f)]
    [InlineData(1080f, 1920f)]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 720f)]
    public void The_flying_bag_keeps_clear_of_the_fighters_bars_and_the_floating_income(float width, float height)
    {
        var gym = new OffersGym();
        gym.Host.Viewport = new Vector2(width, height);
        gym.StartInGym();
        gym.Frames(2);
        Assert.True(gym.Flying.alreadyMoving);
        var bars = gym.Scene.Find("UI/PlayerBars")!.GetComponent<RectTransform>()!;
        var number = FloatingNumber(gym);

        // Four crossings of 12 s, each to a new random height.
        for (int step = 0; step < 48 * 4; step++)
        {
            gym.Frames(4);
            var icon = gym.Flying.RectTransform.GetCanvasRect();
            Assert.False(Overlaps(icon, bars.GetCanvasRect()), $"the bag ({icon}) is over the fighter's bars ({bars.GetCanvasRect()})");
            Assert.False(Overlaps(icon, number), $"the bag ({icon}) is over the floating income ({number})");
        }
    }

    private static UiRect FloatingNumber(OffersGym gym)
    {
        var effect = gym.Find<MoneyEffect>();
        var camera = gym.Scene.FindComponent<Camera>()!;
        var label = effect.text!.Transform.Position;
        var low = Canvas(gym, camera, label);
        var high = Canvas(gym, camera, label + new Vector3(0f, effect.rise, 0f));
        return new UiRect(low.X - (NumberWidth * 0.5f), high.Y - (NumberHeight * 0.5f), NumberWidth, low.Y - high.Y + NumberHeight);
    }

    private static Vector2 Canvas(OffersGym gym, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world, gym.Host.Viewport);
        return CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), gym.Host.Viewport);
    }

    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
