using System.Globalization;
using System.Numerics;
using System.Text;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// A single-line text entry. A press focuses it and a press anywhere else blurs it; while focused it takes the
/// typed text, Backspace and Enter (submit, which also blurs) from the input router. Only printable
/// characters are inserted, and <see cref="CharacterLimit"/> counts text elements, so a letter with its
/// combining marks counts once. The content shows through a <see cref="Text"/> on a child named "Text"
/// (created on wake when absent): the placeholder, greyed, while empty (with the caret in front of it while
/// focused), else the value with a caret that blinks on real time while focused.
/// </summary>
public sealed class TextField : Selectable
{
    /// <summary>Character drawn as the caret at the end of the text.</summary>
    public const string Caret = "|";

    private string _value = string.Empty;
    private string _valueWithCaret = Caret;
    private string _placeholder = string.Empty;
    private string _placeholderWithCaret = Caret;
    private string _placeholderWithGap = " ";
    private int _characterLimit;
    private Text? _text;
    private double _focusRealTime;
    private bool _caretShown;

    /// <summary>Raised with the new text whenever <see cref="Value"/> changes.</summary>
    public UiValueEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed while focused.</summary>
    public UiValueEvent<string> OnSubmit { get; } = new();

    /// <summary>The text; assigned text is cleaned of unprintable characters and cut to the limit.</summary>
    public string Value
    {
        get => _value;
        set
        {
            string clean = Limit(Clean(value ?? string.Empty));
            if (clean == _value)
            {
                return;
            }

            SetValueWithoutNotify(clean);
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>Hint shown, greyed, while the field is empty (behind the caret while focused).</summary>
    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value ?? string.Empty;
            _placeholderWithCaret = Caret + _placeholder;
            _placeholderWithGap = " " + _placeholder;
            RefreshDisplay();
        }
    }

    /// <summary>Most text elements the field holds; 0 for no limit. Lowering it cuts the current text.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Value = _value;
        }
    }

    /// <summary>Colour of the typed text.</summary>
    public Color TextColor { get; set; } = Color.White;

    /// <summary>Colour of the placeholder.</summary>
    public Color PlaceholderColor { get; set; } = new(1f, 1f, 1f, 0.45f);

    /// <summary>Real seconds of one caret on/off cycle.</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    /// <summary>Number of text elements in <see cref="Value"/>.</summary>
    public int Length => new StringInfo(_value).LengthInTextElements;

    /// <summary>True while this field receives typed text.</summary>
    public bool IsFocused => SceneObject is not null && Host.WidgetInput.FocusedField == this;

    /// <summary>True while the caret is drawn.</summary>
    public bool IsCaretVisible => _caretShown;

    /// <summary>The text component that shows the content.</summary>
    public Text TextComponent => _text ??= FindOrCreateText();

    /// <summary>Changes the text without raising <see cref="OnValueChanged"/> (still cleaned and cut).</summary>
    public void SetValueWithoutNotify(string value)
    {
        _value = Limit(Clean(value ?? string.Empty));
        _valueWithCaret = _value + Caret;
        RefreshDisplay();
    }

    /// <summary>Takes the keyboard focus, when the field is interactable.</summary>
    public void Focus()
    {
        if (IsInteractableInHierarchy)
        {
            Host.WidgetInput.SetFocus(this);
        }
    }

    /// <summary>Gives up the keyboard focus.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            Host.WidgetInput.SetFocus(null);
        }
    }

    /// <summary>Keeps only printable characters: no control, format, separator or unpaired surrogate code points.</summary>
    public static string Clean(string text)
    {
        if (IsAllPrintable(text))
        {
            return text;
        }

        var builder = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsPrintable(rune))
            {
                builder.Append(rune.ToString());
            }
        }

        return builder.ToString();
    }

    internal void InsertText(string typed)
    {
        string clean = Clean(typed);
        if (clean.Length == 0)
        {
            return;
        }

        string next = _value;
        var elements = StringInfo.GetTextElementEnumerator(clean);
        while (elements.MoveNext())
        {
            string candidate = next + elements.GetTextElement();
            if (_characterLimit > 0 && new StringInfo(candidate).LengthInTextElements > _characterLimit)
            {
                break;
            }

            next = candidate;
        }

        Value = next;
        RestartBlink();
    }

    internal void DeleteBack()
    {
        if (_value.Length == 0)
        {
            return;
        }

        int[] starts = StringInfo.ParseCombiningCharacters(_value);
        Value = _value[..starts[^1]];
        RestartBlink();
    }

    internal void Submit()
    {
        string submitted = _value;
        Blur();
        OnSubmit.Invoke(submitted);
    }

    internal void FocusChanged(bool focused)
    {
        _caretShown = focused;
        if (focused)
        {
            _focusRealTime = Clock.RealTimePrecise;
        }

        RefreshDisplay();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        _ = TextComponent;
        RefreshDisplay();
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        bool shown = IsFocused && IsCaretOnAt(Clock.RealTimePrecise);
        if (shown != _caretShown)
        {
            _caretShown = shown;
            RefreshDisplay();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    /// <inheritdoc/>
    protected override void OnPressed() => Focus();

    /// <inheritdoc/>
    protected override void OnClicked() => Focus();

    /// <inheritdoc/>
    protected override void OnInteractableChanged()
    {
        if (!Interactable)
        {
            Blur();
        }
    }

    private static bool IsAllPrintable(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!IsPrintable(rune))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsPrintable(Rune rune) =>
        rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) is not (
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned);

    private string Limit(string text)
    {
        if (_characterLimit <= 0)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= _characterLimit ? text : info.SubstringByTextElements(0, _characterLimit);
    }

    private bool IsCaretOnAt(double realTime)
    {
        double period = Math.Max(0.05, CaretBlinkPeriod);
        return (realTime - _focusRealTime) % period < period * 0.5;
    }

    private void RestartBlink()
    {
        _focusRealTime = Clock.RealTimePrecise;
        _caretShown = IsFocused;
        RefreshDisplay();
    }

    private Text FindOrCreateText()
    {
        var existing = SceneObject.Find("Text")?.GetComponent<Text>();
        if (existing is not null)
        {
            return existing;
        }

        var child = SceneObject.CreateChild("Text");
        child.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-32f, 0f)));
        return child.AddComponent<Text>(t => t.Alignment = TextAlignment.Left);
    }

    private void RefreshDisplay()
    {
        if (SceneObject is null)
        {
            return;
        }

        var text = TextComponent;
        if (IsFocused && _value.Length == 0 && _placeholder.Length > 0)
        {
            // An empty focused field still says what it wants; the caret blinks in front of the hint.
            text.Value = _caretShown ? _placeholderWithCaret : _placeholderWithGap;
            text.Color = PlaceholderColor;
        }
        else if (IsFocused)
        {
            text.Value = _caretShown ? _valueWithCaret : _value;
            text.Color = TextColor;
        }
        else if (_value.Length == 0)
        {
            text.Value = _placeholder;
            text.Color = PlaceholderColor;
        }
        else
        {
            text.Value = _value;
            text.Color = TextColor;
        }
    }
}
