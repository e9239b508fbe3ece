/*
 * Tests the store's rules without a scene: reading price lists, sorting entries by type, level
 * locks and analytics event names. In a price list, the piece at an entry's id decides how it is
 * bought: zero opens it, a positive number is a diamond price and a negative one a count of
 * videos. StoreManager applies the lists held in RemoteConfigValues, which are static, so the test
 * that changes them resets them.
 */
using Ringside.Game.Core;
using Ringside.Game.Store;

namespace Ringside.Game.Tests.Store;

public class StoreRulesTests
{
    [Theory]
    // The built-in list: id 0 open, 1, 4, 5 and every id past the end cost 20 diamonds, 2 and 3 two videos.
    [InlineData("0,20,-2,-2,20,20", 0, true, StoreBuyType.Coim, 0)]
    [InlineData("0,20,-2,-2,20,20", 1, false, StoreBuyType.Diamond, 20)]
    [InlineData("0,20,-2,-2,20,20", 2, false, StoreBuyType.Rewarded, 2)]
    [InlineData("0,20,-2,-2,20,20", 3, false, StoreBuyType.Rewarded, 2)]
    [InlineData("0,20,-2,-2,20,20", 5, false, StoreBuyType.Diamond, 20)]
    [InlineData("0,20,-2,-2,20,20", 9, false, StoreBuyType.Diamond, 20)]
    // Fewer pieces than ids: the last piece; a negative id: the first.
    [InlineData("15,-4", 6, false, StoreBuyType.Rewarded, 4)]
    [InlineData("15,-4", -3, false, StoreBuyType.Diamond, 15)]
    [InlineData(" 7 ", 2, false, StoreBuyType.Diamond, 7)]
    public void A_price_piece_sets_the_buy_type_and_price_of_the_entry_at_its_clamped_id(string list, int id, bool open, StoreBuyType buy, int price)
    {
        // The price of 999 matches no row, so an entry that was left untouched cannot pass.
        var entry = new StoreProduct { id = id, BuyType = StoreBuyType.Coim, price = 999 };

        Assert.True(StoreRules.ApplyPrices([entry], list));

        Assert.Equal((open, buy, price), (entry.DefaultOpened, entry.BuyType, entry.price));
    }

    /// <summary>
    /// Valid pieces before the bad one must not be applied either: in "0,20,x" the first piece
    /// alone would have opened id 0.
    /// </summary>
    [Theory]
    [InlineData("0,20,x")]
    [InlineData("0,2.5")]
    [InlineData("")]
    [InlineData("0,,3")]
    public void A_list_with_a_piece_that_is_not_an_integer_leaves_the_catalogue_as_it_was(string list)
    {
        var entries = new List<StoreProduct>
        {
            new() { id = 0, BuyType = StoreBuyType.Coim, price = 300 },
            new() { id = 1, BuyType = StoreBuyType.Coim, price = 500 },
        };

        Assert.False(StoreRules.ApplyPrices(entries, list));

        Assert.All(entries, e => Assert.Equal((StoreBuyType.Coim, false), (e.BuyType, e.DefaultOpened)));
        Assert.Equal([300, 500], entries.ConvertAll(e => e.price));
    }

    [Fact]
    public void The_remote_lists_reach_only_their_own_type_and_punch_bags_keep_their_configured_price()
    {
        // The values are static and shared between tests, so this one starts from the built-in
        // lists.
        RemoteConfigValues.ResetToDefaults();
        var store = new StoreManager();
        store.StoreProducts.AddRange(
        [
            new StoreProduct { AccessoryType = AccessoryTypes.Hair, id = 1 },
            new StoreProduct { AccessoryType = AccessoryTypes.Gloves, id = 2 },
            new StoreProduct { AccessoryType = AccessoryTypes.PunchBag, id = 1, BuyType = StoreBuyType.Coim, price = 2500 },
        ]);
        // Gloves id 2 takes the third piece, -5, and so costs five videos, while hair id 1 still
        // gets 20 diamonds from its default list.
        RemoteConfigValues.str_store_gloves = "0,0,-5";

        store.UpdateStoreRemoteValues();

        Assert.Equal((StoreBuyType.Diamond, 20), (store.StoreProducts[0].BuyType, store.StoreProducts[0].price));
        Assert.Equal((StoreBuyType.Rewarded, 5), (store.StoreProducts[1].BuyType, store.StoreProducts[1].price));
        // No list applies to punch bags, so the price of 2500 set above must survive.
        Assert.Equal((StoreBuyType.Coim, 2500, false), (store.StoreProducts[2].BuyType, store.StoreProducts[2].price, store.StoreProducts[2].DefaultOpened));
        RemoteConfigValues.ResetToDefaults();
    }

    [Fact]
    public void Entries_of_a_type_come_sorted_by_id_with_equal_ids_in_catalogue_order_and_shared()
    {
        var store = new StoreManager();
        var a = new StoreProduct { AccessoryType = AccessoryTypes.Beard, id = 2, name = "a" };
        var b = new StoreProduct { AccessoryType = AccessoryTypes.Beard, id = 0, name = "b" };
        var c = new StoreProduct { AccessoryType = AccessoryTypes.Hair, id = 1, name = "c" };
        var d = new StoreProduct { AccessoryType = AccessoryTypes.Beard, id = 2, name = "d" };
        store.StoreProducts.AddRange([a, b, c, d]);

        var beards = store.GetItemOfType(AccessoryTypes.Beard);

        // Both a and d have id 2 and must keep their catalogue order, which requires a stable
        // sort.
        Assert.Equal(["b", "a", "d"], beards.ConvertAll(p => p.name));
        // The result holds the catalogue's own objects, so a change made through it reaches the
        // catalogue.
        Assert.Same(a, beards[1]);
    }

    /// <summary>
    /// The shown level is the stored one plus one: stored 3 shows 4 and fails a need of 5, stored 4
    /// shows 5 and passes. A need of 0 is not reached even at stored level 50.
    /// </summary>
    [Theory]
    [InlineData(5, 3f, false)]
    [InlineData(5, 4f, true)]
    [InlineData(5, 9f, true)]
    [InlineData(1, 0f, true)]
    [InlineData(0, 50f, false)]
    public void A_level_lock_opens_when_the_shown_level_reaches_it(int needLevel, float levelExp, bool reached) =>
        Assert.Equal(reached, StoreRules.LevelReached(needLevel, levelExp));

    /// <summary>
    /// Types without a video event give null instead of a made-up name.
    /// </summary>
    [Theory]
    [InlineData(AccessoryTypes.Hair, "RV_hair")]
    [InlineData(AccessoryTypes.Short, "RV_short")]
    [InlineData(AccessoryTypes.Gloves, "RV_gloves")]
    [InlineData(AccessoryTypes.Beard, "RV_beard")]
    [InlineData(AccessoryTypes.PunchBag, "RV_punchbag")]
    [InlineData(AccessoryTypes.SpecialMove, null)]
    [InlineData(AccessoryTypes.SkinColor, null)]
    public void A_video_purchase_names_its_analytics_event_by_item_type(AccessoryTypes type, string? name) =>
        Assert.Equal(name, StoreRules.RewardedEvent(type));
}
