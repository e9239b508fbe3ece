/*
 * Tests FontAtlasPacker on synthetic glyphs held in raylib's unmanaged memory. MakeGlyphs fills
 * each bitmap with one value derived from its index, TryPack builds the atlas, and
 * OwnerOfEveryPixel works out from the rectangles which glyph should cover each pixel. Comparing
 * that map with the atlas bytes catches misplaced, cut or overlapping glyphs. When TryPack
 * succeeds the test frees the atlas and rectangles, and the glyphs are freed in either case, hence
 * the nested finally blocks.
 */
using Raylib_cs;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public unsafe class FontAtlasPackerTests
{
    private const int Padding = 4;

    [Theory]
    [InlineData(40)]
    [InlineData(1100)]
    [InlineData(2000)]
    public void Every_glyph_lands_whole_in_its_rectangle_with_a_clear_border_in_an_atlas_just_tall_enough(int count)
    {
        // Widths run from 8 to 47 and heights from 10 to 63, so the packer meets uneven rows.
        var glyphs = MakeGlyphs(count, i => (8 + (i * 7 % 40), 10 + (i * 13 % 54)));
        try
        {
            Assert.True(FontAtlasPacker.TryPack(glyphs, count, Padding, out var atlas, out var recs));
            try
            {
                Assert.Equal((2048, PixelFormat.UncompressedGrayscale), (atlas.Width, atlas.Format));
                // The height is the lowest used border rounded up to a multiple of 64: a border
                // ending at 130 gives 193 / 64 = 3, so 192.
                Assert.Equal((LowestBorder(recs, count) + 63) / 64 * 64, atlas.Height);
                var owner = OwnerOfEveryPixel(glyphs, recs, count, atlas);
                var bytes = (byte*)atlas.Data;
                for (int p = 0; p < atlas.Width * atlas.Height; p++)
                {
                    int expectedCoverage = owner[p] < 0 ? 0 : GlyphValue(owner[p]);
                    Assert.Equal(expectedCoverage, bytes[p]);
                }
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.MemFree(recs);
            }
        }
        finally
        {
            FreeGlyphs(glyphs, count);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Glyphs_that_are_not_grey_or_do_not_fit_are_left_to_raylib(bool tooMany)
    {
        // Of 5000 glyphs 4500 have pixels. At 68 by 72 with padding, 30 fit across 2048 pixels,
        // which would need 150 rows, or 10800 pixels of height.
        int count = tooMany ? 5000 : 3;
        var glyphs = MakeGlyphs(count, _ => (60, 64));
        if (!tooMany)
        {
            // One glyph in another format is enough for the whole set to be refused.
            glyphs[1].Image.Format = PixelFormat.UncompressedR8G8B8A8;
        }

        try
        {
            Assert.False(FontAtlasPacker.TryPack(glyphs, count, Padding, out _, out var recs));
            // A null pointer on refusal means the caller has no rectangles to free.
            Assert.True(recs is null);
        }
        finally
        {
            FreeGlyphs(glyphs, count);
        }
    }

    // Which glyph each atlas pixel belongs to (-1: none), checking that padded rectangles never overlap
    // and stay inside the atlas.
    private static int[] OwnerOfEveryPixel(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        var owner = new int[atlas.Width * atlas.Height];
        var padded = new bool[atlas.Width * atlas.Height];
        Array.Fill(owner, -1);
        for (int i = 0; i < count; i++)
        {
            var rec = recs[i];
            Assert.Equal((glyphs[i].Image.Width, glyphs[i].Image.Height), ((int)rec.Width, (int)rec.Height));
            // An empty glyph covers no pixels, so its position is not checked.
            if (rec.Width == 0)
            {
                continue;
            }

            for (int y = (int)rec.Y - Padding; y < rec.Y + rec.Height + Padding; y++)
            {
                for (int x = (int)rec.X - Padding; x < rec.X + rec.Width + Padding; x++)
                {
                    Assert.InRange(x, 0, atlas.Width - 1);
                    Assert.InRange(y, 0, atlas.Height - 1);
                    int p = (y * atlas.Width) + x;
                    // Borders may not be shared either: with padding 4, neighbouring glyphs stand
                    // at least 8 pixels apart.
                    Assert.False(padded[p], $"glyph {i} overlaps another's border at {x},{y}");
                    padded[p] = true;
                    bool inside = x >= rec.X && x < rec.X + rec.Width && y >= rec.Y && y < rec.Y + rec.Height;
                    owner[p] = inside ? i : -1;
                }
            }
        }

        return owner;
    }

    private static int LowestBorder(Rectangle* recs, int count)
    {
        int lowest = 0;
        for (int i = 0; i < count; i++)
        {
            lowest = Math.Max(lowest, (int)(recs[i].Y + recs[i].Height) + Padding);
        }

        return lowest;
    }

    /// <summary>
    /// Values run from 1 to 254 and then repeat, so index 254 gives 1 again. Zero is left for
    /// uncovered pixels, and consecutive glyphs always differ.
    /// </summary>
    private static int GlyphValue(int index) => 1 + (index % 254);

    private static GlyphInfo* MakeGlyphs(int count, Func<int, (int W, int H)> size)
    {
        // Raylib's allocator is used so that FreeGlyphs can release the memory with MemFree.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (int i = 0; i < count; i++)
        {
            // Every tenth glyph is missing from the face: an empty bitmap.
            var (w, h) = i % 10 == 9 ? (0, 0) : size(i);
            byte* data = w > 0 ? (byte*)Raylib.MemAlloc((uint)(w * h)) : null;
            // For an empty glyph this is a null pointer with length zero, which makes a valid
            // empty span.
            new Span<byte>(data, w * h).Fill((byte)GlyphValue(i));
            glyphs[i] = new GlyphInfo
            {
                Value = 0x20 + i,
                Image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
            };
        }

        return glyphs;
    }

    private static void FreeGlyphs(GlyphInfo* glyphs, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Empty glyphs have null data, which MemFree accepts.
            Raylib.MemFree(glyphs[i].Image.Data);
        }

        Raylib.MemFree(glyphs);
    }
}
