using System.Numerics;

namespace Ringside.Engine.UI;

/// <summary>
/// Maps the 720 × 1280 reference canvas onto a window: one uniform scale that keeps the whole reference
/// area visible, and a canvas size (in canvas units) that fills the window, so edge anchors reach its edges.
/// A zoom below 1 (the player's UI scale, <see cref="Runtime.HostContext.UiZoom"/>) draws the interface smaller
/// than that fit, so the canvas holds more units and the same layout stays inside it.
/// </summary>
public static class CanvasScaler
{
    /// <summary>Window pixels per canvas unit when the reference area just fits the window.</summary>
    public static float FitScale(Vector2 viewport) =>
        MathF.Max(1e-4f, MathF.Min(viewport.X / Canvas.ReferenceWidth, viewport.Y / Canvas.ReferenceHeight));

    /// <summary>Window pixels per canvas unit.</summary>
    public static float Scale(Vector2 viewport, float zoom = 1f) => MathF.Max(1e-4f, FitScale(viewport) * zoom);

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 CanvasSize(Vector2 viewport, float zoom = 1f) => viewport / Scale(viewport, zoom);

    /// <summary>Converts window pixels to canvas units.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen, Vector2 viewport, float zoom = 1f) => screen / Scale(viewport, zoom);

    /// <summary>Converts canvas units to window pixels.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvas, Vector2 viewport, float zoom = 1f) => canvas * Scale(viewport, zoom);
}
