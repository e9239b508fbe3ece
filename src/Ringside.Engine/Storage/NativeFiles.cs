using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ringside.Engine.Storage;

/// <summary>
/// What .NET's file classes do not say: whether a path or an open handle is a plain file, a pipe or a device,
/// and a lock held on a folder itself. On Unix through the runtime's own native shim (libSystem.Native, shipped
/// with every .NET runtime), whose file status and flags read the same on every Unix; on Windows through the
/// handle's file type (a folder cannot be locked there, and needs no lock: an open file cannot be removed).
/// </summary>
internal static partial class NativeFiles
{
    private const string Shim = "libSystem.Native";
    private const int TypeMask = 0xF000;
    private const int OpenReadOnly = 0x0000;
    private const int OpenCloseOnExec = 0x0010;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int LockAttempts = 10;

    // EWOULDBLOCK: Linux 11, the BSDs and macOS 35.
    private static readonly int WouldBlock = OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>What <paramref name="path"/> names, following links (a dangling link is missing).</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }

        return Stat(path, out var status) == 0 ? KindOfMode(status.Mode) : FileKind.Missing;
    }

    /// <summary>What an open handle reads from.</summary>
    public static FileKind KindOf(SafeFileHandle handle)
    {
        if (OperatingSystem.IsWindows())
        {
            return GetFileType(handle) switch
            {
                1 => FileKind.Regular,
                2 => FileKind.Device,
                3 => FileKind.Pipe,
                _ => FileKind.Other,
            };
        }

        return FStat(handle, out var status) == 0 ? KindOfMode(status.Mode) : FileKind.Other;
    }

    /// <summary>The device and file number of what <paramref name="path"/> names now; null where unknown (Windows, an error).</summary>
    public static (long Device, long Inode)? IdentityOf(string path) =>
        !OperatingSystem.IsWindows() && Stat(path, out var status) == 0 ? (status.Device, status.Inode) : null;

    /// <summary>The device and file number of what an open handle reads; null where unknown.</summary>
    public static (long Device, long Inode)? IdentityOf(SafeFileHandle handle) =>
        !OperatingSystem.IsWindows() && FStat(handle, out var status) == 0 ? (status.Device, status.Inode) : null;

    /// <summary>"a named pipe", "a device", ...: for a message that says why a path was refused.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        FileKind.Regular => "a file",
        FileKind.Link => "a link",
        _ => "a special file",
    };

    /// <summary>
    /// Takes an exclusive lock on the folder itself, held as long as the handle is open. Null where folders are
    /// not locked (Windows) or the folder cannot be opened; throws <see cref="DataFolderLockedException"/> when
    /// another open handle holds it, in this process or another.
    /// </summary>
    public static SafeFileHandle? LockFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var handle = Open(folder, OpenReadOnly | OpenCloseOnExec, 0);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null;
        }

        int error = TryLock(handle);
        if (error == 0)
        {
            return handle;
        }

        handle.Dispose();
        if (error == WouldBlock)
        {
            throw new DataFolderLockedException(folder);
        }

        return null;
    }

    // A process started by this one holds a copy of every handle from its fork to its exec, the lock with it;
    // that lasts moments, a second copy of the game holds the lock for good. 0 once locked, else the error.
    private static int TryLock(SafeFileHandle handle)
    {
        for (int attempt = 1; ; attempt++)
        {
            if (FLock(handle, LockExclusive | LockNoWait) == 0)
            {
                return 0;
            }

            int error = Marshal.GetLastPInvokeError();
            if (error != WouldBlock || attempt == LockAttempts)
            {
                return error;
            }

            Thread.Sleep(20);
        }
    }

    private static FileKind KindOfMode(int mode) => (mode & TypeMask) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    // The shim's file status, naming only the fields read, at their offsets (flags, mode, owner, size and six
    // times come first); the size leaves room for what follows them.
    [StructLayout(LayoutKind.Explicit, Size = 264)]
    private struct Status
    {
        [FieldOffset(4)]
        public int Mode;

        [FieldOffset(88)]
        public long Device;

        [FieldOffset(104)]
        public long Inode;
    }

    [LibraryImport(Shim, EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(string path, out Status status);

    [LibraryImport(Shim, EntryPoint = "SystemNative_FStat", SetLastError = true)]
    private static partial int FStat(SafeFileHandle handle, out Status status);

    [LibraryImport(Shim, EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial SafeFileHandle Open(string path, int flags, int mode);

    [LibraryImport(Shim, EntryPoint = "SystemNative_FLock", SetLastError = true)]
    private static partial int FLock(SafeFileHandle handle, int operation);

    [LibraryImport("kernel32.dll")]
    private static partial int GetFileType(SafeFileHandle handle);
}
