using Raylib_cs;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The one UI font: a system TrueType face rasterised large (so scaled-down text stays smooth) with
/// the Latin letters, Greek and Cyrillic where the face has them, or raylib's built-in font when no face
/// is found. The renderer
/// registers it as a host service so a name filter can ask <see cref="CanDraw"/>.
/// </summary>
public sealed unsafe class FontLibrary : IGlyphCoverage, ITextMeasure, IDisposable
{
    public const int RasterSize = 64;

    private readonly HashSet<int> _drawable = [];

    private FontLibrary(Font font, bool isCustom, string? path)
    {
        Font = font;
        IsCustom = isCustom;
        Path = path;
    }

    internal Font Font { get; }

    /// <summary>False when raylib's built-in font stands in.</summary>
    public bool IsCustom { get; }

    public string? Path { get; }

    /// <summary>The codepoints requested from the face.</summary>
    public static int[] WantedCodepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x100, 0x17F);

        // Names: the rest of the Latin letters (Vietnamese, Romanian, Pinyin tones...), Greek and Cyrillic.
        // Only what the face really has is registered as drawable (IndexGlyphs).
        AddRange(list, 0x180, 0x24F);
        AddRange(list, 0x370, 0x3FF);
        AddRange(list, 0x400, 0x482);
        AddRange(list, 0x48A, 0x4FF);
        AddRange(list, 0x1E00, 0x1EFF);
        int[] extras = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192, 0x2605, 0x2713, 0x00D7];
        list.AddRange(extras);
        return [.. list];
    }

    /// <summary>Loads the face at <paramref name="path"/>, falling back to the built-in one (GL thread only).</summary>
    internal static FontLibrary Load(string? path) => Load(FontRaster.FromFile(path));

    /// <summary>Uploads a raster made beforehand (perhaps on a worker), or takes the built-in font when it is empty.</summary>
    internal static FontLibrary Load(FontRaster? raster)
    {
        if (raster is { HasGlyphs: true })
        {
            var font = raster.Upload();
            if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                var library = new FontLibrary(font, true, raster.Path);
                library.IndexGlyphs();
                return library;
            }

            Raylib.UnloadFont(font);
            Log.Warn($"Could not load the font '{raster.Path}'; using the built-in font.");
        }

        var fallback = new FontLibrary(Raylib.GetFontDefault(), false, null);
        fallback.IndexGlyphs();
        return fallback;
    }

    /// <summary>True if the loaded font has a glyph for <paramref name="codepoint"/>.</summary>
    public bool CanDraw(int codepoint) => _drawable.Contains(codepoint);

    /// <inheritdoc/>
    public float Width(ReadOnlySpan<char> text, float fontSize) => MeasureWidth(text, fontSize);

    /// <summary>Width in pixels of <paramref name="text"/> at <paramref name="size"/>, summed from glyph advances.</summary>
    internal float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float scale = size / Font.BaseSize;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length)
            {
                codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            width += Advance(codepoint) * scale;
        }

        return width;
    }

    public void Dispose()
    {
        if (IsCustom)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private float Advance(int codepoint)
    {
        int index = Raylib.GetGlyphIndex(Font, codepoint);
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
    }

    // A glyph the face lacks comes back with an empty bitmap (so an empty rectangle); spaces are the only real empty glyphs.
    private void IndexGlyphs()
    {
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var glyph = Font.Glyphs[i];
            bool blank = glyph.Value is 0x20 or 0xA0;
            if (blank || (Font.Recs[i].Width > 0 && Font.Recs[i].Height > 0))
            {
                _drawable.Add(glyph.Value);
            }
        }
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
