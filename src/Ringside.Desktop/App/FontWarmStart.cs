using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.App;

/// <summary>Finds and rasterises the system font on the thread pool while the window opens.</summary>
internal static class FontWarmStart
{
    private static Task<FontRaster>? ahead;

    /// <summary>Starts the raster a command is about to ask for with <see cref="Begin"/>.</summary>
    public static void BeginAhead() => ahead ??= Task.Run(FontRaster.FromSystem);

    /// <summary>Starts the raster, or takes the one <see cref="BeginAhead"/> started.</summary>
    public static Task<FontRaster> Begin() => Interlocked.Exchange(ref ahead, null) ?? Task.Run(FontRaster.FromSystem);
}
