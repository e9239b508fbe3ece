using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Tweens of UI widgets: fills, colours, fades, positions and sizes; each targets its widget and reuses the
/// widget's tween of that property, so a new fill replaces the running one and allocates nothing once warm.
/// The <see cref="TweenChain"/> overloads add a step to a chain on a widget.
/// </summary>
public static class UiTweens
{
    private static readonly Func<Image, float> GetFill = static i => i.FillAmount;
    private static readonly Action<Image, float> SetFill = static (i, v) => i.FillAmount = v;
    private static readonly Func<Image, Color> GetImageColor = static i => i.Color;
    private static readonly Action<Image, Color> SetImageColor = static (i, c) => i.Color = c;
    private static readonly Func<Image, float> GetImageAlpha = static i => i.Color.A;
    private static readonly Action<Image, float> SetImageAlpha = static (i, a) => i.Color = i.Color.WithAlpha(a);
    private static readonly Func<CanvasGroup, float> GetGroupAlpha = static g => g.Alpha;
    private static readonly Action<CanvasGroup, float> SetGroupAlpha = static (g, a) => g.Alpha = a;
    private static readonly Func<RectTransform, Vector2> GetAnchored = static r => r.AnchoredPosition;
    private static readonly Action<RectTransform, Vector2> SetAnchored = static (r, p) => r.AnchoredPosition = p;
    private static readonly Func<RectTransform, Vector2> GetSize = static r => r.SizeDelta;
    private static readonly Action<RectTransform, Vector2> SetSize = static (r, s) => r.SizeDelta = s;
    private static readonly Func<Text, Color> GetTextColor = static t => t.Color;
    private static readonly Action<Text, Color> SetTextColor = static (t, c) => t.Color = c;
    private static readonly Func<Text, float> GetTextAlpha = static t => t.Color.A;
    private static readonly Action<Text, float> SetTextAlpha = static (t, a) => t.Color = t.Color.WithAlpha(a);

    /// <summary>Fills (or empties) the image to <paramref name="amount"/>, 0 to 1.</summary>
    public static Tween FillTo(this Image image, float amount, float duration) =>
        FillTo(image, amount, duration, 0);

    /// <summary>Changes the image's colour, alpha included.</summary>
    public static Tween ColorTo(this Image image, Color color, float duration) =>
        ColorTo(image, color, duration, 0);

    /// <summary>Changes only the image's alpha.</summary>
    public static Tween FadeTo(this Image image, float alpha, float duration) =>
        FadeTo(image, alpha, duration, 0);

    /// <summary>Fades the whole group to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        FadeTo(group, alpha, duration, 0);

    /// <summary>Slides the anchored position to <paramref name="position"/> (canvas units).</summary>
    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 position, float duration) =>
        AnchorMoveTo(rect, position, duration, 0);

    /// <summary>Resizes the size delta to <paramref name="size"/> (canvas units).</summary>
    public static Tween SizeTo(this RectTransform rect, Vector2 size, float duration) =>
        SizeTo(rect, size, duration, 0);

    /// <summary>Changes the text's colour, alpha included.</summary>
    public static Tween ColorTo(this Text text, Color color, float duration) =>
        ColorTo(text, color, duration, 0);

    /// <summary>Changes only the text's alpha.</summary>
    public static Tween FadeTo(this Text text, float alpha, float duration) =>
        FadeTo(text, alpha, duration, 0);

    /// <summary>Next step of a chain on an image: fills it to <paramref name="amount"/>.</summary>
    public static Tween FillTo(this TweenChain chain, float amount, float duration) =>
        chain.Step(FillTo(chain.TargetAs<Image>("FillTo"), amount, duration, chain.ChainId));

    /// <summary>Next step of a chain on an image, a text or a canvas group: fades its alpha.</summary>
    public static Tween FadeTo(this TweenChain chain, float alpha, float duration) => chain.Step(chain.Target switch
    {
        Image image => FadeTo(image, alpha, duration, chain.ChainId),
        Text text => FadeTo(text, alpha, duration, chain.ChainId),
        CanvasGroup group => FadeTo(group, alpha, duration, chain.ChainId),
        _ => throw new InvalidOperationException($"FadeTo needs a chain on an image, a text or a canvas group, not on {chain.Target?.GetType().Name ?? "nothing"}."),
    });

    /// <summary>Next step of a chain on an image or a text: changes its colour.</summary>
    public static Tween ColorTo(this TweenChain chain, Color color, float duration) => chain.Step(chain.Target switch
    {
        Image image => ColorTo(image, color, duration, chain.ChainId),
        Text text => ColorTo(text, color, duration, chain.ChainId),
        _ => throw new InvalidOperationException($"ColorTo needs a chain on an image or a text, not on {chain.Target?.GetType().Name ?? "nothing"}."),
    });

    /// <summary>Next step of a chain on a rect transform: slides its anchored position.</summary>
    public static Tween AnchorMoveTo(this TweenChain chain, Vector2 position, float duration) =>
        chain.Step(AnchorMoveTo(chain.TargetAs<RectTransform>("AnchorMoveTo"), position, duration, chain.ChainId));

    /// <summary>Next step of a chain on a rect transform: resizes it.</summary>
    public static Tween SizeTo(this TweenChain chain, Vector2 size, float duration) =>
        chain.Step(SizeTo(chain.TargetAs<RectTransform>("SizeTo"), size, duration, chain.ChainId));

    private static Tween FillTo(Image image, float amount, float duration, int chain) =>
        image.Host.Tweens.Bind<Image, float, FloatLerp>(image, GetFill, SetFill, amount, duration, chain);

    private static Tween ColorTo(Image image, Color color, float duration, int chain) =>
        image.Host.Tweens.Bind<Image, Color, ColorLerp>(image, GetImageColor, SetImageColor, color, duration, chain);

    private static Tween FadeTo(Image image, float alpha, float duration, int chain) =>
        image.Host.Tweens.Bind<Image, float, FloatLerp>(image, GetImageAlpha, SetImageAlpha, alpha, duration, chain);

    private static Tween FadeTo(CanvasGroup group, float alpha, float duration, int chain) =>
        group.Host.Tweens.Bind<CanvasGroup, float, FloatLerp>(group, GetGroupAlpha, SetGroupAlpha, alpha, duration, chain);

    private static Tween AnchorMoveTo(RectTransform rect, Vector2 position, float duration, int chain) =>
        rect.Host.Tweens.Bind<RectTransform, Vector2, Vector2Lerp>(rect, GetAnchored, SetAnchored, position, duration, chain);

    private static Tween SizeTo(RectTransform rect, Vector2 size, float duration, int chain) =>
        rect.Host.Tweens.Bind<RectTransform, Vector2, Vector2Lerp>(rect, GetSize, SetSize, size, duration, chain);

    private static Tween ColorTo(Text text, Color color, float duration, int chain) =>
        text.Host.Tweens.Bind<Text, Color, ColorLerp>(text, GetTextColor, SetTextColor, color, duration, chain);

    private static Tween FadeTo(Text text, float alpha, float duration, int chain) =>
        text.Host.Tweens.Bind<Text, float, FloatLerp>(text, GetTextAlpha, SetTextAlpha, alpha, duration, chain);
}
