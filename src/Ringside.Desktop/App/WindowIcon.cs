using Raylib_cs;

namespace Ringside.Desktop.App;

/// <summary>The window's icon, drawn in code: a red glove on a gold disc.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    private static readonly Color Gold = new(255, 193, 37, 255);
    private static readonly Color GoldEdge = new(191, 127, 16, 255);
    private static readonly Color Glove = new(211, 47, 47, 255);
    private static readonly Color GloveShade = new(150, 24, 28, 255);
    private static readonly Color Cuff = new(250, 250, 250, 255);
    private static readonly Color Lace = new(120, 120, 120, 255);

    /// <summary>Sets the icon of the open window.</summary>
    public static void Apply()
    {
        var image = Create();
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon as an RGBA image; the caller unloads it.</summary>
    public static Image Create()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawCircle(ref image, 32, 32, 31, GoldEdge);
        Raylib.ImageDrawCircle(ref image, 32, 32, 28, Gold);

        // Fist and thumb, shaded on the lower side, then the cuff with its lace.
        Raylib.ImageDrawCircle(ref image, 33, 27, 15, GloveShade);
        Raylib.ImageDrawCircle(ref image, 32, 25, 14, Glove);
        Raylib.ImageDrawCircle(ref image, 19, 33, 7, GloveShade);
        Raylib.ImageDrawCircle(ref image, 19, 32, 6, Glove);
        Raylib.ImageDrawRectangle(ref image, 21, 34, 24, 9, Glove);
        Raylib.ImageDrawRectangle(ref image, 22, 43, 22, 9, Cuff);
        Raylib.ImageDrawLine(ref image, 33, 44, 33, 51, Lace);
        return image;
    }
}
