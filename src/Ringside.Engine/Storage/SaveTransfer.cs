using System.Text.Json;

namespace Ringside.Engine.Storage;

/// <summary>
/// Copies a store's values to a file of its own format and back, so a player can move or back up progress.
/// An import is all or nothing: a file with any unusable entry is refused and the store is left as it was.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Writes every value of <paramref name="store"/> to <paramref name="path"/> (temp file, fsync, rename).</summary>
    public static void Export(IKeyValueStore store, string path)
    {
        var bytes = PrefsFileFormat.Write(store.Snapshot());
        string full = Path.GetFullPath(path);
        string temp = full + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, full, overwrite: true);
    }

    /// <summary>
    /// Reads an exported file. False, with the reason, when the file is missing, unreadable, not a save of
    /// this game or holds any entry that is not a well-formed value.
    /// </summary>
    public static bool TryRead(string path, out IReadOnlyList<StoredValue> values, out string problem)
    {
        values = [];
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                problem = $"'{path}' is a folder, not a save file";
                return false;
            }

            if (!File.Exists(path))
            {
                problem = $"there is no file '{path}'";
                return false;
            }

            if (new FileInfo(path).Length > PrefsFileFormat.MaxBytes)
            {
                problem = "it is too large to be a save file";
                return false;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }

        return TryRead(bytes, out values, out problem);
    }

    /// <summary>As <see cref="TryRead(string, out IReadOnlyList{StoredValue}, out string)"/>, on a file's bytes.</summary>
    internal static bool TryRead(byte[] bytes, out IReadOnlyList<StoredValue> values, out string problem)
    {
        values = [];
        var read = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (!PrefsFileFormat.TryRead(bytes, "the save", read, out problem))
        {
            return false;
        }

        int written = CountEntries(bytes);
        if (written == 0)
        {
            problem = "it holds no saved values";
            return false;
        }

        if (written != read.Count)
        {
            problem = $"{written - read.Count} of its {written} entries are not well-formed values";
            return false;
        }

        var list = new List<StoredValue>(read.Values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        values = list;
        return true;
    }

    /// <summary>Replaces every value of <paramref name="store"/> with <paramref name="values"/> and saves.</summary>
    public static void Replace(IKeyValueStore store, IReadOnlyList<StoredValue> values)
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

        store.Save();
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
