using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// The building blocks every screen uses, so all of them share one look: placed elements, rounded panels,
/// chunky buttons with a darker lower edge, icons, outlined labels, modal backdrops and close buttons.
/// Placement: an element is anchored at a point of its parent (0,0 top-left, 1,1 bottom-right) and uses that
/// same point as its pivot, so <c>anchor (1,0), position (-20,20)</c> puts its top-right corner 20 units in
/// from the parent's top-right corner.
/// </summary>
public static class UiKit
{
    /// <summary>The outline drawn around light text.</summary>
    public static readonly Color Outline = new(0.12f, 0.08f, 0.18f, 0.9f);

    /// <summary>The dim full-screen colour behind a modal.</summary>
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.1f, 0.62f);

    /// <summary>Colour of the pad's B badge on close buttons.</summary>
    public static readonly Color PadBColor = Color.FromHex("#D23A30");

    /// <summary>Anchor points by name.</summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);

    /// <summary>The middle of the top edge.</summary>
    public static readonly Vector2 Top = new(0.5f, 0f);

    /// <summary>The top-right corner.</summary>
    public static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>The middle of the left edge.</summary>
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>The centre.</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The middle of the right edge.</summary>
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The bottom-left corner.</summary>
    public static readonly Vector2 BottomLeft = new(0f, 1f);

    /// <summary>The middle of the bottom edge.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    /// <summary>An empty element with its own anchor box, position, size and pivot (centre by default).</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<RectTransform>(r => r.Set(anchorMin, anchorMax, position, size, pivot));
        return element;
    }

    /// <summary>A child of <paramref name="parent"/> anchored (and pivoted) at <paramref name="anchor"/>.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<RectTransform>(r => r.Set(anchor, anchor, position, size, anchor));
        return element;
    }

    /// <summary>A child that fills <paramref name="parent"/>, less <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float inset = 0f)
    {
        var element = parent.CreateChild(name);
        element.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2f * inset, -2f * inset)));
        return element;
    }

    /// <summary>A rounded panel with a darker lower edge; light by default.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? face = null)
    {
        var panel = Element(parent, name, anchor, position, size);
        var color = face ?? Palette.Of(parent)[PaletteKeys.UiPanelFace];
        panel.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.08f, EdgeHeight = 12f, Accent = new Color(0.55f, 0.4f, 0.3f, 0.85f) };
        });
        return panel;
    }

    /// <summary>A chunky button with the text of <paramref name="labelKey"/> (none when empty) that presses in over its lower edge.</summary>
    public static Button Button(SceneObject parent, string name, string labelKey, UiButtonStyle style, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var buttonObject = Element(parent, name, anchor, position, size);
        var (face, edge) = Colors(Palette.Of(parent), style);
        buttonObject.AddComponent<Image>(i =>
        {
            i.Color = face;
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 10f, Accent = edge };
        });
        var button = buttonObject.AddComponent<Button>();
        if (labelKey.Length > 0)
        {
            var text = Caption(Fill(buttonObject, "Label"), labelKey, MathF.Min(46f, size.Y * 0.46f));
            text.ShrinkToFit = true;
            text.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -5f);
        }

        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A square icon drawn from a shape, tinted by <paramref name="tint"/> (white keeps its own colours).</summary>
    public static Image Icon(SceneObject parent, string name, SpriteShape shape, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var color = tint ?? Color.White;
        return Element(parent, name, anchor, position, new Vector2(size, size)).AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(shape);
            i.Color = color;
            i.RaycastTarget = false;
        });
    }

    /// <summary>Text on <paramref name="target"/> (an element); light with a dark outline unless <paramref name="color"/> is given.</summary>
    public static Text Label(SceneObject target, string value, float fontSize, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        bool light = color is null;
        var fill = color ?? Color.White;
        return target.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = fill;
            t.OutlineColor = light ? Outline : Color.Clear;
            t.OutlineWidth = fontSize >= 40f ? 3f : 2f;
        });
    }

    /// <summary>
    /// A <see cref="Label"/> showing the current language's text of <paramref name="key"/>, re-read when the
    /// language changes; on one line it shrinks to fit its box, as a longer language may need.
    /// </summary>
    public static Text Caption(SceneObject target, string key, float fontSize, TextAlignment alignment = TextAlignment.Center, Color? color = null)
    {
        var text = Label(target, Texts.Get(key), fontSize, alignment, color);
        text.ShrinkToFit = true;
        target.AddComponent<LocalizedText>(l => l.Key = key);
        return text;
    }

    /// <summary>
    /// A full-screen dim backdrop on <paramref name="canvas"/> that catches every press behind the modal;
    /// the modal's panel goes under it. Starts hidden.
    /// </summary>
    public static SceneObject Modal(SceneObject canvas, string name)
    {
        var modal = Fill(canvas, name);
        modal.AddComponent<Image>(i => i.Color = Backdrop);
        modal.AddComponent<ModalBackdrop>();
        modal.SetActive(false);
        return modal;
    }

    /// <summary>
    /// A round red button with a cross at the top-right corner of <paramref name="panel"/>; Esc and the pad's B
    /// press it unless <paramref name="onBack"/> is false.
    /// </summary>
    public static Button CloseButton(SceneObject panel, Action onClick, bool onBack = true)
    {
        var close = Element(panel, "Close", TopRight, new Vector2(18f, -18f), new Vector2(70f, 70f));
        close.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(panel)[PaletteKeys.UiClose];
            i.Sprite = new Sprite(SpriteShape.Circle);
        });
        Icon(close, "Icon", SpriteShape.Cross, Center, Vector2.Zero, 36f);
        var button = close.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (onBack)
        {
            close.AddComponent<BackButton>();
            PadBadge.AddTo(close, "B", PadBColor, below: true);
        }
        return button;
    }

    /// <summary>Marks <paramref name="button"/> as its screen's main action, where the focus starts.</summary>
    public static Button Main(Button button)
    {
        button.SceneObject.AddComponent<DefaultFocus>();
        return button;
    }

    /// <summary>A coloured title strip across the top of <paramref name="panel"/> with the text of <paramref name="titleKey"/>.</summary>
    public static Text Header(SceneObject panel, string titleKey, Color? color = null)
    {
        var header = panel.CreateChild("Header");
        header.AddComponent<RectTransform>(r => r.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 96f), new Vector2(0.5f, 0f)));
        var face = color ?? Palette.Of(panel)[PaletteKeys.UiHeader];
        header.AddComponent<Image>(i =>
        {
            i.Color = face;
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 8f, Accent = new Color(0f, 0f, 0f, 0.3f) };
        });
        var text = Caption(Fill(header, "Title"), titleKey, 50f);
        text.ShrinkToFit = true;
        text.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>An on/off switch (track and knob), green when on.</summary>
    public static Toggle Switch(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var track = Element(parent, name, anchor, position, new Vector2(128f, 64f));
        track.AddComponent<Image>(i => i.Sprite = Sprite.Rounded(0.5f));
        return track.AddComponent<Toggle>();
    }

    /// <summary>A volume-style slider: a rounded track with a green fill and a round white handle.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var track = Element(parent, name, anchor, position, new Vector2(width, 24f));
        track.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f);
            i.Color = Palette.Of(parent)[PaletteKeys.UiSliderTrack];
        });
        return track.AddComponent<Slider>();
    }

    private static (Color Face, Color Edge) Colors(Palette palette, UiButtonStyle style) => style switch
    {
        UiButtonStyle.Blue => (palette[PaletteKeys.UiButtonBlue], new Color(0f, 0.15f, 0.4f, 0.55f)),
        UiButtonStyle.Red => (palette[PaletteKeys.UiButtonRed], new Color(0.4f, 0f, 0f, 0.55f)),
        UiButtonStyle.Grey => (palette[PaletteKeys.UiButtonGrey], new Color(0.15f, 0.15f, 0.2f, 0.55f)),
        _ => (palette[PaletteKeys.UiButtonGreen], new Color(0f, 0.2f, 0f, 0.45f)),
    };
}
