using System.Text.Json;

namespace Ringside.Engine.Storage;

/// <summary>
/// Copies a store's values to a file of its own format and back, so a player can move or back up progress.
/// An import is all or nothing: a file with any unusable entry is refused and the store is left as it was.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Files larger than this are refused for import: a save is a few kilobytes.</summary>
    public const int MaxImportBytes = 1024 * 1024;

    /// <summary>More entries than any save of the game holds.</summary>
    public const int MaxEntries = 4096;

    /// <summary>Longer than any key the game stores.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>Longer than any text the game stores (a name, a small record).</summary>
    public const int MaxTextLength = 4096;

    /// <summary>
    /// Writes every value of <paramref name="store"/> to <paramref name="path"/>: a new temporary file beside it,
    /// created exclusively under a name nobody can guess (so never through a planted link), flushed to disk and
    /// renamed over the target. A target that exists and is not a regular file (a pipe, a device, a folder) is
    /// refused with an <see cref="IOException"/> and left as it is.
    /// </summary>
    public static void Export(IKeyValueStore store, string path)
    {
        var bytes = PrefsFileFormat.Write(store.Snapshot());
        string full = Path.GetFullPath(path);
        if (ExportTargetProblem(full) is { } problem)
        {
            throw new IOException(problem.Text + "; nothing was written there");
        }

        RegularFile.WriteReplacing(full, bytes);
    }

    /// <summary>Why <paramref name="path"/> cannot take an export (it is a folder, a pipe, a device, ...), or null when it can.</summary>
    public static SaveProblem? ExportTargetProblem(string path)
    {
        var kind = NativeFiles.KindOf(Path.GetFullPath(path));
        return kind is FileKind.Missing or FileKind.Regular
            ? null
            : SaveProblem.Of(SaveProblem.OfFile(kind), $"it is {NativeFiles.Describe(kind)}, not a regular file");
    }

    /// <summary>
    /// Reads an exported file. False, with the reason, when the file is missing, not a regular file, larger than
    /// <see cref="MaxImportBytes"/>, unreadable, not a save of this game, holds any entry that is not a
    /// well-formed value, or more entries or longer keys and texts than the game ever writes.
    /// </summary>
    public static bool TryRead(string path, out IReadOnlyList<StoredValue> values, out string problem)
    {
        bool read = TryRead(path, out values, out SaveProblem reason);
        problem = reason.Text;
        return read;
    }

    /// <summary>As the overload with a text, with the reason as a <see cref="SaveProblem"/>.</summary>
    public static bool TryRead(string path, out IReadOnlyList<StoredValue> values, out SaveProblem problem)
    {
        values = [];
        byte[] bytes;
        try
        {
            if (!TryReadBounded(path, out bytes, out problem))
            {
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = SaveProblem.Of(e is UnauthorizedAccessException ? SaveProblemKind.NoAccess : SaveProblemKind.Unreadable, e.Message);
            return false;
        }

        return TryRead(bytes, out values, out problem);
    }

    /// <summary>As <see cref="TryRead(string, out IReadOnlyList{StoredValue}, out SaveProblem)"/>, on a file's bytes.</summary>
    internal static bool TryRead(byte[] bytes, out IReadOnlyList<StoredValue> values, out SaveProblem problem)
    {
        values = [];
        var read = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (!PrefsFileFormat.TryRead(bytes, "the save", read, out problem, out _))
        {
            return false;
        }

        int written = CountEntries(bytes);
        if (written == 0)
        {
            problem = SaveProblem.Of(SaveProblemKind.NoEntries, "it holds no saved values");
            return false;
        }

        if (written > MaxEntries)
        {
            problem = new SaveProblem(SaveProblemKind.TooManyEntries, MaxEntries, $"it holds more than {MaxEntries} entries, more than any save");
            return false;
        }

        if (written != read.Count)
        {
            problem = new SaveProblem(SaveProblemKind.BadEntries, written - read.Count, $"{written - read.Count} of its {written} entries are not well-formed values");
            return false;
        }

        if (TooLong(read.Values) is { } tooLong)
        {
            problem = tooLong;
            return false;
        }

        var list = new List<StoredValue>(read.Values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        values = list;
        return true;
    }

    /// <summary>
    /// Replaces every value of <paramref name="store"/> with <paramref name="values"/> and saves. A store that
    /// cannot be written (a read-only data folder) is refused, and one whose save does not reach the disk (a full
    /// disk) gets its previous values back; both throw an <see cref="IOException"/>, so an import is never
    /// reported done while the disk still holds the old save.
    /// </summary>
    public static void Replace(IKeyValueStore store, IReadOnlyList<StoredValue> values)
    {
        // Short, without the folder: the settings panel shows it in one line (the log names the folder).
        if (store is FileKeyValueStore { IsReadOnly: true })
        {
            throw new IOException("the data folder cannot be written this run, so the save cannot be replaced");
        }

        var previous = store.Snapshot();
        Fill(store, values);
        store.Save();
        if (store.IsDirty)
        {
            Fill(store, previous);
            throw new IOException("the new save could not be written (the log says why); the old one is kept");
        }
    }

    private static void Fill(IKeyValueStore store, IReadOnlyList<StoredValue> values)
    {
        store.DeleteAll();
        foreach (var value in values)
        {
            switch (value.Kind)
            {
                case StoredValueKind.Int:
                    store.SetInt(value.Key, value.Int);
                    break;
                case StoredValueKind.Float:
                    store.SetFloat(value.Key, value.Float);
                    break;
                default:
                    store.SetString(value.Key, value.String ?? string.Empty);
                    break;
            }
        }
    }

    private static SaveProblem? TooLong(IEnumerable<StoredValue> values)
    {
        foreach (var value in values)
        {
            if (value.Key.Length > MaxKeyLength)
            {
                return new SaveProblem(SaveProblemKind.KeyTooLong, MaxKeyLength, $"it holds a key longer than {MaxKeyLength} characters, longer than any the game writes");
            }

            if ((value.String?.Length ?? 0) > MaxTextLength)
            {
                return new SaveProblem(SaveProblemKind.TextTooLong, MaxTextLength, $"it holds a text longer than {MaxTextLength} characters, longer than any the game writes");
            }
        }

        return null;
    }

    private static bool TryReadBounded(string path, out byte[] bytes, out SaveProblem problem)
    {
        var read = RegularFile.Read(path, MaxImportBytes, out var kind);
        bytes = read ?? [];
        problem = kind switch
        {
            FileKind.Regular when read is null => SaveProblem.Of(SaveProblemKind.TooLarge, "it is larger than 1 MiB, far larger than a save"),
            FileKind.Regular => SaveProblem.None,
            FileKind.Missing => SaveProblem.Of(SaveProblemKind.Missing, $"there is no file '{path}'"),
            FileKind.Folder => SaveProblem.Of(SaveProblemKind.Folder, "it is a folder, not a save file"),
            _ => SaveProblem.Of(SaveProblem.OfFile(kind), $"it is {NativeFiles.Describe(kind)}, not a regular file"),
        };
        return problem.Kind == SaveProblemKind.None;
    }

    // The reader skips malformed entries one by one; an import must see them, so count what the file holds.
    private static int CountEntries(byte[] bytes)
    {
        ReadOnlyMemory<byte> body = bytes;
        if (body.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            body = body[3..];
        }

        using var document = JsonDocument.Parse(body);
        int count = 0;
        foreach (var _ in document.RootElement.GetProperty("values").EnumerateObject())
        {
            count++;
        }

        return count;
    }
}
