using System.Buffers;
using System.Text.Json;
using System.Security;
using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Storage;

/// <summary>
/// A key/value store kept in one JSON file in the data folder (<see cref="FileName"/>). Saving writes a temp
/// file, flushes it to disk and renames it over the main file, keeping the previous good file as the backup,
/// so a crash mid-save leaves either the old or the new file. An unreadable main file loads the backup and
/// is set aside for diagnosis, never rotated into the backup. The folder is locked while the store is open so
/// a second copy of the game cannot overwrite the first's progress (<see cref="FolderLock"/>: locks on open
/// handles, so a crash leaves no stale lock behind). Each save's temporary file is made afresh, exclusively,
/// under a name nobody can guess, so nothing planted in the folder is ever written through. The autosave can hand its snapshot to a writer thread
/// (<see cref="SaveInBackground"/>) so the disk flush never stalls a frame.
/// </summary>
public sealed partial class FileKeyValueStore : MemoryKeyValueStore, IBackgroundSaver, IRepairableStore, IDisposable
{
    /// <summary>The main file's name.</summary>
    public const string FileName = "prefs.json";

    /// <summary>The previous good file.</summary>
    public const string BackupFileName = FileName + ".bak";

    /// <summary>Where an unreadable main file is moved aside.</summary>
    public const string CorruptFileName = FileName + ".corrupt";

    /// <summary>Where an unreadable backup is moved aside when the main file could not be read either.</summary>
    public const string BackupCorruptFileName = BackupFileName + ".corrupt";

    /// <summary>The file held open, exclusively, while a store owns the folder.</summary>
    public const string LockFileName = FolderLock.FileName;

    private readonly FolderLock? _lock;
    private bool _mainUntrusted;
    private bool _saveFailing;
    private bool _mainFolderWarned;
    private bool _backupFolderWarned;
    private bool _disposed;

    // Kept between saves: an autosave while playing then allocates next to nothing. The quit signal may save
    // from its own thread while the frame thread does, so encoding into them holds the encode lock.
    private readonly object _encodeLock = new();
    private readonly List<StoredValue> _snapshot = [];
    private readonly ArrayBufferWriter<byte> _encoded = new(4096);
    private readonly Utf8JsonWriter _json;

    // Drawn once per store and again after a failed write; guarded by _diskLock.
    private string _tempPath;

    private FileKeyValueStore(string folder, FolderLock? lockHandle, bool readOnly)
    {
        Folder = folder;
        _lock = lockHandle;
        IsReadOnly = readOnly;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _tempPath = RegularFile.TemporaryPathFor(FilePath);
        _json = PrefsFileFormat.CreateWriter(_encoded);
        WarmWriter();
        _writer = StartWriter();
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>Full path of the main file.</summary>
    public string FilePath { get; }

    /// <summary>Full path of the backup.</summary>
    public string BackupPath { get; }

    /// <summary>Where the values came from when the store opened.</summary>
    public StoreLoadSource LoadedFrom { get; private set; }

    /// <summary>
    /// Opens the store in <paramref name="folder"/>, creating the folder if needed. A folder that cannot be
    /// created gives an in-memory store and a warning; one that cannot be written (nor its lock or temp file)
    /// loads what it holds and runs read-only (<see cref="IsReadOnly"/>), with a warning; a folder in use by
    /// another copy of the game (in this process or another) throws <see cref="DataFolderLockedException"/>.
    /// </summary>
    public static StoreOpenResult Open(string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return InMemory(folder, e.Message);
        }

        FolderLock? lockHandle = null;
        string? readOnlyReason = null;
        try
        {
            lockHandle = FolderLock.Take(full);
            ProbeWritable(full);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // A folder that cannot be written may still hold a save: it is loaded, and nothing is written.
            readOnlyReason = e.Message;
            lockHandle ??= FolderLock.TakeReadOnly(full);
        }

        if (readOnlyReason is null)
        {
            ClearLeftTemporaryFiles(full);
        }

        var store = new FileKeyValueStore(full, lockHandle, readOnlyReason is not null);
        string? warning = store.Load();
        if (readOnlyReason is null)
        {
            return new StoreOpenResult(store, warning, true);
        }

        string readOnly = $"Store: the data folder '{full}' cannot be written ({readOnlyReason}); the saved progress is loaded and this run is read-only: nothing will be saved.";
        Log.Warn(readOnly);
        return new StoreOpenResult(store, warning is null ? readOnly : warning + " " + readOnly, false);
    }

    /// <summary>True when the folder could not be written at open: values were loaded and no save writes anything.</summary>
    public bool IsReadOnly { get; }

    /// <inheritdoc/>
    /// <remarks>From a failed save until one succeeds again: set by the writer thread, read by the frame thread.</remarks>
    public override bool IsSaveFailing => Volatile.Read(ref _saveFailing);

    /// <summary>True when a main or backup file was on disk at open, whether or not it could be read.</summary>
    public bool FoundSave { get; private set; }

    /// <summary>
    /// Writes every value to disk before returning, after any background write in flight. A failure is logged
    /// and the changes stay pending for the next save.
    /// </summary>
    public override void Save()
    {
        if (_disposed)
        {
            return;
        }

        if (IsReadOnly)
        {
            base.Save();
            return;
        }

        lock (_encodeLock)
        {
            // Another thread may have closed the store while this one waited.
            if (_disposed)
            {
                return;
            }

            EncodeSnapshot();
            long generation = SupersedePending();
            lock (_diskLock)
            {
                if (WriteSnapshot(_encoded.WrittenSpan, generation))
                {
                    // Inside the lock: a failing older background write cannot set the flag again after this.
                    base.Save();
                }
            }
        }
    }

