using System.Text.Json;
using System.Text.RegularExpressions;

namespace Ringside.Game.Core;

/// <summary>
/// Loads content/lang/*.json, one file per language, English first. Every language must hold exactly
/// English's keys, each text with the same <c>{placeholders}</c>, and a translation for every content text
/// the other files show (checked by <see cref="CheckContent"/> once those files are read).
/// </summary>
public static partial class LanguageContent
{
    public const string FOLDER = "lang";

    /// <summary>The shipped languages in the order the settings offer them; the first is the fallback.</summary>
    public static readonly string[] Codes = ["en", "es", "de"];

    private static readonly string[] Fields = ["name", "texts", "content"];

    private static readonly Lazy<IReadOnlyList<LanguageTable>> ShippedTables = new(() => Load(ContentReader.ContentDirectory));

    /// <summary>The shipped folder's languages, loaded the first time they are asked for and kept for the process.</summary>
    public static IReadOnlyList<LanguageTable> Shipped => ShippedTables.Value;

    /// <summary>Reads and checks every language file in <paramref name="directory"/>/lang.</summary>
    public static IReadOnlyList<LanguageTable> Load(string directory)
    {
        var tables = new List<LanguageTable>(Codes.Length);
        foreach (string code in Codes)
        {
            string file = code + ".json";
            string path = Path.Combine(directory, FOLDER, file);
            tables.Add(Read(new ContentReader(FOLDER + "/" + file), code, ContentReader.ReadFile(path)));
        }

        for (int i = 1; i < tables.Count; i++)
        {
            CheckKeys(tables[0], tables[i]);
        }

        return tables;
    }

    /// <summary>Parses one language file's text.</summary>
    internal static LanguageTable Read(ContentReader reader, string code, string json)
    {
        using var document = reader.Parse(json);
        var root = document.RootElement;
        reader.OnlyFields(root, "file", Fields);
        string name = reader.String(root, "file", "name");
        var texts = Strings(reader, root, "texts", required: true);
        var content = Strings(reader, root, "content", required: false);
        return new LanguageTable(code, name, texts, content);
    }

    /// <summary>Throws unless <paramref name="table"/> has every key of <paramref name="english"/>, no other, with the same placeholders.</summary>
    public static void CheckKeys(LanguageTable english, LanguageTable table)
    {
        var reader = new ContentReader(FOLDER + "/" + table.Code + ".json");
        foreach (var (key, text) in english.Texts)
        {
            if (!table.Texts.TryGetValue(key, out string? translated))
            {
                throw reader.Fail($"texts.{key} is missing (English has it).");
            }

            string expected = Placeholders(text);
            string found = Placeholders(translated);
            if (expected != found)
            {
                throw reader.Fail($"texts.{key} has the placeholders [{found}], English has [{expected}].");
            }
        }

        foreach (string key in table.Texts.Keys)
        {
            if (!english.Texts.ContainsKey(key))
            {
                throw reader.Fail($"texts.{key} is not a key English has.");
            }
        }
    }

    /// <summary>
    /// Throws unless every language but English translates each of <paramref name="englishTexts"/> (named by
    /// <paramref name="source"/>), keeping <paramref name="mark"/> (a stand-in the game fills in) where English has it.
    /// </summary>
    public static void CheckContent(IReadOnlyList<LanguageTable> tables, string source, IEnumerable<string> englishTexts, string? mark = null)
    {
        foreach (string text in englishTexts)
        {
            for (int i = 1; i < tables.Count; i++)
            {
                string file = $"{FOLDER}/{tables[i].Code}.json";
                if (!tables[i].Content.TryGetValue(text, out string? translated))
                {
                    throw new ContentException($"{file}: content has no translation of \"{text}\" ({source}).");
                }

                if (mark is not null && text.Contains(mark, StringComparison.Ordinal) && !translated.Contains(mark, StringComparison.Ordinal))
                {
                    throw new ContentException($"{file}: content \"{text}\" loses its {mark} in translation ({source}).");
                }
            }
        }
    }

    /// <summary>The sorted, comma-joined placeholder names of <paramref name="text"/> ("{name}" → "name").</summary>
    public static string Placeholders(string text)
    {
        var names = new List<string>();
        foreach (Match match in PlaceholderPattern().Matches(text))
        {
            names.Add(match.Groups[1].Value);
        }

        names.Sort(StringComparer.Ordinal);
        return string.Join(",", names);
    }

    private static Dictionary<string, string> Strings(ContentReader reader, JsonElement root, string field, bool required)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!root.TryGetProperty(field, out var section))
        {
            return required ? throw reader.Fail($"{field} is missing.") : result;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            throw reader.Fail($"{field} must be an object of texts.");
        }

        foreach (var property in section.EnumerateObject())
        {
            if (!result.TryAdd(property.Name, reader.String(section, field, property.Name)))
            {
                throw reader.Fail($"{field}.{property.Name} is given twice.");
            }
        }

        return result;
    }

    [GeneratedRegex(@"\{([a-z]+)\}")]
    private static partial Regex PlaceholderPattern();
}
