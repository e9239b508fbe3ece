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
        try
        {
            var result = FileKeyValueStore.Open(folder);
            // The store logs its own warnings as it opens; passing them on would log them twice.
            return new OpenedStore(result.Store, null, result.IsPersistent);
        }
        catch (DataFolderLockedException e)
        {
            throw new StoreLockedException(e.Message, e);
        }
    }

    /// <summary>A store that lasts only for this run, with the reason to log.</summary>
    public static OpenedStore InMemory(string reason) => new(new MemoryKeyValueStore(), reason, false);
}
