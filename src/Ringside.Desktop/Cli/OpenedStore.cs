using Ringside.Engine.Storage;

namespace Ringside.Desktop.Cli;

/// <summary>The store the run uses, whether it persists, and a warning to log (a fallback taken while opening).</summary>
public sealed record OpenedStore(IKeyValueStore Store, string? Warning, bool IsPersistent) : IDisposable
{
    /// <summary>Releases the store (and its folder lock).</summary>
    public void Dispose() => (Store as IDisposable)?.Dispose();
}
