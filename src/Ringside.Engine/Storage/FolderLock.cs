using Microsoft.Win32.SafeHandles;

namespace Ringside.Engine.Storage;

/// <summary>
/// A data folder held by one copy of the game. Two operating-system locks on open handles, so a crash or a kill
/// leaves nothing stale behind: on Unix the folder itself is locked, since a lock on a file inside it is fooled
/// by anyone who removes or replaces that file (the next copy locks the new file); and <see cref="FileName"/>
/// is held exclusively, which on Windows also keeps it from being removed or replaced while the game runs.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    /// <summary>The file held open, exclusively, while a store owns the folder.</summary>
    public const string FileName = "ringside.lock";

    private SafeFileHandle? _folder;
    private readonly FileStream? _file;

    private (long Device, long Inode)? _identity;

    private FolderLock(SafeFileHandle? folder, FileStream? file)
    {
        _folder = folder;
        _file = file;
        _identity = folder is null ? null : NativeFiles.IdentityOf(folder);
    }

    /// <summary>
    /// True when <paramref name="folder"/> still names the folder held, or names a new one (the old was moved
    /// or removed) that this copy could lock in its place. False when another copy holds the new one: writing
    /// there would overwrite that copy's progress.
    /// </summary>
    public bool Holds(string folder)
    {
        if (_identity is not { } held || NativeFiles.IdentityOf(folder) is not { } now || now == held)
        {
            // Unknown (Windows, where the lock file cannot be removed) or gone: the write itself fails then.
            return true;
        }

        try
        {
            if (NativeFiles.LockFolder(folder) is not { } taken)
            {
                return true;
            }

            _folder?.Dispose();
            _folder = taken;
            _identity = NativeFiles.IdentityOf(taken);
            return true;
        }
        catch (DataFolderLockedException)
        {
            return false;
        }
    }

    /// <summary>
    /// Takes the folder for writing. Throws <see cref="DataFolderLockedException"/> when another copy holds it,
    /// and a file-system error when the lock file cannot be made (the folder cannot be written).
    /// </summary>
    public static FolderLock Take(string folder)
    {
        var folderHandle = NativeFiles.LockFolder(folder);
        try
        {
            return new FolderLock(folderHandle, OpenFile(folder, FileMode.OpenOrCreate, FileAccess.ReadWrite));
        }
        catch
        {
            folderHandle?.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Takes a folder that cannot be written, so a second copy is still refused: the folder lock, and the lock
    /// file when one is there to open. Throws <see cref="DataFolderLockedException"/> when another copy holds it.
    /// </summary>
    public static FolderLock TakeReadOnly(string folder)
    {
        var folderHandle = NativeFiles.LockFolder(folder);
        try
        {
            return new FolderLock(folderHandle, File.Exists(Path.Combine(folder, FileName)) ? OpenFile(folder, FileMode.Open, FileAccess.Read) : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FolderLock(folderHandle, null);
        }
        catch
        {
            folderHandle?.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _folder?.Dispose();
    }

    private static FileStream OpenFile(string folder, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(Path.Combine(folder, FileName), mode, access, FileShare.None);
        }
        catch (IOException e) when (IsLockConflict(e))
        {
            throw new DataFolderLockedException(folder, e);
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
}
