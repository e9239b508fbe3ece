using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>
/// Lays the settings panel's rows out page by page, top down: each row is added under the panel itself (so
/// its control's path is "…/Box/NAME"), put on its page and, for a control, into the keyboard order. A new
/// setting is one call on the page it belongs to.
/// </summary>
public sealed class SettingsRows
{
    /// <summary>Where the first row of every page starts, under the header and the tabs.</summary>
    public const float FirstRowY = 204f;

    /// <summary>Where rows must end, above the OK button.</summary>
    public const float LastRowY = 844f;

    public const float SwitchRowHeight = 80f;
    public const float SliderRowHeight = 66f;
    public const float ChoiceRowHeight = 136f;

    private const float Margin = 40f;
    private const float TickInset = 4f;
    private const float TickSize = 26f;
    private const float TickRight = TickInset + TickSize + 4f;
    private const float LabelRightMargin = 16f;
    private const float InnerWidth = 540f;
    private static readonly Color Quiet = new(0.35f, 0.28f, 0.42f, 1f);

    private readonly SceneObject _panel;
    private readonly SettingsPages _pages;
    private readonly KeyboardNavigation _keys;
    private readonly List<float> _next = [];
    private int _page;

    public SettingsRows(SceneObject panel, SettingsPages pages, KeyboardNavigation keys)
    {
        _panel = panel;
        _pages = pages;
        _keys = keys;
    }

    /// <summary>The panel the rows are children of.</summary>
    public SceneObject Panel => _panel;

    /// <summary>The top of the next row on the current page.</summary>
    public float NextY => _next[_page];

    /// <summary>Makes <paramref name="page"/> the page that the next rows go on.</summary>
    public SettingsRows OnPage(int page)
    {
        while (_next.Count <= page)
        {
            _next.Add(FirstRowY);
        }

        _page = page;
        return this;
    }

    /// <summary>A label and an on/off switch, with an optional icon before the label.</summary>
    public Toggle Switch(string name, string label, SpriteShape? icon = null, float fontSize = 32f, Color? iconTint = null)
    {
        float y = Take(SwitchRowHeight);
        float x = Margin;
        if (icon is { } shape)
        {
            Put(UiKit.Icon(_panel, name + "Icon", shape, UiKit.TopLeft, new Vector2(Margin, y + 4f), 56f, iconTint).SceneObject);
            x = 120f;
        }

        Label(name + "Label", label, x, y, fontSize);
        var toggle = UiKit.Switch(_panel, name, UiKit.TopRight, new Vector2(-Margin, y));
        return Control(toggle);
    }

    /// <summary>A smaller label and a 0..1 slider, indented under the row above.</summary>
    public Slider Slider(string name, string label)
    {
        float y = Take(SliderRowHeight);
        Label(name + "Label", label, 120f, y - 4f, 30f);
        return Control(UiKit.Slider(_panel, name, UiKit.TopRight, new Vector2(-52f, y + 16f), 280f));
    }

    /// <summary>
    /// A label over a row of option buttons, one per (suffix, text, value); the buttons are "NAME" + suffix.
    /// </summary>
    public SettingChoice Choice(string name, string label, Func<int> read, Action<int> write, params (string Suffix, string Text, int Value)[] options)
    {
        float y = Take(ChoiceRowHeight);
        Label(name + "Label", label, Margin, y - 4f, 30f);
        var palette = Palette.Of(_panel);
        var holder = UiKit.Element(_panel, name, UiKit.TopLeft, new Vector2(Margin, y + 52f), new Vector2(InnerWidth, 72f));
        Put(holder);
        var choice = holder.AddComponent<SettingChoice>(c =>
        {
            c.Read = read;
            c.Write = write;
            c.ChosenFace = palette[PaletteKeys.UiButtonGreen];
            c.OtherFace = palette[PaletteKeys.UiButtonBlue];
        });
        float gap = 12f;
        float width = (InnerWidth - (gap * (options.Length - 1))) / options.Length;
        for (int i = 0; i < options.Length; i++)
        {
            var option = UiKit.Button(_panel, name + options[i].Suffix, string.Empty, UiButtonStyle.Blue, UiKit.TopLeft, new Vector2(Margin + (i * (width + gap)), y + 52f), new Vector2(width, 68f));
            // The words keep clear of the tick's corner, chosen or not, so a long word never runs under it, and
            // stay near the button's middle, as they stood before there was a tick to avoid.
            var labelOffset = new Vector2((TickRight - LabelRightMargin) * 0.5f, -5f);
            var text = UiKit.Caption(UiKit.Element(option.SceneObject, "Label", Vector2.Zero, Vector2.One, labelOffset, new Vector2(-(TickRight + LabelRightMargin), 0f)), options[i].Text, 26f);
            text.ShrinkToFit = true;
            text.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = labelOffset;
            var tick = UiKit.Icon(option.SceneObject, "Tick", SpriteShape.Check, UiKit.TopLeft, new Vector2(TickInset, 2f), TickSize).SceneObject;
            choice.Add(i == 0 ? Control(option) : ControlBeside(option), options[i].Value, tick);
        }

        _keys.EnterRowAt(() => choice.Chosen);
        return choice;
    }