    /// <summary>Saves pending changes, finishes any background write, stops the writer and releases the folder.</summary>
    public void Dispose()
    {
        lock (_encodeLock)
        {
            if (_disposed)
            {
                return;
            }

            if (IsDirty)
            {
                Save();
            }

            StopWriter();
            _disposed = true;
            _json.Dispose();
            _lock?.Dispose();
        }
    }

    private void EncodeSnapshot()
    {
        FillSnapshot(_snapshot);
        PrefsFileFormat.Write(_snapshot, _json, _encoded);
    }

    // Called with the disk lock held, from the frame thread or the writer. Snapshots are numbered so an older
    // one never lands on top of a newer one already written.
    private bool WriteSnapshot(ReadOnlySpan<byte> bytes, long generation)
    {
        if (generation <= _writtenGeneration)
        {
            return true;
        }

        string temp = _tempPath;
        try
        {
            if (_lock is { } held && !held.Holds(Folder))
            {
                throw new IOException("the data folder was moved or replaced while the game ran, and another copy of the game holds the one now under its name");
            }

            // Escaping and indenting can make a stuffed save several times the size it was read at; a file the
            // next start would refuse must never replace one it reads.
            if (bytes.Length > PrefsFileFormat.MaxBytes)
            {
                throw new IOException($"the save has grown to {bytes.Length} bytes, larger than the {PrefsFileFormat.MaxBytes} a start reads; the last good save is kept");
            }

            RegularFile.WriteNew(temp, bytes);
            ReplaceMain(temp);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            ReportSaveFailure(e);
            TryDelete(temp);

            // Whatever stood in the way (a file left under this name) is not met again.
            _tempPath = RegularFile.TemporaryPathFor(FilePath);
            return false;
        }

        _writtenGeneration = generation;
        if (_saveFailing)
        {
            Log.Info($"Store: saved to {FilePath} again.");
            Volatile.Write(ref _saveFailing, false);
        }

        return true;
    }

    private static void ProbeWritable(string folder)
    {
        string probe = RegularFile.TemporaryPathFor(Path.Combine(folder, FileName));
        RegularFile.WriteNew(probe, []);
        File.Delete(probe);
    }

    // A save cut short (a crash, a full disk) leaves its temporary file; none is in use before the folder is ours.
    private static void ClearLeftTemporaryFiles(string folder)
    {
        try
        {
            foreach (string left in Directory.EnumerateFiles(folder, FileName + ".*.tmp"))
            {
                TryDelete(left);
            }
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Debug($"Store: could not look for temporary files left in {folder}: {e.Message}");
        }
    }

    private static StoreOpenResult InMemory(string folder, string reason)
    {
        string warning = $"Store: cannot use the data folder '{folder}' ({reason}); progress is kept in memory and will not be saved.";
        Log.Warn(warning);
        return new StoreOpenResult(new MemoryKeyValueStore(), warning, false);
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or SecurityException;

    // The JSON writer and the snapshot sort set themselves up on first use (tens of kilobytes, once); that
    // happens here at open, before any value is loaded, rather than in the first autosave mid-game.
    private void WarmWriter()
    {
        Warm(StoredValue.OfFloat("f", 1.5f));
        Warm(StoredValue.OfFloat("n", float.NaN));
        Warm(StoredValue.OfInt("i", 1));
        Warm(StoredValue.OfString("s", "s"));
        FillSnapshot(_snapshot);
        PrefsFileFormat.Write(_snapshot, _json, _encoded);
        Values.Clear();
        _snapshot.Clear();
        _encoded.ResetWrittenCount();
    }

    private void Warm(StoredValue value) => Values[value.Key] = value;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Debug($"Store: could not remove {path}: {e.Message}");
        }
    }

    private void ReplaceMain(string temp)
    {
        // A folder where a file should be is not ours to remove: save what can be saved around it.
        if (Directory.Exists(FilePath))
        {
            WarnFolderOnce(ref _mainFolderWarned, $"Store: {FilePath} is a folder, not a file; saving to {BackupFileName} instead until it is removed.");
            File.Move(temp, BackupPath, overwrite: true);
            return;
        }

        bool backupIsFolder = Directory.Exists(BackupPath);
        if (backupIsFolder)
        {
            WarnFolderOnce(ref _backupFolderWarned, $"Store: {BackupPath} is a folder, not a file; saving without a backup until it is removed.");
        }

        // A main file that failed to load is never rotated into the backup: the backup may be the only good copy.
        if (!_mainUntrusted && !backupIsFolder && File.Exists(FilePath))
        {
            File.Replace(temp, FilePath, BackupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, FilePath, overwrite: true);
        }

        _mainUntrusted = false;
    }

    private static void WarnFolderOnce(ref bool warned, string line)
    {
        if (!warned)
        {
            warned = true;
            Log.Error(line);
        }
    }

    private void ReportSaveFailure(Exception e)
    {
        string line = $"Store: could not save to {FilePath} ({e.Message}); the changes are kept in memory and the save will be retried.";
        if (_saveFailing)
        {
            Log.Debug(line);
        }
        else
        {
            Log.Error(line);
        }

        Volatile.Write(ref _saveFailing, true);
        IsDirty = true;
    }
}
