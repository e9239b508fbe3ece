using System.Security.Cryptography;

namespace Ringside.Engine.Storage;

/// <summary>
/// Reading and writing plain files only, with care for what else a path may hold: a named pipe would block an
/// open until a writer comes, a device never ends, a link planted where a temporary file goes would be written
/// through, and a device renamed over would be replaced.
/// </summary>
public static class RegularFile
{
    // 255 bytes less the ".3F9A0C21D4E5B6A7.tmp" a temporary name adds.
    private const int LongestKeptName = 234;

    /// <summary>What <paramref name="path"/> names, following links (a dangling link is missing).</summary>
    public static FileKind KindOf(string path) => NativeFiles.KindOf(path);

    /// <summary>
    /// True when <paramref name="path"/> is a regular file of its own or nothing yet: a path the game may append
    /// to. A link is refused (<see cref="FileKind.Link"/>) whatever it points at, so appending never writes
    /// outside the folder; a pipe would block the open.
    /// </summary>
    public static bool IsRegularOrMissing(string path, out FileKind kind)
    {
        kind = new FileInfo(path).LinkTarget is null ? NativeFiles.KindOf(path) : FileKind.Link;
        return kind is FileKind.Regular or FileKind.Missing;
    }

    /// <summary>"a named pipe", "a device", ...: for a message that says why a path was refused.</summary>
    public static string Describe(FileKind kind) => NativeFiles.Describe(kind);

    /// <summary>
    /// The bytes of <paramref name="path"/> when it is a regular file (links followed) of at most
    /// <paramref name="limit"/> bytes. Null otherwise: <paramref name="kind"/> then says what the path is,
    /// <see cref="FileKind.Regular"/> meaning the file is too large. An empty file gives no bytes, not null.
    /// </summary>
    public static byte[]? Read(string path, int limit, out FileKind kind)
    {
        kind = NativeFiles.KindOf(path);
        if (kind != FileKind.Regular)
        {
            return null;
        }

        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);

        // Checked again on the handle: the path may have changed since, and Windows only tells a device here.
        kind = NativeFiles.KindOf(handle);
        if (kind != FileKind.Regular)
        {
            return null;
        }

        // One byte past the limit tells a file that has grown since its length was read.
        var buffer = new byte[(int)Math.Min(RandomAccess.GetLength(handle), limit) + 1];
        int total = 0;
        int read;
        while (total < buffer.Length && (read = RandomAccess.Read(handle, buffer.AsSpan(total), total)) > 0)
        {
            total += read;
        }

        return total > limit ? null : buffer[..total];
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a fresh temporary file beside <paramref name="target"/>, then renames it
    /// over the target; <paramref name="flushToDisk"/> false skips the wait for the disk (a picture, not a save).
    /// </summary>
    public static void WriteReplacing(string target, ReadOnlySpan<byte> bytes, bool flushToDisk = true)
    {
        string temp = TemporaryPathFor(target);
        try
        {
            WriteNew(temp, bytes, flushToDisk);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A name beside <paramref name="target"/> that nobody can guess: "save.json.3F9A0C21D4E5B6A7.tmp".</summary>
    public static string TemporaryPathFor(string target)
    {
        // A name is at most 255 bytes: a long target's own name is cut short so the suffix still fits.
        string name = Path.GetFileName(target);
        string kept = System.Text.Encoding.UTF8.GetByteCount(name) <= LongestKeptName ? target : Path.Combine(Path.GetDirectoryName(target) ?? string.Empty, name[..Math.Min(name.Length, LongestKeptName / 4)]);
        return $"{kept}.{Convert.ToHexString(RandomNumberGenerator.GetBytes(8))}.tmp";
    }

    /// <summary>Creates <paramref name="path"/>, which must not exist yet (a link there is refused, not followed), and writes it to disk.</summary>
    public static void WriteNew(string path, ReadOnlySpan<byte> bytes, bool flushToDisk = true)
    {
        // A bare handle rather than a FileStream: the same write and flush without the stream's objects.
        using var handle = File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, bytes, 0);
        if (flushToDisk)
        {
            RandomAccess.FlushToDisk(handle);
        }
    }

    /// <summary>Removes <paramref name="path"/> if it can; a name left behind is unique, so in nobody's way.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
