/*
 * Turns opponents JSON into a list of OpponentTemplate records, kept in file order. Load reads the
 * file and passes its text and bare file name to Parse, which walks the "opponents" array and has
 * Read build one record per entry. A value that breaks a rule here throws an exception made by the
 * shared ContentReader, so one bad entry ends the load without a partial list. Nothing is cached
 * between calls.
 */
using System.Text.Json;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// Loads the opponent templates from content/opponents.json, in match order (the match after n wins
/// uses template n mod count). Read once at start-up with the other content files (<see cref="Scenes.GameContent"/>).
/// </summary>
public static class OpponentContent
{
    public const string FILE_NAME = "opponents.json";

    /// <summary>
    /// Names passed to OnlyFields for each entry; a field added to Read belongs here too.
    /// </summary>
    private static readonly string[] Fields =
        ["name", "strength", "stamina", "life", "coolOff", "build", "size", "skin", "shorts", "gloves", "hair", "hairStyle", "beard"];


    /// <summary>Reads and validates the file at <paramref name="path"/>.</summary>
    public static IReadOnlyList<OpponentTemplate> Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static IReadOnlyList<OpponentTemplate> Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        // The document is disposed on return, so the loop below builds the records eagerly; a lazy
        // iterator would read its elements too late.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        var entries = reader.Array(root, "opponents");
        reader.OnlyFields(root, "(top)", "opponents");
        var templates = new List<OpponentTemplate>();
        int index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            // The zero-based position goes into error paths, so the third entry reports as
            // opponents[2].
            templates.Add(Read(reader, entry, $"opponents[{index}]"));
            index++;
        }

        return templates;
    }

    private static OpponentTemplate Read(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, Fields);
        float build = reader.Number(entry, path, "build", 0f, 0f);
        // Keeps the later cast to int exact: 1.5 floors to 1 and is refused. A negative whole
        // number would pass this test, so the lower limit rests on the Number call above.
        if (build >= BoxerProportions.STAGE_COUNT || build != MathF.Floor(build))
        {
            throw reader.Fail($"{path}.build must be a whole number from 0 to {BoxerProportions.STAGE_COUNT - 1}.");
        }

        // Exactly 1.5 is still accepted below.
        float size = reader.Number(entry, path, "size", 0.5f, 1f);
        if (size > 1.5f)
        {
            throw reader.Fail($"{path}.size must be at most 1.5.");
        }

        return new OpponentTemplate
        {
            Name = reader.String(entry, path, "name"),
            Strength = reader.Number(entry, path, "strength", 1f),
            Stamina = reader.Number(entry, path, "stamina", 1f),
            Life = reader.Number(entry, path, "life", 1f),
            CoolOff = reader.Number(entry, path, "coolOff", 0f),
            Build = (int)build,
            Size = size,
            Look = new BoxerLook
            {
                Shoes = Ringside.Engine.Mathematics.Color.FromHex("#FAFAFA"),
                Trim = Ringside.Engine.Mathematics.Color.White,
                Skin = reader.Colour(entry, path, "skin"),
                Shorts = reader.Colour(entry, path, "shorts"),
                Gloves = reader.Colour(entry, path, "gloves"),
                Hair = reader.Colour(entry, path, "hair"),
            },
            HairStyle = reader.Enum<OpponentHair>(entry, path, "hairStyle"),
            Beard = Flag(reader, entry, path, "beard"),
        };
    }

    /// <summary>
    /// A missing field means false, but a present one must be a JSON boolean: null, 1 or "true" in
    /// quotes throws.
    /// </summary>
    private static bool Flag(ContentReader reader, JsonElement entry, string path, string field)
    {
        if (!entry.TryGetProperty(field, out var value))
        {
            return false;
        }

        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw reader.Fail($"{path}.{field} must be true or false."),
        };
    }
}
