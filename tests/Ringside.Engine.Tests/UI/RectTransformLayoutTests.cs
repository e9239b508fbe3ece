/*
 * Checks how RectTransform turns anchors, pivot, offset and size into a canvas rectangle, how
 * parents affect children and how the canvas fits the window. Scenes are built through UiFixture,
 * and the callbacks hand the transforms out through captured locals. The y axis runs down from the
 * top-left corner. AssertRect is also used by other test classes in this namespace.
 */
using System.Numerics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point sits at the same fraction of
    /// the anchor span plus the offset. In the fifth row the width is 720 - 40 = 680 and x is 360 -
    /// 340 = 20. The rows list the pivot before position and size, while Set takes it last.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta => canvas rect on the 720 x 1280 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 310f, 615f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 610f, 1210f, 100f, 50f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0f, 0f, 100f, 50f, 360f, 590f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 680f, 1220f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 10f, -10f, 0f, 0f, 10f, -10f, 720f, 1280f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 120f, 0f, 0f, 720f, 120f)]
    [InlineData(1f, 0f, 1f, 1f, 1f, 0.5f, 0f, 0f, 80f, -100f, 640f, 50f, 80f, 1180f)]
    public void Anchors_pivot_and_size_place_the_rect_in_the_canvas(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        RectTransform? rect = null;
        UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            rect = canvas.CreateChild("Box").AddComponent<RectTransform>(r => r.Set(
                new Vector2(minX, minY), new Vector2(maxX, maxY), new Vector2(posX, posY), new Vector2(sizeX, sizeY), new Vector2(pivotX, pivotY)));
        });

        AssertRect(new UiRect(x, y, width, height), rect!.GetCanvasRect());
    }

    [Fact]
    public void A_scaled_or_moved_parent_carries_its_children()
    {
        RectTransform? parent = null;
        RectTransform? child = null;
        var fixture = UiFixture.Build(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            var panel = canvas.CreateChild("Panel");
            parent = panel.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(200f, 200f));
            child = UiFixture.Box(panel, "Icon", 20f, 20f, 40f, 40f).GetComponent<RectTransform>();
        });

        // The panel is centred at (360, 640), so half scale shrinks it around that point to 100 by
        // 100 at (310, 590). The icon's offset of 20 and size of 40 are halved too, giving 320,
        // 600 and a side of 20.
        parent!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(310f, 590f, 100f, 100f), parent.GetCanvasRect());
        AssertRect(new UiRect(320f, 600f, 20f, 20f), child!.GetCanvasRect());

        // An anchored offset is not reduced by the panel's own scale: the icon moves by the full
        // (100, -40).
        parent.AnchoredPosition = new Vector2(100f, -40f);
        AssertRect(new UiRect(420f, 560f, 20f, 20f), child.GetCanvasRect());

        // The traversal the renderer draws from agrees with the per-object query.
        var traversal = new UiTraversal();
        traversal.Collect(fixture.Host);
        AssertRect(child.GetCanvasRect(), traversal[traversal.IndexOf(child.SceneObject)].CanvasRect);
    }

    /// <summary>
    /// The smaller of width / 720 and height / 1280 sets the scale, and the other side grows. For
    /// 1920 by 1080 that is 1080 / 1280 = 0.84375, so the canvas is about 2275.6 by 1280.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 720f, 1280f)]
    [InlineData(360f, 640f, 720f, 1280f)]
    [InlineData(1920f, 1080f, 1920f / 0.84375f, 1280f)]
    [InlineData(720f, 1600f, 720f, 1600f)]
    public void The_canvas_keeps_the_reference_area_and_stretches_to_the_window(float viewportX, float viewportY, float canvasX, float canvasY)
    {
        RectTransform? corner = null;
        RectTransform? full = null;
        UiFixture.Build(
            scene =>
            {
                var canvas = UiFixture.Canvas(scene);
                full = canvas.CreateChild("Full").AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
                // Anchors and pivot at the far corner make this box follow the canvas size, so it
                // also catches a canvas that has the wrong extent.
                corner = canvas.CreateChild("Corner").AddComponent<RectTransform>(
                    r => r.Set(Vector2.One, Vector2.One, Vector2.Zero, new Vector2(100f, 100f), Vector2.One));
            },
            new Vector2(viewportX, viewportY));

        AssertRect(new UiRect(0f, 0f, canvasX, canvasY), full!.GetCanvasRect());
        AssertRect(new UiRect(canvasX - 100f, canvasY - 100f, 100f, 100f), corner!.GetCanvasRect());
    }

    /// <summary>
    /// Rounds the difference and not the two values, so near-equal numbers on either side of a
    /// rounding boundary still match. Differences below 0.005 pass.
    /// </summary>
    internal static void AssertRect(UiRect expected, UiRect actual)
    {
        const int digits = 2;
        Assert.True(
            Math.Round(expected.X - actual.X, digits) == 0 && Math.Round(expected.Y - actual.Y, digits) == 0
            && Math.Round(expected.Width - actual.Width, digits) == 0 && Math.Round(expected.Height - actual.Height, digits) == 0,
            $"Expected {expected} but was {actual}.");
    }
}
