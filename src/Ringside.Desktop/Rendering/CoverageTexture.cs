using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Uploads a one-byte coverage image (the font atlas) as a texture that samples as white with the coverage
/// as alpha, exactly as raylib's grey-alpha texture does, in half the memory: software GL keeps every
/// texture in process memory. raylib uploads a grey image as one red channel read back as (r, r, r, 1);
/// the channel swizzle is set here to (1, 1, 1, r) through the GL library itself, since raylib does not
/// expose it. Where that cannot be done (no GL library found, or the driver ignores the swizzle) the
/// image is widened to grey-alpha and uploaded as before.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int Red = 0x1903;

    private static bool _searched;
    private static delegate* unmanaged<int, int, int, void> _texParameteri;
    private static delegate* unmanaged<int, int, int*, void> _getTexParameteriv;

    /// <summary>
    /// Uploads <paramref name="image"/> (GL thread only). A coverage image is taken over: it may be swapped
    /// for its grey-alpha copy, so the caller unloads the image it gets back, not the one it passed.
    /// </summary>
    public static Texture2D Load(ref Image image)
    {
        if (image.Format == PixelFormat.UncompressedGrayscale)
        {
            var texture = Raylib.LoadTextureFromImage(image);
            if (texture.Id != 0 && TrySampleAsWhiteWithAlpha(texture.Id))
            {
                return texture;
            }

            Raylib.UnloadTexture(texture);
            var widened = WhiteWithAlpha(image);
            Raylib.UnloadImage(image);
            image = widened;
        }

        return Raylib.LoadTextureFromImage(image);
    }

    /// <summary>A grey-alpha copy of a coverage image: every pixel white, its coverage as alpha (raylib's allocator).</summary>
    public static Image WhiteWithAlpha(Image coverage)
    {
        int pixels = coverage.Width * coverage.Height;
        byte* source = (byte*)coverage.Data;
        byte* data = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        for (int p = 0; p < pixels; p++)
        {
            data[2 * p] = 255;
            data[(2 * p) + 1] = source[p];
        }

        return new Image { Data = data, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // Sets the swizzle and reads it back: a driver without swizzles (or a GL library other than the
    // context's) leaves raylib's opaque grey, which would draw every glyph as a box.
    private static bool TrySampleAsWhiteWithAlpha(uint textureId)
    {
        if (!FindGlCalls())
        {
            return false;
        }

        Rlgl.EnableTexture(textureId);
        _texParameteri(Texture2D, SwizzleR, One);
        _texParameteri(Texture2D, SwizzleG, One);
        _texParameteri(Texture2D, SwizzleB, One);
        _texParameteri(Texture2D, SwizzleA, Red);
        int alpha = 0;
        int blue = 0;
        _getTexParameteriv(Texture2D, SwizzleA, &alpha);
        _getTexParameteriv(Texture2D, SwizzleB, &blue);
        Rlgl.DisableTexture();
        return alpha == Red && blue == One;
    }

    // Both are GL 1.0 entry points, so every GL library exports them, acting on the current context.
    private static bool FindGlCalls()
    {
        if (!_searched)
        {
            _searched = true;
            _texParameteri = (delegate* unmanaged<int, int, int, void>)GlLibrary.Export("glTexParameteri");
            _getTexParameteriv = (delegate* unmanaged<int, int, int*, void>)GlLibrary.Export("glGetTexParameteriv");
        }

        return _texParameteri is not null && _getTexParameteriv is not null;
    }
}
