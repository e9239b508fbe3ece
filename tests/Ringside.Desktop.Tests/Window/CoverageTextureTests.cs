/*
 * Checks that a one-byte coverage image, as used for the font atlas, can replace a grey-alpha one
 * without changing what is drawn. The first test compares the widened copy byte by byte and needs
 * no window. The second draws both textures side by side in a hidden window and compares them
 * pixel by pixel. Both start from the same ramp, whose native memory the tests free themselves.
 */
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed unsafe class CoverageTextureTests
{
    /// <summary>
    /// A side of 16 gives 256 pixels, one for each value a byte can hold.
    /// </summary>
    private const int Side = 16;
    private const int Scale = 6;

    [Fact]
    public void A_grey_copy_is_white_with_the_coverage_as_alpha()
    {
        var coverage = CoverageRamp();
        var widened = CoverageTexture.WhiteWithAlpha(coverage);
        try
        {
            Assert.Equal((Side, Side, PixelFormat.UncompressedGrayAlpha), (widened.Width, widened.Height, widened.Format));
            byte* source = (byte*)coverage.Data;
            byte* pairs = (byte*)widened.Data;
            for (int p = 0; p < Side * Side; p++)
            {
                // Grey-alpha stores two bytes per pixel, so pixel 3 has its grey at byte 6, which
                // must be 255, and its alpha at byte 7, which must equal the source.
                Assert.Equal((255, source[p]), (pairs[2 * p], pairs[(2 * p) + 1]));
            }
        }
        finally
        {
            Raylib.UnloadImage(coverage);
            Raylib.UnloadImage(widened);
        }
    }

    // The font atlas is kept at one byte per pixel; text must still draw exactly as from raylib's grey-alpha
    // texture (a lost swizzle draws every glyph as an opaque box).
    [SkippableFact]
    public void A_coverage_texture_keeps_one_byte_per_pixel_and_draws_exactly_as_a_grey_alpha_one()
    {
        DisplayRequirement.SkipWithoutDisplay();
        // Two 96-pixel squares side by side make a 192 by 96 window.
        WindowBootstrap.Open(2 * Side * Scale, Side * Scale, hidden: true, vsync: false);
        var coverage = CoverageRamp();
        var widened = CoverageTexture.WhiteWithAlpha(coverage);
        var oneByte = CoverageTexture.Load(ref coverage);
        var twoBytes = Raylib.LoadTextureFromImage(widened);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, oneByte.Format);
            var background = new Raylib_cs.Color(20, 40, 160, 255);
            var tint = new Raylib_cs.Color(250, 170, 40, 255);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            Raylib.DrawTextureEx(oneByte, new System.Numerics.Vector2(0, 0), 0f, Scale, tint);
            Raylib.DrawTextureEx(twoBytes, new System.Numerics.Vector2(Side * Scale, 0), 0f, Scale, tint);
            // Raylib queues draws in a batch, so they are flushed before the screen is read back.
            Rlgl.DrawRenderBatchActive();
            var screen = Raylib.LoadImageFromScreen();
            Raylib.EndDrawing();
            try
            {
                for (int y = 0; y < Side; y++)
                {
                    for (int x = 0; x < Side; x++)
                    {
                        // Sampling the middle of each enlarged pixel keeps clear of its edges:
                        // column 3 is read at 3 * 6 + 3 = 21.
                        int px = (x * Scale) + (Scale / 2);
                        int py = (y * Scale) + (Scale / 2);
                        Assert.Equal(Raylib.GetImageColor(screen, px + (Side * Scale), py), Raylib.GetImageColor(screen, px, py));
                    }
                }

                // Equal halves could both be wrong, so the two ends are checked against known
                // colours: zero coverage leaves the background and full coverage gives the plain
                // tint.
                Assert.Equal(background, Raylib.GetImageColor(screen, Scale / 2, Scale / 2));
                Assert.Equal(tint, Raylib.GetImageColor(screen, (Side * Scale) - (Scale / 2), (Side * Scale) - (Scale / 2)));
            }
            finally
            {
                Raylib.UnloadImage(screen);
            }
        }
        finally
        {
            // Textures belong to the window's graphics context, so they are released before it
            // closes.
            Raylib.UnloadTexture(oneByte);
            Raylib.UnloadTexture(twoBytes);
            Raylib.UnloadImage(coverage);
            Raylib.UnloadImage(widened);
            Raylib.CloseWindow();
        }
    }

    // Clear in the top-left corner, full in the bottom-right, every shade between.
    private static Image CoverageRamp()
    {
        // Raylib's allocator is used because UnloadImage frees this memory later.
        byte* data = (byte*)Raylib.MemAlloc(Side * Side);
        for (int p = 0; p < Side * Side; p++)
        {
            // The divisor is 255, so pixel p gets exactly the value p.
            data[p] = (byte)(p * 255 / ((Side * Side) - 1));
        }

        return new Image { Data = data, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