    /// <summary>A label with − and + buttons round a value text ("NAME" + "Down", "Up", "Value").</summary>
    public (Button Down, Text Value, Button Up) Stepper(string name, string label)
    {
        float y = Take(SwitchRowHeight);
        Label(name + "Label", label, Margin, y, 32f);
        var down = UiKit.Button(_panel, name + "Down", "-", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-292f, y), new Vector2(64f, 64f));
        var valueBox = UiKit.Element(_panel, name + "Value", UiKit.TopRight, new Vector2(-112f, y), new Vector2(176f, 64f));
        var value = UiKit.Label(valueBox, string.Empty, 30f, TextAlignment.Center, Palette.Of(_panel)[PaletteKeys.UiInk]);
        var up = UiKit.Button(_panel, name + "Up", "+", UiButtonStyle.Blue, UiKit.TopRight, new Vector2(-Margin, y), new Vector2(64f, 64f));
        Put(valueBox);
        Control(down);
        ControlBeside(up);
        return (down, value, up);
    }

    /// <summary>A full-width button.</summary>
    public Button Button(string name, string label, UiButtonStyle style, Action onClick, float height = 80f)
    {
        float y = Take(height + 16f);
        return Control(UiKit.Button(_panel, name, label, style, UiKit.TopLeft, new Vector2(Margin, y), new Vector2(InnerWidth, height), onClick));
    }

    /// <summary>A line of text across the page (set by its owner, not a language key); answers its label.</summary>
    public Text Note(string name, string text, float height = 40f, float fontSize = 24f, Color? color = null)
    {
        float y = Take(height);
        var box = UiKit.Element(_panel, name, UiKit.TopLeft, new Vector2(Margin, y), new Vector2(InnerWidth, height));
        Put(box);
        var label = UiKit.Label(box, text, fontSize, TextAlignment.Left, color ?? Quiet);
        label.WordWrap = true;
        return label;
    }

    /// <summary>Leaves <paramref name="height"/> empty and answers the top of that space, for a row laid out by hand.</summary>
    public float Take(float height)
    {
        float y = _next[_page];
        _next[_page] = y + height;
        return y;
    }

    /// <summary>Puts an object made by hand under the panel on the current page.</summary>
    public SceneObject Put(SceneObject row)
    {
        _pages.Add(_page, row);
        return row;
    }

    /// <summary>Adds a control made by hand to the keyboard order, as a row of its own.</summary>
    public T Control<T>(T control)
        where T : Selectable
    {
        _keys.Add(control);
        return Placed(control);
    }

    /// <summary>Adds a control made by hand to the keyboard order, beside the one added last on its row.</summary>
    public T ControlBeside<T>(T control)
        where T : Selectable
    {
        _keys.AddBeside(control);
        return Placed(control);
    }

    private T Placed<T>(T control)
        where T : Selectable
    {
        if (control.SceneObject.Parent == _panel)
        {
            Put(control.SceneObject);
        }

        return control;
    }

    // A row's name, in the current language (its key), made smaller when a language's words run long.
    private void Label(string name, string key, float x, float y, float fontSize)
    {
        var label = UiKit.Element(_panel, name, UiKit.TopLeft, new Vector2(x, y), new Vector2(x > Margin ? 300f : 250f, 64f));
        UiKit.Caption(label, key, fontSize, TextAlignment.Left, Palette.Of(_panel)[PaletteKeys.UiInk]).ShrinkToFit = true;
        Put(label);
    }
}
