using System.Diagnostics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Finds a TrueType font: the <c>RINGSIDE_FONT</c> setting, then the bold sans faces the game's texts are laid
/// out with, at their usual places on Linux, Windows and macOS, then whatever fontconfig offers. Fontconfig is
/// asked last because asking it starts a process (and loads the libraries for one) at every start-up.
/// </summary>
internal static class FontLocator
{
    public const string EnvironmentVariable = "RINGSIDE_FONT";

    /// <summary>Well-known font files, best first.</summary>
    public static readonly string[] CommonPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\verdanab.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The first usable font path, or null when there is none.</summary>
    public static string? Find(string? setting, Func<string?> fontconfig, Func<string, bool> exists)
    {
        if (IsFont(setting, exists))
        {
            return setting;
        }

        foreach (var path in CommonPaths)
        {
            if (exists(path))
            {
                return path;
            }
        }

        var matched = fontconfig();
        return IsFont(matched, exists) ? matched : null;
    }

    /// <summary>Searches with the real environment, fontconfig and file system.</summary>
    public static string? FindOnSystem() =>
        Find(Environment.GetEnvironmentVariable(EnvironmentVariable), AskFontconfig, File.Exists);

    private static bool IsFont(string? path, Func<string, bool> exists) =>
        !string.IsNullOrWhiteSpace(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && exists(path);

    private static string? AskFontconfig()
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        try
        {
            var start = new ProcessStartInfo("fc-match", ["-f", "%{file}", "sans-serif:bold"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            string output = process.StandardOutput.ReadToEnd().Trim();
            return process.WaitForExit(2000) && process.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
