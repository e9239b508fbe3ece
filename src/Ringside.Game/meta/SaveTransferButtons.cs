using Ringside.Engine.Diagnostics;
using Ringside.Engine.Objects;
using Ringside.Engine.Runtime;
using Ringside.Engine.Storage;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The settings' save export and import: files of fixed names in the data folder, so the player finds them
/// beside the save (the panel shows where). An import replaces the save only when the whole file is good,
/// then reloads the scene so everything shown comes from the imported values.
/// </summary>
public static class SaveTransferButtons
{
    public const string EXPORT_FILE = "ringside-save-export.json";
    public const string IMPORT_FILE = "ringside-save-import.json";

    /// <summary>Writes the save to the export file; answers what the player should read.</summary>
    public static string Export(HostContext host, string? dataFolder)
    {
        if (dataFolder is null)
        {
            return Texts.Get("save.noFolderExport");
        }

        string path = Path.Combine(dataFolder, EXPORT_FILE);
        try
        {
            host.SaveStore();
            SaveTransfer.Export(host.Store, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Save export to {path} failed: {e.Message}");
            return Texts.Format("save.exportFailed", "reason", e.Message);
        }

        Log.Info($"Save exported to {path}.");
        return Texts.Format("save.exported", "file", EXPORT_FILE);
    }

    /// <summary>Replaces the save with the import file when it is good; answers what the player should read.</summary>
    public static string Import(HostContext host, string? dataFolder, string sceneToReload)
    {
        if (dataFolder is null)
        {
            return Texts.Get("save.noFolderImport");
        }

        string path = Path.Combine(dataFolder, IMPORT_FILE);
        if (!SaveTransfer.TryRead(path, out var values, out string problem))
        {
            return File.Exists(path) ? Texts.Format("save.notImported", "reason", problem) : Texts.Format("save.putFirst", "file", IMPORT_FILE);
        }

        if (OutOfRange(values, ContentKeys.Of(host)) is { } range)
        {
            return Texts.Format("save.notImported", "reason", range);
        }

        try
        {
            SaveTransfer.Replace(host.Store, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Save import from {path} failed: {e.Message}");
            return Texts.Format("save.importFailed", "reason", e.Message);
        }

        Log.Info($"Save imported from {path} ({values.Count} values).");
        host.Clock.TimeScale = 1f;
        host.Scenes.Load(sceneToReload);
        return Texts.Get("save.imported");
    }

    /// <summary>
    /// Why a save's values cannot be imported as they are (some would be repaired on load, e.g. a negative
    /// balance), or null when every value is in its sound range. The check is the one a loaded save gets, with
    /// the upgrade and bag keys of <paramref name="keys"/>.
    /// </summary>
    public static string? OutOfRange(IReadOnlyList<StoredValue> values, ContentKeys keys)
    {
        var trial = new MemoryKeyValueStore();
        SaveTransfer.Replace(trial, values);
        int repaired = StoredStateCheck.RunOnLoad(trial, keys);
        return repaired == 0 ? null : Texts.Format("save.outOfRange", "count", repaired);
    }
}
