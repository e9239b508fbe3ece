using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Packs rasterised glyphs into a small coverage atlas, one byte per pixel (uploaded to sample as white with
/// that coverage as alpha, see <see cref="CoverageTexture"/>). raylib's own packing gives every row the
/// full font height and sizes the atlas from a rough estimate (4096 x 2048 for our ~1,100 glyphs); under
/// software GL that texture lives in process memory, so glyphs go on shelves of their own height here,
/// tallest first, into an atlas just tall enough to hold them. Each glyph keeps the same clear
/// border as raylib leaves, so it draws the same.
/// </summary>
internal static unsafe class FontAtlasPacker
{
    private const int Width = 2048;
    private const int MaxHeight = 4096;

    // Heights are rounded up to this many rows.
    private const int HeightStep = 64;

    /// <summary>
    /// The atlas and its glyph rectangles (both from raylib's allocator), or false when the glyphs are not all
    /// one-byte grey images or do not fit, in which case raylib's packing should be used.
    /// </summary>
    public static bool TryPack(GlyphInfo* glyphs, int count, int padding, out Image atlas, out Rectangle* recs)
    {
        atlas = default;
        recs = null;
        int[] order = TallestFirst(glyphs, count);
        if (order.Length != count)
        {
            return false;
        }

        var positions = new (int X, int Y)[count];
        int height = Place(glyphs, order, padding, positions);
        if (height > MaxHeight)
        {
            return false;
        }

        atlas = Fill(glyphs, count, positions, height, out recs);
        return true;
    }

    private static int[] TallestFirst(GlyphInfo* glyphs, int count)
    {
        var order = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Width > 0 && image.Format != PixelFormat.UncompressedGrayscale)
            {
                return [];
            }

            order.Add(i);
        }

        order.Sort((a, b) => glyphs[b].Image.Height != glyphs[a].Image.Height
            ? glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height)
            : a.CompareTo(b));
        return [.. order];
    }

    // Shelf packing; glyphs sit 2 x padding apart and padding from the edges, as in raylib's atlas.
    // Answers the atlas height needed (more than MaxHeight when they do not fit).
    private static int Place(GlyphInfo* glyphs, int[] order, int padding, (int X, int Y)[] positions)
    {
        int x = padding;
        int y = padding;
        int shelf = 0;
        foreach (int i in order)
        {
            var image = glyphs[i].Image;
            if (image.Width <= 0 || image.Height <= 0)
            {
                positions[i] = (padding, padding);
                continue;
            }

            if (x + image.Width + padding > Width)
            {
                x = padding;
                y += shelf + (2 * padding);
                shelf = 0;
            }

            if (image.Width + (2 * padding) > Width)
            {
                return int.MaxValue;
            }

            positions[i] = (x, y);
            shelf = Math.Max(shelf, image.Height);
            x += image.Width + (2 * padding);
        }

        int used = y + shelf + padding;
        return (used + HeightStep - 1) / HeightStep * HeightStep;
    }

    private static Image Fill(GlyphInfo* glyphs, int count, (int X, int Y)[] positions, int height, out Rectangle* recs)
    {
        byte* data = (byte*)Raylib.MemAlloc((uint)(Width * height));
        new Span<byte>(data, Width * height).Clear();

        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            int w = Math.Max(image.Width, 0);
            int h = Math.Max(image.Height, 0);
            var (x0, y0) = positions[i];
            byte* source = (byte*)image.Data;
            for (int y = 0; y < h && source is not null; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    data[((y0 + y) * Width) + x0 + x] = source[(y * w) + x];
                }
            }

            recs[i] = new Rectangle(x0, y0, w, h);
        }

        return new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
