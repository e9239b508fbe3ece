/*
 * Loads an image file into native memory as a flat array of colours and answers questions about
 * it: one pixel, a count, the number of shades or an area's average. Load is the only way in, and
 * the caller disposes the result to free the pixels.
 */
using Raylib_cs;

namespace Ringside.Desktop.Tests.Window;

/// <summary>A decoded PNG's pixels for assertions.</summary>
internal sealed unsafe class Picture : IDisposable
{
    private readonly Color* _pixels;

    private Picture(Image image)
    {
        Width = image.Width;
        Height = image.Height;
        _pixels = Raylib.LoadImageColors(image);
        // The colours are a separate copy, so the image can go at once.
        Raylib.UnloadImage(image);
    }

    public int Width { get; }

    public int Height { get; }

    public static Picture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // Raylib returns an empty image on failure instead of throwing, so the width is tested.
        Assert.True(image.Width > 0, $"'{path}' is not a readable image");
        return new Picture(image);
    }

    /// <summary>
    /// Pixels are stored row by row: at width 360, (10, 2) is index 730. Callers keep x and y
    /// inside the picture.
    /// </summary>
    public Color At(int x, int y) => _pixels[(y * Width) + x];

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < Width * Height; i++)
        {
            var c = _pixels[i];
            seen.Add(c.R | (c.G << 8) | (c.B << 16));
        }

        return seen.Count;
    }

    public int Count(Func<Color, bool> match)
    {
        int count = 0;
        for (int i = 0; i < Width * Height; i++)
        {
            if (match(_pixels[i]))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// The area must lie inside the picture and hold at least one pixel, as the sums are divided by
    /// w * h. Division rounds down: 10 and 11 average to 10.
    /// </summary>
    public (int R, int G, int B) Average(int x, int y, int w, int h)
    {
        long r = 0;
        long g = 0;
        long b = 0;
        for (int j = y; j < y + h; j++)
        {
            for (int i = x; i < x + w; i++)
            {
                var c = At(i, j);
                r += c.R;
                g += c.G;
                b += c.B;
            }
        }

        int n = w * h;
        return ((int)(r / n), (int)(g / n), (int)(b / n));
    }

    public void Dispose() => Raylib.UnloadImageColors(_pixels);
}
