using System.Buffers;
using System.Text;
using System.Text.Json;
using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Storage;

/// <summary>
/// The store's file: <c>{"version":1,"values":{"Money":{"int":100},"Name":{"string":"Ana"},"X":{"float":1.5}}}</c>.
/// Floats that JSON cannot hold as numbers are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PrefsFileFormat
{
    /// <summary>
    /// Compared for equality on reading, so raising it makes TryRead refuse every file written
    /// under the old number unless the reader learns to accept both.
    /// </summary>
    public const int Version = 1;

    /// <summary>Files larger than this are not prefs files.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>
    /// A repeated key fails the whole parse instead of letting the last one win. A valid file nests
    /// only three objects deep (root, values, entry), well within the limit.
    /// </summary>
    private static readonly JsonDocumentOptions StrictOptions = new()
    {
        AllowTrailingCommas = false,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowDuplicateProperties = false,
        MaxDepth = 8,
    };

    public static byte[] Write(IReadOnlyList<StoredValue> sortedValues)
    {
        var output = new ArrayBufferWriter<byte>();
        using var writer = CreateWriter(output);
        Write(sortedValues, writer, output);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>A writer for <see cref="Write(IReadOnlyList{StoredValue}, Utf8JsonWriter, ArrayBufferWriter{byte})"/>, kept by its owner between saves.</summary>
    public static Utf8JsonWriter CreateWriter(ArrayBufferWriter<byte> output) => new(output, new JsonWriterOptions { Indented = true });

    /// <summary>Writes the file into <paramref name="output"/> (cleared first) through <paramref name="writer"/>, reusing both.</summary>
    public static void Write(IReadOnlyList<StoredValue> sortedValues, Utf8JsonWriter writer, ArrayBufferWriter<byte> output)
    {
        // The buffer keeps its capacity and only its count goes back to zero. The writer must be
        // reset too, because one that has finished a root object refuses to start another.
        output.ResetWrittenCount();
        writer.Reset(output);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("values");
        for (int i = 0; i < sortedValues.Count; i++)
        {
            WriteEntry(writer, sortedValues[i]);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        // The newline below goes straight into the buffer, past the writer, so the pending JSON
        // has to be flushed first or the newline would land in the middle of it.
        writer.Flush();
        output.GetSpan(1)[0] = (byte)'\n';
        output.Advance(1);
    }

    /// <summary>As the overload with a count of skipped entries, for callers that do not need it.</summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, string fileName, Dictionary<string, StoredValue> into, out string problem) =>
        TryRead(bytes, fileName, into, out problem, out _);

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>. False, with the reason, when the file as a whole is
    /// unusable; single bad entries are skipped, logged and counted in <paramref name="skipped"/>.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, string fileName, Dictionary<string, StoredValue> into, out string problem, out int skipped)
    {
        bool read = TryRead(bytes, fileName, into, out SaveProblem reason, out skipped);
        problem = reason.Text;
        return read;
    }

    /// <summary>As the overload with a text, with the reason as a <see cref="SaveProblem"/>.</summary>
    internal static bool TryRead(ReadOnlyMemory<byte> bytes, string fileName, Dictionary<string, StoredValue> into, out SaveProblem problem, out int skipped)
    {
        into.Clear();
        skipped = 0;
        var span = bytes.Span;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            bytes = bytes[3..];
        }

        if (bytes.Span.Trim((ReadOnlySpan<byte>)[(byte)' ', (byte)'\t', (byte)'\r', (byte)'\n']).IsEmpty)
        {
            problem = SaveProblem.Of(SaveProblemKind.Empty, "it is empty");
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes, StrictOptions);
            return TryReadRoot(document.RootElement, fileName, into, out problem, out skipped);
        }
        catch (JsonException e)
        {
            into.Clear();
            problem = SaveProblem.Of(SaveProblemKind.NotJson, $"it is not valid JSON ({e.Message})");
            return false;
        }
        catch (InvalidOperationException)
        {
            // The parser leaves text unchecked until it is read: invalid UTF-8 or a lone surrogate escape
            // only shows when a key or a text is taken out, and means the bytes were damaged.
            into.Clear();
            skipped = 0;
            problem = SaveProblem.Of(SaveProblemKind.DamagedText, "it holds damaged text (bytes that are not characters)");
            return false;
        }
    }

    private static bool TryReadRoot(JsonElement root, string fileName, Dictionary<string, StoredValue> into, out SaveProblem problem, out int skipped)
    {
        skipped = 0;
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = SaveProblem.Of(SaveProblemKind.NotAnObject, "it does not hold a JSON object");
            return false;
        }

        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int number))
        {
            problem = SaveProblem.Of(SaveProblemKind.NoVersion, "it has no version number");
            return false;
        }

        if (number != Version)
        {
            problem = number > Version
                ? new SaveProblem(SaveProblemKind.NewerFormat, number, $"it was written by a newer version of the game (format {number})")
                : new SaveProblem(SaveProblemKind.UnknownFormat, number, $"its format {number} is unknown");
            return false;
        }

        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
        {
            problem = SaveProblem.Of(SaveProblemKind.NoValues, "it has no \"values\" object");
            return false;
        }

        // Skipped entries are logged once the whole file has read, so a file found damaged further on gives one line.
        List<string>? skips = null;
        foreach (var entry in values.EnumerateObject())
        {
            if (TryReadEntry(entry.Name, entry.Value, out var value))
            {
                into[entry.Name] = value;
            }
            else
            {
                (skips ??= []).Add($"Store: skipped '{entry.Name}' in {fileName}: {Describe(entry.Value)} is not {{\"int\":n}}, {{\"float\":x}} or {{\"string\":\"s\"}}.");
            }
        }

        skipped = skips?.Count ?? 0;
        foreach (string line in skips ?? [])
        {
            Log.Warn(line);
        }

        problem = SaveProblem.None;
        return true;
    }

    /// <summary>
    /// Accepts an object with exactly one property, whose name gives the type. Both {} and
    /// {"int":1,"float":2} are refused.
    /// </summary>
    private static bool TryReadEntry(string key, JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            return false;
        }

        // Taken before the enumerator moves again, since Current would then be the second
        // property.
        var only = properties.Current;
        if (properties.MoveNext())
        {
            return false;
        }

        var v = only.Value;
        // A name whose guard fails falls through to default, so {"int":1.5} is refused rather than
        // rounded. Names are matched case-sensitively.
        switch (only.Name)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                value = StoredValue.OfInt(key, i);
                return true;
            case "float" when TryReadFloat(v, out float f):
                value = StoredValue.OfFloat(key, f);
                return true;
            case "string" when v.ValueKind == JsonValueKind.String:
                value = StoredValue.OfString(key, v.GetString() ?? string.Empty);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number too large for a float, such as 1e40, can parse as infinity; the finite
            // check refuses it, so infinity comes only from the strings below.
            return element.TryGetSingle(out value) && float.IsFinite(value);
        }

        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        // Just the three spellings that WriteEntry produces; a numeric string such as "1.5" is
        // refused.
        switch (element.GetString())
        {
            case "NaN":
                value = float.NaN;
                return true;
            case "Infinity":
                value = float.PositiveInfinity;
                return true;
            case "-Infinity":
                value = float.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }

    private static void WriteEntry(Utf8JsonWriter writer, StoredValue value)
    {
        writer.WriteStartObject(WellFormed(value.Key));
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                writer.WriteNumber("int", value.Int);
                break;
            // WriteNumber throws on NaN and the infinities, so those drop to the next case and are
            // written as strings.
            case StoredValueKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber("float", value.Float);
                break;
            case StoredValueKind.Float:
                // NaN has to be tested first: NaN > 0 is false, so it would otherwise be written
                // as "-Infinity".
                writer.WriteString("float", float.IsNaN(value.Float) ? "NaN" : value.Float > 0 ? "Infinity" : "-Infinity");
                break;
            default:
                writer.WriteString("string", WellFormed(value.String ?? string.Empty));
                break;
        }

        writer.WriteEndObject();
    }

    // A lone surrogate cannot be written as UTF-8; it becomes U+FFFD rather than failing every save.
    private static string WellFormed(string text)
    {
        // Text without surrogates is returned as it is, with no allocation. Otherwise the round
        // trip through UTF-8 replaces lone surrogates and leaves valid pairs, such as emoji,
        // unchanged.
        foreach (char c in text)
        {
            if (char.IsSurrogate(c))
            {
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
            }
        }

        return text;
    }

    /// <summary>
    /// Keeps a log line short: 60 characters pass whole, while 61 become the first 57 plus "...",
    /// again 60.
    /// </summary>
    private static string Describe(JsonElement element)
    {
        string text = element.GetRawText();
        return text.Length <= 60 ? text : string.Concat(text.AsSpan(0, 57), "...");
    }
}
