using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Storage;

/// <summary>Reading the main file, falling back to the backup, and setting a bad file aside.</summary>
public sealed partial class FileKeyValueStore
{
    private enum FileState
    {
        Missing,
        Loaded,
        Unreadable,
    }

    /// <summary>Fills the store from disk; returns the warning shown to the player, or null.</summary>
    private string? Load()
    {
        FoundSave = File.Exists(FilePath) || File.Exists(BackupPath);
        var mainState = TryLoad(FilePath, out string mainProblem, out int skipped);
        if (mainState == FileState.Loaded)
        {
            LoadedFrom = StoreLoadSource.Main;
            if (skipped > 0)
            {
                LoadedValuesRepaired($"{skipped} unreadable {(skipped == 1 ? "entry was" : "entries were")} skipped");
            }

            return null;
        }

        if (mainState == FileState.Unreadable)
        {
            SetCorruptMainAside();
        }

        var backupState = TryLoad(BackupPath, out string backupProblem, out _);
        if (backupState == FileState.Unreadable && SetCorruptBackupAside())
        {
            backupProblem += $". It is kept as {BackupCorruptFileName}";
        }

        string? warning = Describe(mainState, mainProblem, backupState, backupProblem);
        if (backupState == FileState.Loaded)
        {
            LoadedFrom = StoreLoadSource.Backup;

            // Write a good main file at the next save.
            IsDirty = true;
        }
        else
        {
            LoadedFrom = StoreLoadSource.Empty;
        }

        if (warning is null)
        {
            Log.Info($"Store: no saved values in {Folder} yet; starting empty.");
        }
        else
        {
            Log.Warn(warning);
        }

        return warning;
    }

    private string? Describe(FileState main, string mainProblem, FileState backup, string backupProblem)
    {
        string mainPart = main == FileState.Missing
            ? $"{FileName} is missing"
            : Directory.Exists(FilePath)
                ? $"{FileName} is a folder, not a file; saves go to {BackupFileName} until it is removed"
                : $"{FileName} could not be read: {mainProblem}. The file is {(_mainUntrusted ? "left in place" : $"kept as {CorruptFileName}")}";
        // Null comes out only when both files are missing, as on a first run; a missing main file
        // with a loaded backup still warns.
        return backup switch
        {
            FileState.Loaded => $"Store: {mainPart}; loaded the backup {BackupFileName} from {Folder}.",
            FileState.Unreadable => $"Store: {mainPart}; the backup could not be read either: {backupProblem}. Starting empty in {Folder}.",
            _ when main == FileState.Missing => null,
            _ => $"Store: {mainPart}; there is no backup. Starting empty in {Folder}.",
        };
    }

    private FileState TryLoad(string path, out string problem, out int skipped)
    {
        problem = string.Empty;
        skipped = 0;
        byte[]? bytes;
        FileKind kind;
        try
        {
            bytes = RegularFile.Read(path, PrefsFileFormat.MaxBytes, out kind);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            problem = e.Message;
            return FileState.Unreadable;
        }

        if (bytes is null)
        {
            problem = kind switch
            {
                FileKind.Regular => "it is too large to be a prefs file",
                FileKind.Folder => "it is a folder, not a file",
                _ => $"it is {NativeFiles.Describe(kind)}, not a regular file",
            };
            return kind == FileKind.Missing ? FileState.Missing : FileState.Unreadable;
        }

        return PrefsFileFormat.TryRead(bytes, path, Values, out problem, out skipped)
            ? FileState.Loaded
            : FileState.Unreadable;
    }

    /// <inheritdoc/>
    public void LoadedValuesRepaired(string reason)
    {
        IsDirty = true;
        if (LoadedFrom != StoreLoadSource.Main || _mainUntrusted)
        {
            // A repaired backup stays as it is; the next save writes a new main file beside it.
            Log.Warn($"Store: values loaded from {Folder} needed repair ({reason}).");
            return;
        }

        _mainUntrusted = true;
        string aside = Path.Combine(Folder, CorruptFileName);
        try
        {
            // Copied through a new file renamed into place: a link planted at the copy's name is replaced, not followed.
            byte[] copy = RegularFile.Read(FilePath, PrefsFileFormat.MaxBytes, out _) ?? throw new IOException($"{FileName} is no longer a file it can copy");
            RegularFile.WriteReplacing(aside, copy);
            Log.Warn($"Store: {FileName} needed repair ({reason}); a copy is kept as {CorruptFileName} and it will not replace the backup.");
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Warn($"Store: {FileName} needed repair ({reason}); it will not replace the backup (no copy kept: {e.Message}).");
        }
    }

    // A backup that cannot be read either may still hold the player's progress (a save cut short, mended by
    // hand): the next saves would rotate it away, so it goes aside beside the main file's copy.
    private bool SetCorruptBackupAside()
    {
        if (Directory.Exists(BackupPath))
        {
            return false;
        }

        try
        {
            File.Move(BackupPath, Path.Combine(Folder, BackupCorruptFileName), overwrite: true);
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Debug($"Store: could not move the unreadable {BackupFileName} aside: {e.Message}");
            return false;
        }
    }

    private void SetCorruptMainAside()
    {
        if (Directory.Exists(FilePath))
        {
            // Someone's folder, not ours to move; saves go round it (see ReplaceMain).
            return;
        }

        try
        {
            // Success needs no flag: with no main file present, the next save moves its temp file
            // into place and leaves the backup alone.
            File.Move(FilePath, Path.Combine(Folder, CorruptFileName), overwrite: true);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            // It stays where it is; the next save overwrites it without touching the backup.
            _mainUntrusted = true;
            Log.Debug($"Store: could not move the unreadable {FileName} aside: {e.Message}");
        }
    }
}
