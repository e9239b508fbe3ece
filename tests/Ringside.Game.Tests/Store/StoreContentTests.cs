/*
 * Checks the store's item catalogue from two sides: the shipped one must load and offer enough
 * choice, and a faulty one must be refused with a message that names the fault. The first test
 * goes through StoreContent.Load, the second feeds small JSON texts straight to
 * StoreContent.Parse. Each bad text is built around one fault, so the expected message also shows
 * which rule caught it.
 */
using Ringside.Game.Core;
using Ringside.Game.Store;

namespace Ringside.Game.Tests.Store;

public class StoreContentTests
{
    /// <summary>
    /// A valid pair of colour lists without the outer braces, which the cases below put in front of
    /// their items so that the fault lies in the items alone. The case about a bad colour writes
    /// its own lists instead.
    /// </summary>
    private const string Colours = "\"hairColors\": [\"#111111\"], \"skinColors\": [\"#F2C29B\"]";

    [Fact]
    public void The_shipped_catalogue_offers_at_least_six_different_items_per_wearable_tab_and_every_type_has_a_default()
    {
        var catalog = StoreContent.Load();

        foreach (var type in (AccessoryTypes[])[AccessoryTypes.Hair, AccessoryTypes.Short, AccessoryTypes.Gloves, AccessoryTypes.Beard])
        {
            var items = catalog.products.FindAll(p => p.AccessoryType == type);
            Assert.True(items.Count >= StoreContent.MIN_WEARABLES, $"{type}: {items.Count}");
            // Comparing the count with the count of distinct names makes two items of one type
            // that share a name fail.
            Assert.Equal(items.Count, items.ConvertAll(p => p.name).Distinct().Count());
            Assert.Contains(items, p => p.id == 0);
        }

        Assert.True(catalog.hairColors.Count >= 6);
        Assert.True(catalog.skinColors.Count >= 4);
    }

    /// <summary>
    /// The order of the parser's checks matters to these cases. A lone Hair item with id 8 also
    /// breaks the minimum of six, yet the missing model must be reported, so ids are checked before
    /// items are counted. The model cases use the first id past the end, such as 8 where the models
    /// are 0 to 7.
    /// </summary>
    [Theory]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Hat\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].type 'Hat' is not one of")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"PunchBag\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\", \"colour\": 1 }]}", "items[0].colour is not a known field")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"PunchBag\", \"id\": 1.5, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id must be a whole number")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"PunchBag\", \"id\": 1, \"name\": \"x\", \"icon\": \"Star\" }]}", "PunchBag needs an item with id 0")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"PunchBag\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\" }, { \"type\": \"PunchBag\", \"id\": 0, \"name\": \"y\", \"icon\": \"Star\" }]}", "PunchBag id 0 appears twice")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"HairColor\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\" }]}", "HairColor is a free swatch")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Hair\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\" }]}", "Hair has 1 items; a wearable tab needs at least 6")]
    [InlineData("{\"hairColors\": [\"red\"], \"skinColors\": [\"#F2C29B\"], \"items\": [{ \"type\": \"PunchBag\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\" }]}", "hairColors[0] 'red' is not a colour")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"PunchBag\", \"id\": 0, \"name\": \"x\", \"icon\": \"Star\", \"buy\": \"Gold\" }]}", "items[0].buy 'Gold' is not one of")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Hair\", \"id\": 8, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id 8 has no Hair model: its models are 0 to 7")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Short\", \"id\": 7, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id 7 has no Short model: its models are 0 to 6")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Gloves\", \"id\": 7, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id 7 has no Gloves model: its models are 0 to 6")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"Beard\", \"id\": 7, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id 7 has no Beard model: its models are 0 to 6")]
    [InlineData("{" + Colours + ", \"items\": [{ \"type\": \"SpecialMove\", \"id\": 5, \"name\": \"x\", \"icon\": \"Star\" }]}", "items[0].id 5 has no SpecialMove model: its models are 0 to 4")]
    public void A_bad_catalogue_is_refused_with_the_file_and_the_field_named(string json, string problem)
    {
        // Assert.Throws accepts exactly ContentException, not a derived type, so a raw JSON or
        // conversion error escaping from the parser fails the case.
        var error = Assert.Throws<ContentException>(() => StoreContent.Parse(json));

        Assert.StartsWith("store.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }
}
