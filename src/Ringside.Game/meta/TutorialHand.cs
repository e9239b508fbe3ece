using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Game.Meta;

/// <summary>The pointing hand of a tutorial: it bobs toward its target while its overlay is shown, on real time.</summary>
public sealed class TutorialHand : Component
{
    public const float BOB_SECONDS = 0.45f;

    /// <summary>How far the hand moves toward the target.</summary>
    public Vector2 bob = new(0f, 34f);

    private Vector2 _rest;
    private bool _hasRest;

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

        rect.AnchoredPosition = _rest;
        rect.AnchorMoveTo(_rest + bob, BOB_SECONDS).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetTarget(this);
    }

    protected override void OnDisable() => Host.Tweens.Kill(this);
}
