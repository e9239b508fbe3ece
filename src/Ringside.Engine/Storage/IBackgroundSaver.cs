namespace Ringside.Engine.Storage;

/// <summary>
/// A store that can write to disk off the calling thread. The autosave and the scene-change save use it; saves
/// that must be on disk when they return (quitting, explicit saves) call <see cref="IKeyValueStore.Save"/>.
/// </summary>
public interface IBackgroundSaver
{
    /// <summary>
    /// Takes a snapshot of every value now and writes it on a background thread. The dirty flag clears at
    /// once; a failed write sets it again so a later save retries. Only the latest pending snapshot is written.
    /// </summary>
    void SaveInBackground();

    /// <summary>
    /// Blocks until no background write is pending or in flight, or <paramref name="millisecondsTimeout"/>
    /// has passed. Returns true when the writer is idle.
    /// </summary>
    bool WaitForBackgroundSave(int millisecondsTimeout);
}
