namespace Ringside.Engine.UI;

/// <summary>Tells which characters the loaded UI font can draw (the desktop registers its font as this service).</summary>
public interface IGlyphCoverage
{
    /// <summary>True when the font has a glyph for <paramref name="codepoint"/>.</summary>
    bool CanDraw(int codepoint);
}
