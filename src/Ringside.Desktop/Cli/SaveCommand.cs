using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;
using Ringside.Game.Meta;
using Ringside.Game.Training;

namespace Ringside.Desktop.Cli;

/// <summary><c>ringside save export FILE</c> and <c>ringside save import FILE</c> on the data folder's store.</summary>
internal static class SaveCommand
{
    /// <summary>Runs an export or an import; a refused import leaves the store untouched.</summary>
    public static int Run(CliRequest request, OpenedStore store, TextWriter output, TextWriter error)
    {
        // A folder that cannot be written still holds a save: exporting it is how the player rescues it.
        bool readable = store.IsPersistent || store.Store is FileKeyValueStore;
        if (!readable)
        {
            error.WriteLine("There is no usable data folder for this run, so there is no save to export or import into.");
            return CliApp.Failed;
        }

        return request.Kind == CliCommandKind.SaveExport
            ? Export(store.Store, request.SaveFile, output, error)
            : Import(store.Store, request.SaveFile, output, error);
    }

    private static int Export(IKeyValueStore store, string file, TextWriter output, TextWriter error)
    {
        // File and path failures become a message and a failed exit code; other exception types
        // pass on to the caller.
        try
        {
            SaveTransfer.Export(store, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Could not write the save to '{file}': {e.Message}");
            return CliApp.Failed;
        }

        // Counted from the store after the export succeeded, not read back from the file.
        int count = store.Snapshot().Count;
        Log.Info($"Save exported to {Path.GetFullPath(file)} ({count} values).");
        output.WriteLine($"Exported {count} saved values to {Path.GetFullPath(file)}.");
        return 0;
    }

    private static int Import(IKeyValueStore store, string file, TextWriter output, TextWriter error)
    {
        if (!SaveTransfer.TryRead(file, out var values, out string problem))
        {
            error.WriteLine($"The save '{file}' was not imported: {problem}. Nothing was changed.");
            return CliApp.Failed;
        }

        if (SaveTransferButtons.OutOfRange(values, TrainingContentKeys.ReadShipped()) is { } range)
        {
            error.WriteLine($"The save '{file}' was not imported: {range}. Nothing was changed.");
            return CliApp.Failed;
        }

        // The store keeps the save it replaces as its backup; a folder with no save yet has none to keep.
        string previous = store.Snapshot().Count > 0 ? "The previous save is kept as the backup." : "There was no save here before.";
        try
        {
            SaveTransfer.Replace(store, values);
        }
        catch (IOException e)
        {
            error.WriteLine($"The save '{file}' was not imported: {e.Message}. Nothing was changed.");
            return CliApp.Failed;
        }

        Log.Info($"Save imported from {Path.GetFullPath(file)} ({values.Count} values). {previous}");
        output.WriteLine($"Imported {values.Count} saved values from {Path.GetFullPath(file)}. {previous}");
        return 0;
    }
}
