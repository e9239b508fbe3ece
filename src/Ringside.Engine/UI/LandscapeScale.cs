using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Scales its UI object up about its pivot in a window wider than tall. The canvas keeps the 720 × 1280
/// reference height on screen, so in landscape a panel laid out for portrait is drawn small while the
/// sides stay empty; this grows it with the window's width, up to <see cref="MaxScale"/>. The scale is
/// worked out again only when the window's size changes.
/// </summary>
public sealed class LandscapeScale : Component
{
    private Vector2 _viewport = new(-1f, -1f);

    /// <summary>The largest scale, reached at a canvas <see cref="FullWidthAspect"/> times as wide as tall.</summary>
    public float MaxScale { get; set; } = 1.3f;

    /// <summary>Canvas width over height at which <see cref="MaxScale"/> is reached; a square canvas keeps scale 1.</summary>
    public float FullWidthAspect { get; set; } = 1.75f;

    /// <summary>The scale for a window of <paramref name="viewport"/> pixels.</summary>
    public float ScaleFor(Vector2 viewport)
    {
        var canvas = CanvasScaler.CanvasSize(viewport);
        float aspect = canvas.X / MathF.Max(canvas.Y, 1f);
        float t = Math.Clamp((aspect - 1f) / MathF.Max(FullWidthAspect - 1f, 1e-3f), 0f, 1f);
        return 1f + ((MaxScale - 1f) * t);
    }

    /// <inheritdoc/>
    protected internal override void Start() => Apply();

    /// <inheritdoc/>
    protected internal override void Update() => Apply();

    private void Apply()
    {
        if (Host.Viewport == _viewport)
        {
            return;
        }

        _viewport = Host.Viewport;
        float scale = ScaleFor(_viewport);
        Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
    }
}
