using Raylib_cs;

namespace Ringside.Sandbox.ColourBlind;

/// <summary>
/// <c>ringside-sandbox colourblind SHOT.png [OUT-PREFIX]</c>: writes the screenshot as seen with deuteranopia
/// and with protanopia (OUT-PREFIX-deuteranopia.png, OUT-PREFIX-protanopia.png; the prefix defaults to the shot's
/// path without ".png"), to look at every screen through them.
/// </summary>
public static class ColourBlindCommand
{
    /// <summary>The command's name on the command line.</summary>
    public const string Name = "colourblind";

    /// <summary>Runs the command; the answer is the process exit code (2 for bad arguments, 1 for an unreadable picture).</summary>
    public static unsafe int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count is < 1 or > 2 || !args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            errors.WriteLine("usage: ringside-sandbox colourblind SHOT.png [OUT-PREFIX]");
            return 2;
        }

        string prefix = args.Count == 2 ? args[1] : args[0][..^4];
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        foreach (var kind in Enum.GetValues<ColourBlindness>())
        {
            var image = Raylib.LoadImage(args[0]);
            if (image.Data == null)
            {
                errors.WriteLine($"colourblind: cannot read {args[0]}");
                return 1;
            }

            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new Span<byte>(image.Data, image.Width * image.Height * 4);
                ColourBlindFilter.Apply(pixels, kind);
                string path = prefix + "-" + kind.ToString().ToLowerInvariant() + ".png";
                if (!Raylib.ExportImage(image, path))
                {
                    errors.WriteLine($"colourblind: cannot write {path}");
                    return 1;
                }

                output.WriteLine(path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }

        return 0;
    }
}
