using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Game.Fight;

/// <summary>Keeps a UI group over a point of the 3D scene (the fighter's bars above its head).</summary>
public sealed class BarFollow : Component
{
    public Camera? camera;
    public Transform? target;
    public Vector3 offset = new(0f, 2.3f, 0f);

    private RectTransform? mRect;

    protected override void Start() => mRect = SceneObject.GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (camera is null || target is null || mRect is null)
        {
            return;
        }

        var viewport = Host.Viewport;
        var screen = camera.WorldToScreenPoint(target.Position + offset, viewport);
        if (screen.Z <= 0f)
        {
            return;
        }

        mRect.AnchoredPosition = CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), viewport);
    }
}
