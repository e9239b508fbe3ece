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
            mLastCanvas = CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), inputs.Viewport, mLastZoom);
        }
    }
}
