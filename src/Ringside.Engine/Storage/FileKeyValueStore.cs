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
/// a second copy of the game cannot overwrite the first's progress; the lock is an open file handle, so a
/// crash leaves no stale lock behind. The autosave can hand its snapshot to a writer thread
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

    /// <summary>The file held open, exclusively, while a store owns the folder.</summary>
    public const string LockFileName = "ringside.lock";

    private const string TempFileName = FileName + ".tmp";

    private readonly FileStream? _lock;
    private bool _mainUntrusted;
    private bool _saveFailing;
    private bool _mainFolderWarned;
    private bool _backupFolderWarned;
    private bool _disposed;

    // Kept between saves: an autosave while playing then allocates next to nothing.
    private readonly List<StoredValue> _snapshot = [];
    private readonly ArrayBufferWriter<byte> _encoded = new(4096);
    private readonly Utf8JsonWriter _json;
    private readonly string _tempPath;

    private FileKeyValueStore(string folder, FileStream? lockHandle, bool readOnly)
    {
        Folder = folder;
        _lock = lockHandle;
        IsReadOnly = readOnly;
        FilePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _tempPath = Path.Combine(folder, TempFileName);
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

        FileStream? lockHandle = null;
        string? readOnlyReason = null;
        try
        {
            lockHandle = TakeLock(full);
            ProbeWritable(full);
        }
        catch (Exception e) when (IsFileSystemError(e) && e is not DataFolderLockedException)
        {
            // A folder that cannot be written may still hold a save: it is loaded, and nothing is written.
            readOnlyReason = e.Message;
            lockHandle ??= TakeReadOnlyLock(full);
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

    /// <summary>Saves pending changes, finishes any background write, stops the writer and releases the folder.</summary>
    public void Dispose()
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
            WriteDurably(temp, bytes);
            ReplaceMain(temp);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            ReportSaveFailure(e);
            TryDelete(temp);
            return false;
        }

        _writtenGeneration = generation;
        if (_saveFailing)
        {
            Log.Info($"Store: saved to {FilePath} again.");
            _saveFailing = false;
        }

        return true;
    }

    private static FileStream TakeLock(string folder)
    {
        string path = Path.Combine(folder, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            throw new DataFolderLockedException(folder, e);
        }
    }

    // In a folder that cannot be written an existing lock file can still be held, so a second copy is
    // still refused; without one the read-only run goes unlocked (it writes nothing to overwrite).
    private static FileStream? TakeReadOnlyLock(string folder)
    {
        string path = Path.Combine(folder, LockFileName);
        try
        {
            return File.Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            throw new DataFolderLockedException(folder, e);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            return null;
        }
    }

    private static bool IsLockConflict(IOException e)
    {
        if (e.GetType() != typeof(IOException))
        {
            return false;
        }

        // Windows reports a sharing or lock violation; Unix reports the flock refusal as EWOULDBLOCK.
        int code = e.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 32 or 33 : e.HResult is 11 or 35;
    }

    private static void ProbeWritable(string folder)
    {
        string probe = Path.Combine(folder, TempFileName);
        using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
        {
        }

        File.Delete(probe);
    }

    private static StoreOpenResult InMemory(string folder, string reason)
    {
        string warning = $"Store: cannot use the data folder '{folder}' ({reason}); progress is kept in memory and will not be saved.";
        Log.Warn(warning);
        return new StoreOpenResult(new MemoryKeyValueStore(), warning, false);
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or SecurityException;

    private static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // A bare handle rather than a FileStream: the same write and flush without the stream's objects.
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        RandomAccess.FlushToDisk(handle);
    }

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

        _saveFailing = true;
        IsDirty = true;
    }
}
