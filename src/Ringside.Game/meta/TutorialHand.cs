using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Game.Meta;

/// <summary>
/// The pointing hand of a tutorial: it rests centred over its target, <see cref="gap"/> above it, and bobs
/// toward it while its overlay is shown, on real time. It aims again when the window's shape or the UI scale
/// changes, which move the target (a landscape window puts FIGHT at the right edge and the upgrade panel in the
/// middle); a target's own pulse does not move it.
/// </summary>
public sealed class TutorialHand : Component
{
    public const float BOB_SECONDS = 0.45f;

    /// <summary>How far the hand moves toward the target.</summary>
    public Vector2 bob = new(0f, 34f);

    /// <summary>What the hand points at; without one it bobs where it was placed.</summary>
    public RectTransform? target;

    /// <summary>Room between the hand's bottom at rest and the target's top.</summary>
    public float gap = 10f;

    private Vector2 _rest;
    private bool _hasRest;
    private Vector2 _viewportSeen;
    private float _zoomSeen;

    protected override void OnEnable()
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        if (!_hasRest)
        {
            _rest = rect.AnchoredPosition;
            _hasRest = true;
        }

        if (!AimAtTarget(rect))
        {
            Bob(rect);
        }
    }

    protected override void Update()
    {
        if ((Host.Viewport != _viewportSeen || Host.UiZoom != _zoomSeen) && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            AimAtTarget(rect);
        }
    }

    protected override void OnDisable() => Host.Tweens.Kill(this);

    // Moves the rest over the target and restarts the bob there; false without a target.
    private bool AimAtTarget(RectTransform rect)
    {
        _viewportSeen = Host.Viewport;
        _zoomSeen = Host.UiZoom;
        if (target is null)
        {
            return false;
        }

        var aim = target.GetCanvasRect();
        var topCentre = new Vector2(aim.Center.X, aim.Y);
        Host.Tweens.Kill(this);
        rect.AnchoredPosition = _rest;
        var size = rect.GetCanvasRect();
        // Anchored position and canvas position differ by the parent's offset, the same at every position.
        var parentOffset = size.Min - _rest;
        _rest = new Vector2(topCentre.X - (size.Width * 0.5f), topCentre.Y - size.Height - gap) - parentOffset;
        Bob(rect);
        return true;
    }

    private void Bob(RectTransform rect)
    {
        rect.AnchoredPosition = _rest;
        rect.AnchorMoveTo(_rest + bob, BOB_SECONDS).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(this);
    }
}
