using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Game.League;

/// <summary>The won belt flies to the store button, bouncing in, then fades and shrinks; all on real time.</summary>
public class BeltAnimation : Component
{
    public const float FLIGHT_SECONDS = 1f;
    public const float FADE_DELAY = 0.4f;
    public const float FADE_SECONDS = 0.4f;

    /// <summary>What the belt flies to (the store button).</summary>
    public RectTransform? shopObject;

    /// <summary>Where the flight starts (the completion panel's belt).</summary>
    public RectTransform? startFrom;

    /// <summary>The flying picture.</summary>
    public Image? Image;

    public void PlayAnimation(Sprite? picture, Ringside.Engine.Mathematics.Color tint)
    {
        if (Image is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        Image.Sprite = picture;
        Image.Color = tint;
        Transform.LocalScale = Vector3.One;

        // The belt lives on a full-screen layer anchored at its top-left corner, so positions are canvas points.
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var origin = SceneObject.Parent?.GetComponent<RectTransform>()?.GetLayoutRect().Min ?? Vector2.Zero;
        var start = startFrom is null ? rect.AnchoredPosition : startFrom.GetLayoutRect().Center - origin;
        rect.AnchoredPosition = start;
        var end = shopObject is null ? start : shopObject.GetLayoutRect().Center - origin;
        Host.Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y), end.X, FLIGHT_SECONDS).SetUpdate(true).SetTarget(this);
        Host.Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), end.Y + 0.01f, FLIGHT_SECONDS)
            .SetEase(Ease.InBounce).SetUpdate(true).SetTarget(this);
        Image.FadeTo(0f, FADE_SECONDS).SetDelay(FADE_DELAY).SetUpdate(true);
        Transform.ScaleTo(0.7f, FADE_SECONDS).SetDelay(FADE_DELAY).SetUpdate(true);
    }
}
