using Raylib_cs;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The CPU half of loading the UI font: the face found, its glyphs rasterised and packed into an atlas image,
/// as raylib's own font loading does before it uploads. Needs no window or GL context, so it can be made on a
/// worker while the window opens; <see cref="FontLibrary.Load(FontRaster?)"/> uploads it on the GL thread and
/// takes over its memory. An empty raster (no face, or an unreadable one) stands for the built-in font.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib pads every packed TrueType glyph by this many pixels.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private FontRaster(string? path) => Path = path;

    /// <summary>The face file, or null when the built-in font stands in.</summary>
    public string? Path { get; }

    /// <summary>True when glyphs and an atlas were made from the face.</summary>
    public bool HasGlyphs => _glyphs is not null;

    /// <summary>Finds the system font (see <see cref="FontLocator"/>) and rasterises it.</summary>
    public static FontRaster FromSystem() => FromFile(FontLocator.FindOnSystem());

    /// <summary>Rasterises the face at <paramref name="path"/> at <see cref="FontLibrary.RasterSize"/>.</summary>
    public static FontRaster FromFile(string? path)
    {
        var raster = new FontRaster(path);
        if (path is null)
        {
            Log.Warn("No TrueType font found (set RINGSIDE_FONT); using the built-in font.");
            return raster;
        }

        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not read the font '{path}' ({e.Message}); using the built-in font.");
            return raster;
        }

        raster.Rasterise(data);
        if (!raster.HasGlyphs)
        {
            Log.Warn($"Could not load the font '{path}'; using the built-in font.");
        }

        return raster;
    }

    /// <summary>Uploads the atlas as a texture and answers the font, which then owns the glyphs (GL thread only).</summary>
    public Font Upload()
    {
        if (!HasGlyphs)
        {
            throw new InvalidOperationException("This font raster holds no glyphs.");
        }

        var font = new Font
        {
            BaseSize = FontLibrary.RasterSize,
            GlyphCount = FontLibrary.WantedCodepoints().Length,
            GlyphPadding = GlyphPadding,
            Texture = CoverageTexture.Load(ref _atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
        _atlas = default;
        return font;
    }

    private void Rasterise(byte[] data)
    {
        int[] codepoints = FontLibrary.WantedCodepoints();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, FontLibrary.RasterSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return;
            }

            if (!FontAtlasPacker.TryPack(glyphs, codepoints.Length, GlyphPadding, out var atlas, out var recs))
            {
                recs = null;
                atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontLibrary.RasterSize, GlyphPadding, 0);
            }

            // Drawing and measuring read only the rectangles, offsets and advances, so the glyph bitmaps go
            // once they are in the atlas.
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            _glyphs = glyphs;
            _recs = recs;
            _atlas = atlas;
        }

        NativeHeap.ReturnFreePages();
    }
}
