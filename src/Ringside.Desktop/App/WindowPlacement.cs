using System.Text.Json;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.App;

/// <summary>Where the play window was and how big, kept in a small JSON file between runs.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";

    // A placement is a few dozen bytes.
    private const int MaxBytes = 4096;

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
            // Only a small plain file: a pipe would hold the start for ever, a device fill the memory.
            byte[]? bytes = RegularFile.Read(path, MaxBytes, out var kind);
            if (bytes is null)
            {
                return kind == FileKind.Missing ? null : throw new IOException($"{FileName} is {(kind == FileKind.Regular ? "too large" : RegularFile.Describe(kind) + ", not a regular file")}");
            }

            var placement = JsonSerializer.Deserialize(bytes, WindowPlacementJson.Default.WindowPlacement);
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
            RegularFile.WriteReplacing(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not save the window placement: {e.Message}");
        }
    }
}
