/*
 * Turns one JSON file into checked values for the content loaders. Text is read with ReadFile and
 * parsed with Parse; Array then picks the entry list, OnlyFields checks an entry's shape, and the
 * typed getters take its fields one at a time. The only state is the file name, which Fail puts in
 * front of each message. Paths are passed in by the caller and used for messages only, never for
 * lookup.
 */
using System.Text.Json;
using Ringside.Engine.Mathematics;

namespace Ringside.Game.Core;

/// <summary>
/// Strict reading of a content JSON file: every failure names the file and the field path
/// ("upgrades.json: upgrades[2].startMoney ..."), unknown fields are refused so typos do not pass.
/// </summary>
internal sealed class ContentReader
{
    private readonly string _file;

    public ContentReader(string file) => _file = file;

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Static, so it takes the file name for the message from the path itself. Only I/O and access
    /// errors are converted; other exceptions, such as one for a null path, pass through.
    /// </summary>
    public static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{Path.GetFileName(path)}: cannot be read ({e.Message}).", e);
        }
    }

    /// <summary>
    /// The caller owns the returned document and must keep it undisposed while it reads elements
    /// taken from it.
    /// </summary>
    public JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false });
        }
        catch (JsonException e)
        {
            throw Fail($"is not valid JSON (line {(e.LineNumber ?? 0) + 1}): {e.Message}");
        }
    }

    public JsonElement Array(JsonElement root, string field)
    {
        // TryGetProperty throws InvalidOperationException on anything but an object, so the kind
        // is checked first to give a ContentException instead.
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw Fail("must hold a JSON object at the top.");
        }

        if (!root.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            throw Fail($"{field} must be an array.");
        }

        if (value.GetArrayLength() == 0)
        {
            throw Fail($"{field} must not be empty.");
        }

        return value;
    }

    /// <summary>
    /// Run this before the getters on the same entry: they call TryGetProperty without checking
    /// that the entry is an object. Names are compared exactly, so "Name" is refused where "name"
    /// is allowed.
    /// </summary>
    public void OnlyFields(JsonElement entry, string path, params string[] allowed)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            throw Fail($"{path} must be an object.");
        }

        foreach (var property in entry.EnumerateObject())
        {
            if (System.Array.IndexOf(allowed, property.Name) < 0)
            {
                throw Fail($"{path}.{property.Name} is not a known field.");
            }
        }
    }

    public string String(JsonElement entry, string path, string field)
    {
        if (!entry.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw Fail($"{path}.{field} must be a text.");
        }

        string text = value.GetString()!;
        // Trim serves only this test; a text with outer spaces is returned with them.
        if (text.Trim().Length == 0)
        {
            throw Fail($"{path}.{field} must not be empty.");
        }

        return text;
    }

    /// <summary>
    /// Min is inclusive. A fallback applies only when the field is absent, and is returned without
    /// being checked against min; a field present with null or a text still fails.
    /// </summary>
    public float Number(JsonElement entry, string path, string field, float min, float? fallback = null)
    {
        if (!entry.TryGetProperty(field, out var value))
        {
            return fallback ?? throw Fail($"{path}.{field} is missing.");
        }

        // TryGetSingle can succeed with infinity for a number too large for a float, such as 1e39,
        // so finiteness is tested as well.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
        {
            throw Fail($"{path}.{field} must be a number.");
        }

        if (number < min)
        {
            throw Fail($"{path}.{field} must be at least {min.ToString(System.Globalization.CultureInfo.InvariantCulture)} (found {value.GetRawText()}).");
        }

        return number;
    }

    public TEnum Enum<TEnum>(JsonElement entry, string path, string field)
        where TEnum : struct, System.Enum
    {
        string text = String(entry, path, field);
        // TryParse also accepts numbers, so "1" would pass as the member with value 1; the digit
        // test refuses it. Reading text[0] cannot fail because String has already refused empty
        // text.
        if (!System.Enum.TryParse(text, ignoreCase: false, out TEnum result) || !System.Enum.IsDefined(result) || char.IsDigit(text[0]))
        {
            throw Fail($"{path}.{field} '{text}' is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}.");
        }

        return result;
    }

    public Color Colour(JsonElement entry, string path, string field, Color? fallback = null)
    {
        // The fallback covers an absent field only; a malformed colour still fails, and without a
        // fallback an absent one is reported by String.
        if (!entry.TryGetProperty(field, out _) && fallback is { } value)
        {
            return value;
        }

        string text = String(entry, path, field);
        try
        {
            return Color.FromHex(text);
        }
        catch (FormatException)
        {
            throw Fail($"{path}.{field} '{text}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
        }
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows that the path ends there.
    /// </summary>
    public ContentException Fail(string what) => new($"{_file}: {what}");
}
