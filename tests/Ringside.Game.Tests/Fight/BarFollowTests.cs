/*
 * Checks that BarFollow keeps a fighter's bars over his head on screen. Build sets up a camera, a
 * target and the bars, and each Step lets BarFollow place them. Expected works out the same point
 * afresh from the current camera, target and window, so a position kept from an earlier frame
 * shows up as a difference. Other tests cover a point behind the camera and the margin at the
 * window's edges.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Fight;

namespace Ringside.Game.Tests.Fight;

public class BarFollowTests
{
    private const float Frame = 1f / 60f;

    // Each change moves the point on screen; the bars must land where a fresh projection puts them.
    public static TheoryData<string> Changes => ["none", "target", "camera", "turn", "shake", "lens", "window", "overwritten"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_bars_sit_where_a_fresh_projection_puts_them_after_any_change(string change)
    {
        var (host, camera, target, bars) = Build();
        host.Step(Frame);
        // The first step has already placed the bars, so this is a settled position and not the
        // one they were built with.
        var before = bars.AnchoredPosition;

        Apply(change, host, camera, target, bars);
        host.Step(Frame);

        // Compared without a tolerance, so BarFollow has to come to the very same floats as
        // Expected.
        Assert.Equal(Expected(host, camera, target), bars.AnchoredPosition);
        // These two must end where they began: in one nothing moves, and in the other the bars go
        // back to the unchanged point.
        if (change is not ("none" or "overwritten"))
        {
            Assert.NotEqual(before, bars.AnchoredPosition);
        }
    }

    [Fact]
    public void A_point_behind_the_camera_leaves_the_bars_where_they_were()
    {
        var (host, camera, target, bars) = Build();
        host.Step(Frame);
        var before = bars.AnchoredPosition;

        // The camera stands at Z -8 and sees the fighter at 0, so this puts him at -13, five units
        // behind it.
        target.Position = new Vector3(0f, 0f, camera.Transform.Position.Z - 5f);
        host.Step(Frame);
        host.Step(Frame);

        Assert.Equal(before, bars.AnchoredPosition);
    }

    [Theory]
    [InlineData(-6f, 0f)]
    [InlineData(6f, 0f)]
    [InlineData(0f, 9f)]
    [InlineData(0f, -9f)]
    [InlineData(-6f, 9f)]
    public void Bars_over_a_point_near_an_edge_stay_wholly_inside_the_window(float x, float y)
    {
        var (host, camera, target, bars) = Build();
        target.Position = new Vector3(x, y, 0f);
        host.Step(Frame);

        var canvas = CanvasScaler.CanvasSize(host.Viewport);
        var rect = bars.GetCanvasRect();
        // A margin of 12 is kept on both sides. The rectangle is 200 × 60 as built, so at that
        // size its left edge may go from 12 to the canvas width less 212.
        Assert.InRange(rect.X, 12f, canvas.X - 12f - rect.Width);
        Assert.InRange(rect.Y, 12f, canvas.Y - 12f - rect.Height);
        // Only the side that would leave the window is held: along the other the bars still follow the point.
        var free = Expected(host, camera, target);
        // Rows with x = 0 push the point out only vertically, so X must not be held. The corner
        // row skips both comparisons and checks the margins alone.
        if (x == 0f)
        {
            Assert.Equal(free.X, bars.AnchoredPosition.X, 3);
        }

        if (y == 0f)
        {
            Assert.Equal(free.Y, bars.AnchoredPosition.Y, 3);
        }
    }

    /// <summary>
    /// "none" has no case and so changes nothing. A new name in Changes needs a case here, or the
    /// test's NotEqual check fails.
    /// </summary>
    private static void Apply(string change, EngineHost host, Camera camera, Transform target, RectTransform bars)
    {
        switch (change)
        {
            case "target":
                target.Position += new Vector3(0.5f, 0f, 0f);
                break;
            case "camera":
                camera.Transform.Position += new Vector3(0f, 0.3f, 0f);
                break;
            case "turn":
                camera.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.05f);
                break;
            case "shake":
                camera.ShakeOffset = new Vector3(0.1f, 0f, 0f);
                break;
            case "lens":
                camera.FieldOfView = 40f;
                break;
            case "window":
                // The window size enters both the projection and the scaling to the canvas, so
                // both must be done again.
                host.Viewport = new Vector2(800f, 1280f);
                break;
            case "overwritten":
                // Moves the bars and not the point: BarFollow must write the position again even
                // when nothing it projects has changed.
                bars.AnchoredPosition = new Vector2(-999f, 5f);
                break;
        }
    }

    /// <summary>
    /// Takes the point 2.3 above the target, projects it to the screen, then scales it to the
    /// canvas. It ignores the edge margin and reads the present state, so call it after the change
    /// under test.
    /// </summary>
    private static Vector2 Expected(EngineHost host, Camera camera, Transform target)
    {
        var screen = camera.WorldToScreenPoint(target.Position + new Vector3(0f, 2.3f, 0f), host.Viewport);
        return CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), host.Viewport);
    }

    private static (EngineHost Host, Camera Camera, Transform Target, RectTransform Bars) Build()
    {
        var host = new EngineHost();
        // Filled by the callback when LoadScene runs it, which is why they are nullable here and
        // taken as set in the return.
        Camera? camera = null;
        Transform? target = null;
        RectTransform? bars = null;
        host.Scenes.Register("bars", scene =>
        {
            var eye = scene.CreateObject("Camera");
            eye.Transform.Position = new Vector3(0f, 2f, -8f);
            camera = eye.AddComponent<Camera>();
            target = scene.CreateObject("Fighter").Transform;
            var canvas = scene.CreateObject("UI");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
            var group = canvas.CreateChild("Bars");
            // Anchored at zero, so AnchoredPosition can be compared directly with the canvas point
            // from Expected.
            bars = group.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200f, 60f)));
            group.AddComponent<BarFollow>(f =>
            {
                f.camera = camera;
                f.target = target;
            });
        });
        host.LoadScene("bars");
        return (host, camera!, target!, bars!);
    }
}
