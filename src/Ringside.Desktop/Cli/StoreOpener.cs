using Ringside.Engine.Storage;

namespace Ringside.Desktop.Cli;

/// <summary>The one place that opens the key/value store of a data folder.</summary>
public static class StoreOpener
{
    /// <summary>
    /// Opens the store kept in <paramref name="folder"/>. Throws <see cref="StoreLockedException"/> when
    /// another copy of the game holds the folder.
    /// </summary>
    public static OpenedStore Open(string folder)
    {
        // The file-backed store replaces this: wrap FileKeyValueStore.Open(folder) and turn its
        // DataFolderLockedException into a StoreLockedException.
        _ = folder;
        return InMemory("Saves are kept in memory for this run (the file store is not built in yet).");
    }

    /// <summary>A store that lasts only for this run, with the reason to log.</summary>
    public static OpenedStore InMemory(string reason) => new(new MemoryKeyValueStore(), reason, false);
}
