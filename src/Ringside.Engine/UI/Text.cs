using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// A line or block of text inside its rectangle. Labels that change every frame (counters) write through
/// <see cref="SetNumber"/> or <see cref="SetChars"/> into an owned buffer, so no string is made per change;
/// <see cref="Value"/> builds one only when it is read.
/// </summary>
public sealed class Text : Component
{
    // long.MinValue takes 20 characters.
    private const int NumberCapacity = 20;

    private string _value = string.Empty;
    private char[] _chars = [];
    private int _length;
    private bool _inBuffer;

    /// <summary>The text; set it only when the shown value changes.</summary>
    public string Value
    {
        get
        {
            if (_inBuffer)
            {
                _value = new string(_chars, 0, _length);
                _inBuffer = false;
            }

            return _value;
        }

        set
        {
            value ??= string.Empty;
            bool same = value.AsSpan().SequenceEqual(Chars);
            _value = value;
            _length = value.Length;
            _inBuffer = false;
            if (!same)
            {
                Version++;
            }
        }
    }

    /// <summary>The shown characters, without building a string.</summary>
    public ReadOnlySpan<char> Chars => _inBuffer ? _chars.AsSpan(0, _length) : _value.AsSpan();

    /// <summary>Number of shown characters.</summary>
    public int Length => _length;

    /// <summary>Grows by one at every change of the shown characters (renderers re-encode on a change).</summary>
    public int Version { get; private set; }

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>Fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement inside the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Outline colour; alpha 0 for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap { get; set; }

    /// <summary>
    /// Shrinks the glyphs of a one-line text, when it is wider than its rectangle, until it fits the width:
    /// for counters and prices, whose text grows with the amount.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        // A copy must not write into the original's buffer.
        _chars = (char[])_chars.Clone();
    }

    /// <summary>Shows <paramref name="number"/> in invariant decimal digits without allocating once warm.</summary>
    public void SetNumber(long number)
    {
        Span<char> digits = stackalloc char[NumberCapacity];
        number.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        SetChars(digits[..written]);
    }

    /// <summary>Shows a copy of <paramref name="chars"/>; nothing changes when they equal the shown ones.</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Chars))
        {
            return;
        }

        if (_chars.Length < chars.Length)
        {
            _chars = new char[Math.Max(chars.Length, NumberCapacity)];
        }

        chars.CopyTo(_chars);
        _length = chars.Length;
        _inBuffer = true;
        Version++;
    }
}
