using System.Text.Json;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.App;

/// <summary>Where the play window was and how big, kept in a small JSON file between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    /// <summary>The saved placement in <paramref name="folder"/>, or null when missing or unreadable.</summary>
    public static WindowPlacement? Load(string? folder)
    {
        if (folder is null)
        {
            return null;
        }

        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            var placement = JsonSerializer.Deserialize(File.ReadAllText(path), WindowPlacementJson.Default.WindowPlacement);
            return placement is { Width: >= WindowBootstrap.MinWidth and <= 16384, Height: >= WindowBootstrap.MinHeight and <= 16384 } ? placement : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"Ignoring the saved window placement: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes the placement to <paramref name="folder"/> (best effort: a failure is logged).</summary>
    public void Save(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowPlacementJson.Default.WindowPlacement));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not save the window placement: {e.Message}");
        }
    }
}
