using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Game.Fight;

/// <summary>
/// Keeps a UI group over a point of the 3D scene (the fighter's bars above its head, an offer's speech
/// bubble), and wholly inside the window: when the point nears an edge (a camera push-in, a fighter at the
/// side), the group stops <see cref="margin"/> short of it.
/// </summary>
public sealed class BarFollow : Component
{
    public Camera? camera;
    public Transform? target;
    public Vector3 offset = new(0f, 2.3f, 0f);

    /// <summary>Canvas units kept between the group and the window's edges.</summary>
    public float margin = 12f;

    private RectTransform? mRect;

    // What the last projection was made from, and its answer: the same inputs give the same point, so
    // the camera matrices are built again only when the camera, the target or the window moved.
    private Projection mLast;
    private bool mHasLast;
    private bool mLastInFront;
    private Vector2 mLastCanvas;
    private float mLastZoom;

    protected override void Start() => mRect = SceneObject.GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        if (camera is null || target is null || mRect is null)
        {
            return;
        }

        var inputs = new Projection(camera, target.Position + offset, Host.Viewport);
        if (!mHasLast || !inputs.IsSameAs(mLast) || mLastZoom != Host.UiZoom)
        {
            Project(inputs);
        }

        if (mLastInFront)
        {
            mRect.AnchoredPosition = mLastCanvas;
        }
    }

    private void Project(Projection inputs)
    {
        var screen = camera!.WorldToScreenPoint(inputs.World, inputs.Viewport);
        mLast = inputs;
        mLastZoom = Host.UiZoom;
        mHasLast = true;
        mLastInFront = screen.Z > 0f;
        if (mLastInFront)
        {
            mLastCanvas = InsideWindow(CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), inputs.Viewport, mLastZoom), CanvasScaler.CanvasSize(inputs.Viewport, mLastZoom));
        }
    }

    // The group is anchored at the canvas's top-left corner, so its position is its pivot's canvas point.
    private Vector2 InsideWindow(Vector2 point, Vector2 canvas)
    {
        var size = mRect!.SizeDelta;
        var pivot = mRect.Pivot;
        float left = (pivot.X * size.X) + margin;
        float right = canvas.X - ((1f - pivot.X) * size.X) - margin;
        float top = (pivot.Y * size.Y) + margin;
        float bottom = canvas.Y - ((1f - pivot.Y) * size.Y) - margin;
        return new Vector2(Clamp(point.X, left, right), Clamp(point.Y, top, bottom));
    }

    // A window too small for the group keeps it at its near edge rather than throwing.
    private static float Clamp(float value, float low, float high) => MathF.Min(MathF.Max(value, low), MathF.Max(low, high));
}
