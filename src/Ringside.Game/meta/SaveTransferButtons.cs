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
        if (SaveTransfer.ExportTargetProblem(path) is { } target)
        {
            Log.Warn($"Save export to {path} refused: {target.Text}.");
            return Texts.Format("save.exportFailed", "reason", Reason(target));
        }

        try
        {
            host.SaveStore();
            SaveTransfer.Export(host.Store, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Save export to {path} failed: {e.Message}");
            return Texts.Format("save.exportFailed", "reason", Texts.Get(e is UnauthorizedAccessException ? "save.reason.noAccess" : "save.reason.notWritten"));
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
        if (!SaveTransfer.TryRead(path, out var values, out SaveProblem problem))
        {
            Log.Info($"Save import from {path} refused: {problem.Text}.");
            return problem.Kind == SaveProblemKind.Missing ? Texts.Format("save.putFirst", "file", IMPORT_FILE) : Texts.Format("save.notImported", "reason", Reason(problem));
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
            return Texts.Format("save.importFailed", "reason", Texts.Get(e is UnauthorizedAccessException ? "save.reason.noAccess" : "save.reason.notWritten"));
        }

        Log.Info($"Save imported from {path} ({values.Count} values).");
        host.Clock.TimeScale = 1f;
        host.Scenes.Load(sceneToReload);
        return Texts.Get("save.imported");
    }

    // The reason in the player's language; the English one with its details goes to the log.
    private static string Reason(SaveProblem problem) => problem.Kind switch
    {
        SaveProblemKind.Empty => Texts.Get("save.reason.empty"),
        SaveProblemKind.NotJson => Texts.Get("save.reason.notJson"),
        SaveProblemKind.DamagedText => Texts.Get("save.reason.damagedText"),
        SaveProblemKind.NotAnObject => Texts.Get("save.reason.notAnObject"),
        SaveProblemKind.NoVersion => Texts.Get("save.reason.noVersion"),
        SaveProblemKind.NewerFormat => Texts.Format("save.reason.newerFormat", "format", problem.Number),
        SaveProblemKind.UnknownFormat => Texts.Format("save.reason.unknownFormat", "format", problem.Number),
        SaveProblemKind.NoValues => Texts.Get("save.reason.noValues"),
        SaveProblemKind.NoEntries => Texts.Get("save.reason.noEntries"),
        SaveProblemKind.TooManyEntries => Texts.Format("save.reason.tooManyEntries", "count", problem.Number),
        SaveProblemKind.BadEntries => Texts.Format("save.reason.badEntries", "count", problem.Number),
        SaveProblemKind.KeyTooLong => Texts.Format("save.reason.keyTooLong", "count", problem.Number),
        SaveProblemKind.TextTooLong => Texts.Format("save.reason.textTooLong", "count", problem.Number),
        SaveProblemKind.TooLarge => Texts.Get("save.reason.tooLarge"),
        SaveProblemKind.Folder => Texts.Get("save.reason.folder"),
        SaveProblemKind.Pipe => Texts.Get("save.reason.pipe"),
        SaveProblemKind.Device => Texts.Get("save.reason.device"),
        SaveProblemKind.Socket => Texts.Get("save.reason.socket"),
        SaveProblemKind.NoAccess => Texts.Get("save.reason.noAccess"),
        SaveProblemKind.SpecialFile => Texts.Get("save.reason.specialFile"),
        _ => Texts.Get("save.reason.unreadable"),
    };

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
