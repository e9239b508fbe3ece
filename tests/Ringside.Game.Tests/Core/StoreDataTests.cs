/*
 * Checks the record of worn accessories and the integer keys kept beside it. The record is JSON
 * text under "StoreData", while an opened item has its own key, such as "Gloves4", and the count
 * of remaining videos another, such as "RVShort3". The tests go through the record or
 * JsonConvertor, then read the fixture's store directly to see what was written.
 */
using Ringside.Game.Core;
using Ringside.Game.Store;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Core;

public class StoreDataTests
{
    /// <summary>
    /// Compared as text, so the member names, their casing and their order all count. It is also
    /// the expected record for PunchBag and SpecialMove, which have no member in it and leave only
    /// their opened key.
    /// </summary>
    private const string Zeros = "{\"hairID\":0,\"ShortID\":0,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":0}";

    [Theory]
    [InlineData(AccessoryTypes.Gloves, 4, "{\"hairID\":0,\"ShortID\":0,\"GlovesID\":4,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":0}", "Gloves4")]
    [InlineData(AccessoryTypes.Hair, 2, "{\"hairID\":2,\"ShortID\":0,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":0}", "Hair2")]
    [InlineData(AccessoryTypes.BeardColor, 3, "{\"hairID\":0,\"ShortID\":0,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":3}", "BeardColor3")]
    [InlineData(AccessoryTypes.HairColor, 1, "{\"hairID\":0,\"ShortID\":0,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":1,\"BeardColorID\":0}", "HairColor1")]
    [InlineData(AccessoryTypes.PunchBag, 2, Zeros, "PunchBag2")]
    [InlineData(AccessoryTypes.SpecialMove, 1, Zeros, "SpecialMove1")]
    public void Choosing_an_accessory_saves_the_exact_record_marks_it_and_announces_after_the_save(
        AccessoryTypes type, int id, string json, string openedKey)
    {
        var game = new GameFixture().StartInGym();
        var data = game.Hub.DataManager;
        var announcements = new List<string>();
        // Reads the store at the moment of the event: the new record must already be there while
        // some write still waits to be flushed. The one-entry list expected below also fails on a
        // second announcement.
        data.OnStoreUpdated += () => announcements.Add(game.Store.GetString("StoreData") + "|dirty=" + game.Store.IsDirty);
        game.Store.SetInt("unrelated", 1);

        data.StoreData.SaveAccessory(type, id);

        Assert.Equal(json, game.Store.GetString("StoreData"));
        Assert.Equal(1, game.Store.GetInt(openedKey));
        Assert.True(data.StoreData.BeforeOpenedAccessory(type, id));
        Assert.Equal([json + "|dirty=True"], announcements);
    }

    [Fact]
    public void Saving_a_record_flushes_the_store_at_once()
    {
        var game = new GameFixture().StartInGym();
        // Makes the store dirty first, so a clean store afterwards can only come from a flush
        // inside SaveData.
        game.Store.SetInt("pending", 1);

        JsonConvertor.SaveData(new StoreData { ShortID = 5 });

        Assert.False(game.Store.IsDirty);
    }

    [Fact]
    public void A_fresh_install_reads_zero_ids_and_nothing_opened_and_writes_nothing()
    {
        var game = new GameFixture().StartInGym();
        var record = game.Hub.DataManager.StoreData;

        Assert.Equal(Zeros, JsonConvertor.ToJson(record));
        // Hair 0 is what the zero record wears, yet it does not count as opened: opened marks are
        // kept apart from the record.
        Assert.False(record.BeforeOpenedAccessory(AccessoryTypes.Hair, 0));
        Assert.False(game.Store.HasKey("StoreData"));
    }

    [Theory]
    [InlineData("{\"hairID\":2,\"ShortID\":1,\"GlovesID\":3,\"BeardID\":4,\"SkinColorID\":5,\"HairColorID\":6}", 2, 1, 6, 0)]
    [InlineData("{\"GlovesID\":3,\"extra\":9,\"BeardColorID\":2}", 0, 0, 0, 2)]
    [InlineData("", 0, 0, 0, 0)]
    public void A_stored_record_loads_with_missing_members_zero_and_unknown_ones_ignored(
        string stored, int hair, int shorts, int hairColor, int beardColor)
    {
        var game = new GameFixture();
        // Stored before StartInGym, so that the starting game finds it when it loads the record.
        game.Store.SetString("StoreData", stored);

        game.StartInGym();
        var record = game.Hub.DataManager.StoreData;

        Assert.Equal((hair, shorts, hairColor, beardColor), (record.hairID, record.ShortID, record.HairColorID, record.BeardColorID));
    }

    [Theory]
    [InlineData(AccessoryTypes.Hair, 1)]
    [InlineData(AccessoryTypes.Short, 2)]
    [InlineData(AccessoryTypes.Gloves, 3)]
    [InlineData(AccessoryTypes.Beard, 4)]
    [InlineData(AccessoryTypes.SkinColor, 5)]
    [InlineData(AccessoryTypes.HairColor, 1)]
    [InlineData(AccessoryTypes.BeardColor, 1)]
    [InlineData(AccessoryTypes.PunchBag, 1)]
    public void Get_data_answers_the_field_of_the_type_and_the_hair_id_for_the_rest(AccessoryTypes type, int expected)
    {
        // Each field holds a different number, so an answer from the wrong one shows. HairColor
        // and BeardColor give 1, the hair id, and not their own 6 and 7.
        var record = new StoreData { hairID = 1, ShortID = 2, GlovesID = 3, BeardID = 4, SkinColorID = 5, HairColorID = 6, BeardColorID = 7 };

        Assert.Equal(expected, record.GetData(type));
    }

    [Fact]
    public void Remaining_videos_default_until_a_count_is_stored()
    {
        var game = new GameFixture().StartInGym();
        var record = game.Hub.DataManager.StoreData;

        Assert.Equal(5, record.GetRemainRVCount(AccessoryTypes.Short, 3, 5));
        record.SetRemainRVCount(AccessoryTypes.Short, 3, 0);

        // A stored 0 must win over the default of 5, or used-up videos would come back.
        Assert.Equal(0, record.GetRemainRVCount(AccessoryTypes.Short, 3, 5));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, game.Store.GetInt("RVShort3", -1));
    }
}
