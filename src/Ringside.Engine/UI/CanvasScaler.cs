using System.Numerics;

namespace Ringside.Engine.UI;

/// <summary>
/// Maps the 720 × 1280 reference canvas onto a window: one uniform scale that keeps the whole reference
/// area visible, and a canvas size (in canvas units) that fills the window, so edge anchors reach its edges.
/// </summary>
public static class CanvasScaler
{
    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale(Vector2 viewport) =>
        MathF.Max(1e-4f, MathF.Min(viewport.X / Canvas.ReferenceWidth, viewport.Y / Canvas.ReferenceHeight));

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 CanvasSize(Vector2 viewport) => viewport / Scale(viewport);

    /// <summary>Converts window pixels to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 viewport) => screen / Scale(viewport);

    /// <summary>Converts canvas units to window pixels.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 viewport) => canvas * Scale(viewport);
}
