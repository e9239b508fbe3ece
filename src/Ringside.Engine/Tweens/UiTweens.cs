using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tweens;

/// <summary>Tweens of UI widgets: fills, colours, fades, positions and sizes; each targets its widget.</summary>
public static class UiTweens
{
    /// <summary>Fills (or empties) the image to <paramref name="amount"/>, 0 to 1.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Host.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    /// <summary>Changes the image's colour, alpha included.</summary>
    public static Tween ColorTo(this Image image, Color color, float duration) =>
        image.Host.Tweens.To(() => image.Color, c => image.Color = c, color, duration).SetTarget(image);

    /// <summary>Changes only the image's alpha.</summary>
    public static Tween FadeTo(this Image image, float alpha, float duration) =>
        image.Host.Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration).SetTarget(image);

    /// <summary>Fades the whole group to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.Host.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    /// <summary>Slides the anchored position to <paramref name="position"/> (canvas units).</summary>
    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 position, float duration) =>
        rect.Host.Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);

    /// <summary>Resizes the size delta to <paramref name="size"/> (canvas units).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        rect.Host.Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, duration).SetTarget(rect);

    /// <summary>Changes the text's colour, alpha included.</summary>
    public static Tween ColorTo(this Text text, Color color, float duration) =>
        text.Host.Tweens.To(() => text.Color, c => text.Color = c, color, duration).SetTarget(text);

    /// <summary>Changes only the text's alpha.</summary>
    public static Tween FadeTo(this Text text, float alpha, float duration) =>
        text.Host.Tweens.To(() => text.Color.A, a => text.Color = text.Color.WithAlpha(a), alpha, duration).SetTarget(text);
}
