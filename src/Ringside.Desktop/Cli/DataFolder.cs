using Ringside.Game.Core;

namespace Ringside.Desktop.Cli;

/// <summary>
/// Where saves and logs live: <c>--data-dir</c> when given, else "Ringside" under the user's local
/// application data ($XDG_DATA_HOME or ~/.local/share on Linux, %LOCALAPPDATA% on Windows,
/// ~/Library/Application Support on macOS).
/// </summary>
public sealed record DataFolder(string Path, bool IsAvailable, string? Problem)
{
    /// <summary>The full path of the folder, without touching the disk.</summary>
    public static string ResolvePath(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            return System.IO.Path.GetFullPath(dataDir);
        }

        // Without DoNotVerify the call answers "" while the folder does not exist yet.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        }

        return System.IO.Path.GetFullPath(System.IO.Path.Combine(root, GameInfo.DataFolderName));
    }

    /// <summary>Resolves the folder and creates it if missing; a folder that cannot be made is reported, not thrown.</summary>
    public static DataFolder Prepare(string? dataDir)
    {
        string path;
        try
        {
            path = ResolvePath(dataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            return new DataFolder(dataDir ?? string.Empty, false, $"The data folder '{dataDir}' is not a usable path: {e.Message}");
        }

        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new DataFolder(path, false, $"The data folder '{path}' cannot be created ({e.Message}); saves are kept in memory for this run.");
        }
    }
}
