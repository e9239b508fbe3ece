/*
 * Checks the loaders of the two content files, upgrades and punch bags, on the shipped data and on
 * hand-made JSON. The shipped files must load with the expected counts, and each broken input must
 * raise a ContentException whose message starts with the file name and then names the faulty
 * field. The Upgrades helper builds a valid document that a test damages in one place, so that a
 * failure can be traced to a single field.
 */
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class ContentTests
{
    /// <summary>
    /// A template: "K" and "T" are swapped for a key and a type in each entry, while the other
    /// fields are already valid.
    /// </summary>
    private const string ValidRecord =
        """{ "name": "N", "recordName": "K", "startValue": 1, "incValuePerLevel": 1, "startMoney": 10, "incMoneyPerLevel": 5, "type": "T" }""";

    /// <summary>
    /// Builds one record per DataType name, in the enum's order, so the position of a type in the
    /// array is its index in the error messages: INCOME is 0, POWER 1, LIFE 2, BURNOUT 3 and
    /// COOLOFF 4. The optional change callback gets the type name and its finished entry, and
    /// returns the text to use instead.
    /// </summary>
    private static string Upgrades(Func<string, string, string>? change = null)
    {
        var entries = new List<string>();
        foreach (var type in Enum.GetNames<DataType>())
        {
            // The search texts include the quotes, so only the whole values "K" and "T" match and
            // not letters inside other words.
            string entry = ValidRecord.Replace("\"K\"", $"\"Key{type}\"", StringComparison.Ordinal).Replace("\"T\"", $"\"{type}\"", StringComparison.Ordinal);
            entries.Add(change?.Invoke(type, entry) ?? entry);
        }

        return "{ \"upgrades\": [" + string.Join(",", entries) + "] }";
    }

    [Fact]
    public void Shipped_upgrades_hold_one_record_per_statistic_with_unique_keys()
    {
        var records = UpgradeContent.Load();

        Assert.Equal(5, records.Count);
        // Sorting both sides makes the order of records in the file irrelevant, while a missing or
        // doubled type still fails.
        Assert.Equal(Enum.GetValues<DataType>().Order(), records.Select(r => r.type).Order());
        // The record names must differ, or two statistics would share one key.
        Assert.Equal(5, records.Select(r => r.recordName).Distinct().Count());
        Assert.All(records, r => Assert.Equal(0, r.level));
    }

    [Fact]
    public void Shipped_punch_bags_hold_five_bags_with_materials_and_four_messages()
    {
        var catalog = ProductContent.Load();

        Assert.Equal(5, catalog.punchBags.Count);
        Assert.All(catalog.punchBags, bag =>
        {
            Assert.False(string.IsNullOrWhiteSpace(bag.name));
            Assert.NotNull(bag.Material);
            Assert.NotNull(bag.sprite);
        });
        Assert.Equal(4, catalog.messages.Count);
        // The message template carries the marker XXX, which the given name replaces.
        Assert.Contains("YOU", catalog.MessageFor(1, "YOU"), StringComparison.Ordinal);
        Assert.DoesNotContain("XXX", catalog.MessageFor(1, "YOU"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The list has five bags, so league 7 gets the last index, 4, and a negative league gets the
    /// first, 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(7, 4)]
    [InlineData(-1, 0)]
    public void Bag_of_a_league_is_clamped_into_the_list(int league, int index) =>
        Assert.Equal(index, ProductContent.Load().BagIndexFor(league));

    /// <summary>
    /// Each row breaks one field of one record by text replacement and states the start of the
    /// expected complaint. Some are less obvious: the type "4" is a number that enum parsing would
    /// normally accept, yet names are required; retyping COOLOFF as POWER leaves two POWER records;
    /// a misspelt field is reported as unknown; and 1e400 is valid JSON but too large for a float.
    /// </summary>
    [Theory]
    [InlineData("POWER", "\"startMoney\": 10", "\"startMoney\": 0", "upgrades[1].startMoney must be at least")]
    [InlineData("LIFE", "\"incValuePerLevel\": 1", "\"incValuePerLevel\": -2", "upgrades[2].incValuePerLevel must be at least 0")]
    [InlineData("INCOME", "\"startValue\": 1", "\"startValue\": \"one\"", "upgrades[0].startValue must be a number")]
    [InlineData("BURNOUT", "\"name\": \"N\", ", "", "upgrades[3].name must be a text")]
    [InlineData("COOLOFF", "\"name\": \"N\"", "\"name\": \"  \"", "upgrades[4].name must not be empty")]
    [InlineData("COOLOFF", "\"type\": \"COOLOFF\"", "\"type\": \"SPEED\"", "upgrades[4].type 'SPEED' is not one of INCOME, POWER")]
    [InlineData("COOLOFF", "\"type\": \"COOLOFF\"", "\"type\": \"4\"", "upgrades[4].type '4' is not one of")]
    [InlineData("COOLOFF", "\"type\": \"COOLOFF\"", "\"type\": \"POWER\"", "exactly one record of type POWER (found 2)")]
    [InlineData("POWER", "\"recordName\": \"KeyPOWER\"", "\"recordName\": \"KeyINCOME\"", "upgrades[1].recordName 'KeyINCOME' is already used")]
    [InlineData("INCOME", "\"startMoney\"", "\"startMony\"", "upgrades[0].startMony is not a known field")]
    [InlineData("LIFE", "\"incMoneyPerLevel\": 5", "\"incMoneyPerLevel\": 1e400", "upgrades[2].incMoneyPerLevel must be a number")]
    public void Bad_upgrade_records_name_the_file_and_the_field(string type, string find, string replace, string message)
    {
        // Only the record of the named type is changed. If the search text stopped matching the
        // template, the document would stay valid and the Throws below would fail.
        string json = Upgrades((t, entry) => t == type ? entry.Replace(find, replace, StringComparison.Ordinal) : entry);

        var error = Assert.Throws<ContentException>(() => UpgradeContent.Parse(json));
        Assert.StartsWith("upgrades.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Here the structure is wrong rather than a field: cut-off JSON, an array at the top, a
    /// missing list, an empty list and an entry that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"upgrades\": [ ", "is not valid JSON")]
    [InlineData("[]", "must hold a JSON object at the top")]
    [InlineData("{ \"records\": [] }", "upgrades must be an array")]
    [InlineData("{ \"upgrades\": [] }", "upgrades must not be empty")]
    [InlineData("{ \"upgrades\": [ 3 ] }", "upgrades[0] must be an object")]
    public void Malformed_upgrade_files_are_refused_with_a_clear_message(string json, string message)
    {
        // The second argument is the name used in the messages, which proves that the prefix is
        // not hard-coded.
        var error = Assert.Throws<ContentException>(() => UpgradeContent.Parse(json, "custom.json"));
        Assert.StartsWith("custom.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Missing_file_is_named_in_the_error()
    {
        // The fresh GUID makes a folder that does not exist, so the read fails on any machine. The
        // error gives just the file name and not the full path.
        string path = Path.Combine(Path.GetTempPath(), "ringside-missing-" + Guid.NewGuid().ToString("N"), "upgrades.json");
        var error = Assert.Throws<ContentException>(() => UpgradeContent.Load(path));
        Assert.StartsWith("upgrades.json: cannot be read", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A valid messages list with exactly the four required entries, so rows that include it can
    /// fail only on their punch bags.
    /// </summary>
    private const string Messages = "\"messages\": [\"a XXX\", \"b\", \"c\", \"d\"]";

    /// <summary>
    /// Covers the colour format, required and unknown fields, the lower limit of glossiness and the
    /// messages list. Unknown names are refused inside a bag as well as at the top level, where the
    /// path is written as (top).
    /// </summary>
    [Theory]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"red\" } ], " + Messages + " }", "punchBags[0].color 'red' is not a colour of the form #RRGGBB")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#GG0000\" } ], " + Messages + " }", "punchBags[0].color '#GG0000' is not a colour")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\" } ], " + Messages + " }", "punchBags[0].color must be a text")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\", \"glossiness\": -1 } ], " + Messages + " }", "punchBags[0].glossiness must be at least 0")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\", \"size\": 2 } ], " + Messages + " }", "punchBags[0].size is not a known field")]
    [InlineData("{ \"punchBags\": [], " + Messages + " }", "punchBags must not be empty")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\" } ], \"messages\": [\"a\", \"b\"] }", "messages must hold at least 4 entries")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\" } ], \"messages\": [\"a\", 2, \"c\", \"d\"] }", "messages[1] must be a non-empty text")]
    [InlineData("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\" } ] }", "messages must be an array")]
    [InlineData("{ \"bags\": 1, \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\" } ], " + Messages + " }", "(top).bags is not a known field")]
    public void Bad_punch_bags_name_the_file_and_the_field(string json, string message)
    {
        var error = Assert.Throws<ContentException>(() => ProductContent.Parse(json));
        Assert.StartsWith("punchbags.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Optional_bag_fields_take_their_defaults()
    {
        // Only name and color are given, so glossiness and emission have to come from the
        // defaults.
        var catalog = ProductContent.Parse("{ \"punchBags\": [ { \"name\": \"Red\", \"color\": \"#FF0000\" } ], " + Messages + " }");
        var bag = catalog.punchBags[0];
        Assert.Equal(0.3f, bag.Material!.Glossiness);
        Assert.Equal(Engine.Mathematics.Color.Black, bag.Material.Emission);
        // MessageFor(1, ...) returns the list's entry 0 here, with XXX filled in.
        Assert.Equal("a Rocky", catalog.MessageFor(1, "Rocky"));
    }
}
