using Ringside.Engine.Storage;

namespace Ringside.Desktop.Tests.Cli;

/// <summary>An in-memory store that records being closed, as a file store releasing its lock would.</summary>
public sealed class DisposableMemoryStore : MemoryKeyValueStore, IDisposable
{
    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}
