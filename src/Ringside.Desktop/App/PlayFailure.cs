using Ringside.Desktop.Cli;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.App;

/// <summary>
/// The play loop's last line of defence: a frame that throws is logged with its stack, the store is
/// saved, and the player gets a short message naming the log instead of a window that silently closes.
/// </summary>
internal static class PlayFailure
{
    /// <summary>Logs <paramref name="error"/>, saves the store and answers the lines to show the player.</summary>
    public static string[] Handle(Exception error, EngineHost host, string? dataDirectory)
    {
        Log.Error($"The game stopped on an unexpected error: {error}");
        bool saved = TrySave(host);
        string log = dataDirectory is null ? "standard error" : Path.Combine(dataDirectory, FileLogSink.FileName);
        return
        [
            "Ringside hit an unexpected error and stopped.",
            saved ? "Your progress has been saved." : "Your progress could not be saved.",
            "Details are in " + log,
            "Close the window to quit.",
        ];
    }

    private static bool TrySave(EngineHost host)
    {
        try
        {
            host.SaveStore();
            return !host.Store.IsDirty;
        }
#pragma warning disable CA1031 // Already handling a failure; a second one must not hide the message.
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"The store could not be saved after the error: {e.Message}");
            return false;
        }
    }
}
