namespace Ringside.Engine.Storage;

/// <summary>What <see cref="FileKeyValueStore.Open"/> gives back: the store and how it went.</summary>
public sealed class StoreOpenResult : IDisposable
{
    /// <summary>Wraps an opened store.</summary>
    public StoreOpenResult(IKeyValueStore store, string? warning, bool isPersistent)
    {
        Store = store;
        Warning = warning;
        IsPersistent = isPersistent;
    }

    /// <summary>The store to use: file-backed, or in memory when the folder could not be used.</summary>
    public IKeyValueStore Store { get; }

    /// <summary>A line for the player or the log when something was wrong (null when all is well).</summary>
    public string? Warning { get; }

    /// <summary>True when values are written to disk; false for the in-memory fallback.</summary>
    public bool IsPersistent { get; }

    /// <summary>Closes the store (saving pending changes and releasing the folder lock).</summary>
    public void Dispose() => (Store as IDisposable)?.Dispose();
}
