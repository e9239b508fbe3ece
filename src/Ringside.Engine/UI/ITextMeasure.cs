namespace Ringside.Engine.UI;

/// <summary>Measures text in the loaded UI font (the desktop registers its font as this service; headless there is none).</summary>
public interface ITextMeasure
{
    /// <summary>Width of one line of <paramref name="text"/> at glyph height <paramref name="fontSize"/>, in the same units.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize);
}
