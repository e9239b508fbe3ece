/*
 * Turns the upgrade JSON into Data records that give each statistic its value and cost curve. Both
 * Load overloads end in Parse, which reads the entries in file order through one ContentReader.
 * ReadRecord handles a single entry; the two checks that compare records run once the whole list
 * is built. Either of them throws on a bad list, so no partial result is returned.
 */
using System.Text.Json;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// Loads the upgrade records from content/upgrades.json: one record per statistic, each with a unique
/// stored key, non-negative steps and a positive start cost.
/// </summary>
public static class UpgradeContent
{
    public const string FILE_NAME = "upgrades.json";

    /// <summary>
    /// Must match the names ReadRecord asks for: a new field has to be added in both places.
    /// </summary>
    private static readonly string[] Fields =
        ["name", "recordName", "startValue", "incValuePerLevel", "startMoney", "incMoneyPerLevel", "type"];

    /// <summary>Reads and validates the file in the game's content folder.</summary>
    public static List<Data> Load() => Load(Path.Combine(ContentReader.ContentDirectory, FILE_NAME));

    /// <summary>Reads and validates the file at <paramref name="path"/>.</summary>
    public static List<Data> Load(string path) => Parse(ContentReader.ReadFile(path), Path.GetFileName(path));

    /// <summary>Validates JSON text; <paramref name="fileName"/> names the source in errors.</summary>
    public static List<Data> Parse(string json, string fileName = FILE_NAME)
    {
        var reader = new ContentReader(fileName);
        using var document = reader.Parse(json);
        var entries = reader.Array(document.RootElement, "upgrades");
        var records = new List<Data>();
        int index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            records.Add(ReadRecord(reader, entry, $"upgrades[{index}]"));
            index++;
        }

        CheckEveryTypeOnce(reader, records);
        CheckUniqueKeys(reader, records);
        return records;
    }

    private static Data ReadRecord(ContentReader reader, JsonElement entry, string path)
    {
        reader.OnlyFields(entry, path, Fields);
        // float.Epsilon is the smallest positive float, so as the lower bound for startMoney it
        // shuts out zero, while the other numbers may be 0.
        return new Data
        {
            name = reader.String(entry, path, "name"),
            recordName = reader.String(entry, path, "recordName"),
            startValue = reader.Number(entry, path, "startValue", 0f),
            incValuePerLevel = reader.Number(entry, path, "incValuePerLevel", 0f),
            startMoney = reader.Number(entry, path, "startMoney", float.Epsilon),
            incMoneyPerLevel = reader.Number(entry, path, "incMoneyPerLevel", 0f),
            type = reader.Enum<DataType>(entry, path, "type"),
        };
    }

    private static void CheckEveryTypeOnce(ContentReader reader, List<Data> records)
    {
        // Walks the enum rather than the records, so a type with no record is caught (found 0) as
        // well as a repeated one (found 2).
        foreach (var type in Enum.GetValues<DataType>())
        {
            int count = 0;
            foreach (var record in records)
            {
                count += record.type == type ? 1 : 0;
            }

            if (count != 1)
            {
                throw reader.Fail($"upgrades must hold exactly one record of type {type} (found {count}).");
            }
        }
    }

    /// <summary>
    /// UpgradeManager stores each level under recordName, so two records sharing a key would share
    /// one level. The comparison is ordinal: keys differing only in case count as different.
    /// </summary>
    private static void CheckUniqueKeys(ContentReader reader, List<Data> records)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
        {
            if (!seen.Add(records[i].recordName))
            {
                throw reader.Fail($"upgrades[{i}].recordName '{records[i].recordName}' is already used by another record.");
            }
        }
    }
}
