/*
 * Turns the palette's JSON into a finished Palette or throws, so no half-filled one reaches a
 * caller. Shipped goes through Load, which reads the file, to Parse, which builds both boxers'
 * looks and then gathers the colours. The colour names are checked in two directions against a
 * list that reflection takes from PaletteKeys once, when this type is initialised. A new colour
 * therefore needs a constant there and an entry in the JSON, but no change here.
 */
using System.Reflection;
using System.Text.Json;
using Ringside.Engine.Mathematics;

namespace Ringside.Game.Core;

/// <summary>
/// Loads content/palette.json: the boxers' looks under "boxers" and the named colours under "colours", one
/// object per group ("ui", "bag", ...). Every key of <see cref="PaletteKeys"/> must be there and no other.
/// </summary>
public static class PaletteContent
{
    public const string FILE_NAME = "palette.json";

    private static readonly string[] RootFields = ["boxers", "colours"];
    private static readonly string[] Boxers = ["player", "opponent"];
    /// <summary>
    /// The same six names that ReadLook reads below; change both together.
    /// </summary>
    private static readonly string[] LookFields = ["skin", "shorts", "gloves", "hair", "shoes", "trim"];

    /// <summary>Every key the code reads, from the constants of <see cref="PaletteKeys"/>.</summary>
    public static IReadOnlyList<string> Keys { get; } = ReadKeys();

    /// <summary>
    /// Must stay below Keys: static initialisers run in textual order, and above it Keys would
    /// still be null.
    /// </summary>
    private static readonly HashSet<string> KnownKeys = new(Keys, StringComparer.Ordinal);

    /// <summary>
    /// The lambda delays the file access until Value is first read. Lazy also keeps an exception
    /// from it, so a failed load is thrown again at each later read, without a retry.
    /// </summary>
    private static readonly Lazy<Palette> ShippedPalette = new(() => Load(Path.Combine(ContentReader.ContentDirectory, FILE_NAME)));

    /// <summary>The shipped folder's palette, loaded the first time it is asked for and kept for the process.</summary>
    public static Palette Shipped => ShippedPalette.Value;

    /// <summary>Reads and validates the file at <paramref name="path"/>.</summary>
    public static Palette Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static Palette Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        // Disposed when Parse returns, so the JsonElements must be read by then; the Palette
        // receives colours and looks, not elements.
        using var document = reader.Parse(json);
        var root = document.RootElement;
        reader.OnlyFields(root, "(top)", RootFields);
        var boxers = Member(reader, root, "boxers");
        reader.OnlyFields(boxers, "boxers", Boxers);
        var player = ReadLook(reader, Member(reader, boxers, "player", "boxers."), "boxers.player");
        var opponent = ReadLook(reader, Member(reader, boxers, "opponent", "boxers."), "boxers.opponent");
        return new Palette(ReadColours(reader, Member(reader, root, "colours")), player, opponent);
    }

    private static BoxerLook ReadLook(ContentReader reader, JsonElement look, string path)
    {
        reader.OnlyFields(look, path, LookFields);
        return new BoxerLook
        {
            Skin = reader.Colour(look, path, "skin"),
            Shorts = reader.Colour(look, path, "shorts"),
            Gloves = reader.Colour(look, path, "gloves"),
            Hair = reader.Colour(look, path, "hair"),
            Shoes = reader.Colour(look, path, "shoes"),
            Trim = reader.Colour(look, path, "trim"),
        };
    }

    private static Dictionary<string, Color> ReadColours(ContentReader reader, JsonElement colours)
    {
        var result = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach (var group in colours.EnumerateObject())
        {
            string groupPath = "colours." + group.Name;
            if (group.Value.ValueKind != JsonValueKind.Object)
            {
                throw reader.Fail($"{groupPath} must be an object.");
            }

            foreach (var entry in group.Value.EnumerateObject())
            {
                string key = group.Name + "." + entry.Name;
                // Group "ui" with entry "ink" gives "ui.ink". The comparison is ordinal, so
                // "ui.Ink" is refused.
                if (!KnownKeys.Contains(key))
                {
                    throw reader.Fail($"colours.{key} is not a known colour.");
                }

                result[key] = reader.Colour(group.Value, groupPath, entry.Name);
            }
        }

        // The loop above catches unknown names only; this one catches absent ones, including those
        // of a group left out altogether.
        foreach (string key in Keys)
        {
            if (!result.ContainsKey(key))
            {
                throw reader.Fail($"colours.{key} is missing.");
            }
        }

        return result;
    }

    /// <summary>
    /// The prefix serves the error text only: "boxers." and "player" give "boxers.player must be an
    /// object." A missing field and one of another kind fail alike.
    /// </summary>
    private static JsonElement Member(ContentReader reader, JsonElement parent, string field, string prefix = "")
    {
        if (!parent.TryGetProperty(field, out var value) || value.ValueKind != JsonValueKind.Object)
        {
            throw reader.Fail($"{prefix}{field} must be an object.");
        }

        return value;
    }

    private static string[] ReadKeys()
    {
        var keys = new List<string>();
        foreach (var field in typeof(PaletteKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // IsLiteral keeps constants only; a static readonly field would be neither required
            // nor accepted in the JSON.
            if (field.IsLiteral && field.GetRawConstantValue() is string key)
            {
                keys.Add(key);
            }
        }

        return [.. keys];
    }
}
