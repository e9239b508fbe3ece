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
        var mainState = TryLoad(FilePath, out string mainProblem);
        if (mainState == FileState.Loaded)
        {
            LoadedFrom = StoreLoadSource.Main;
            return null;
        }

        if (mainState == FileState.Unreadable)
        {
            SetCorruptMainAside();
        }

        var backupState = TryLoad(BackupPath, out string backupProblem);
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
            : $"{FileName} could not be read: {mainProblem}. The file is {(_mainUntrusted ? "left in place" : $"kept as {CorruptFileName}")}";
        return backup switch
        {
            FileState.Loaded => $"Store: {mainPart}; loaded the backup {BackupFileName} from {Folder}.",
            FileState.Unreadable => $"Store: {mainPart}; the backup could not be read either: {backupProblem}. Starting empty in {Folder}.",
            _ when main == FileState.Missing => null,
            _ => $"Store: {mainPart}; there is no backup. Starting empty in {Folder}.",
        };
    }

    private FileState TryLoad(string path, out string problem)
    {
        problem = string.Empty;
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return FileState.Missing;
            }

            if (new FileInfo(path).Length > PrefsFileFormat.MaxBytes)
            {
                problem = "it is too large to be a prefs file";
                return FileState.Unreadable;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            problem = e.Message;
            return FileState.Unreadable;
        }

        return PrefsFileFormat.TryRead(bytes, path, Values, out problem)
            ? FileState.Loaded
            : FileState.Unreadable;
    }

    private void SetCorruptMainAside()
    {
        try
        {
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
