/*
 * Checks the loading of the JSON content: the shipped files must be complete, and a damaged one
 * must stop the load with a ContentException naming the file and the entry. Palette errors are
 * provoked by editing the shipped text in memory and parsing it, while errors of the whole load
 * use a temporary copy of the folder that the test deletes in a finally block. The remaining tests
 * cover sharing: hosts without a boot use one GameContent, but scenes get separate copies of the
 * records and bags they may change.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Mathematics;
using Ringside.Game.Core;
using Ringside.Game.Scenes;
using Ringside.Game.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Core;

public sealed class GameContentTests
{
    private static readonly string Shipped = ContentReader.ContentDirectory;

    [Fact]
    public void Shipped_palette_holds_every_key_the_code_reads_and_both_looks()
    {
        var palette = PaletteContent.Load(Path.Combine(Shipped, PaletteContent.FILE_NAME));

        // The loop below would pass on an empty key list, so the count is checked first.
        Assert.True(PaletteContent.Keys.Count > 50);
        foreach (string key in PaletteContent.Keys)
        {
            // Colours are written as #RRGGBB without an alpha part, so each must come out fully
            // opaque.
            Assert.Equal(1f, palette[key].A);
        }

        Assert.Equal(Color.FromHex("#F2C29B"), palette.PlayerLook.Skin);
        Assert.Equal(Color.FromHex("#C68863"), palette.OpponentLook.Skin);
        Assert.NotEqual(palette.PlayerLook.Gloves, palette.OpponentLook.Gloves);
        Assert.Equal(Color.FromHex("#E8604C"), palette[PaletteKeys.FighterBurnout]);
    }

    /// <summary>
    /// Each row holds the text to find, its replacement and the expected message part. A colour
    /// that is absent "is missing", while an absent boxer field "must be a text". Renaming "boxers"
    /// to "boxer" is reported as the unknown field, not as the missing one.
    /// </summary>
    [Theory]
    [InlineData("\"ink\": \"#3B2A4A\"", "\"ink\": \"#3B2A4\"", "colours.ui.ink '#3B2A4' is not a colour of the form #RRGGBB")]
    [InlineData("\"ink\": \"#3B2A4A\"", "\"ink\": 12", "colours.ui.ink must be a text")]
    [InlineData("\"ink\": \"#3B2A4A\",", "", "colours.ui.ink is missing")]
    [InlineData("\"ink\": \"#3B2A4A\"", "\"ink\": \"#3B2A4A\", \"inc\": \"#000000\"", "colours.ui.inc is not a known colour")]
    [InlineData("\"ui\": {", "\"extra\": 3, \"ui\": {", "colours.extra must be an object")]
    [InlineData("\"skin\": \"#F2C29B\"", "\"skin\": \"skin\"", "boxers.player.skin 'skin' is not a colour")]
    [InlineData("\"skin\": \"#F2C29B\",", "", "boxers.player.skin must be a text")]
    [InlineData("\"opponent\": {", "\"referee\": {}, \"opponent\": {", "boxers.referee is not a known field")]
    [InlineData("\"boxers\": {", "\"boxer\": {", "(top).boxer is not a known field")]
    public void Bad_palette_entries_name_the_file_and_the_key(string find, string replace, string message)
    {
        string json = File.ReadAllText(Path.Combine(Shipped, PaletteContent.FILE_NAME));
        // Replace returns the text unchanged when nothing matches, so this shows a row that no
        // longer fits the shipped file before it can fail for a misleading reason.
        Assert.Contains(find, json, StringComparison.Ordinal);

        var error = Assert.Throws<ContentException>(() => PaletteContent.Parse(json.Replace(find, replace, StringComparison.Ordinal)));
        // Parse is given only text and no path, so the file name in the message comes from the
        // palette code itself.
        Assert.StartsWith("palette.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(UpgradeContent.FILE_NAME)]
    [InlineData(ProductContent.FILE_NAME)]
    [InlineData(PaletteContent.FILE_NAME)]
    public void Loading_stops_at_a_broken_file_and_names_it(string broken)
    {
        string folder = CopyOfShipped();
        try
        {
            // The object breaks off after a key, so the parser fails on syntax before any field
            // can be checked.
            File.WriteAllText(Path.Combine(folder, broken), "{ \"half\": ");

            var error = Assert.Throws<ContentException>(() => GameContent.Load(folder));
            Assert.StartsWith(broken + ": is not valid JSON", error.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_store_bag_past_the_bags_of_punchbags_json_stops_the_load_naming_the_item()
    {
        string folder = CopyOfShipped();
        try
        {
            string path = Path.Combine(folder, StoreContent.FILE_NAME);
            string json = File.ReadAllText(path);
            // Bag 4 is the last one in punchbags.json, so changing the id to 5 gives the first
            // value out of range. Each file is still valid alone; only the comparison between the
            // two can find the error.
            const string Bag = "\"type\": \"PunchBag\", \"id\": 4,";
            Assert.Contains(Bag, json, StringComparison.Ordinal);
            File.WriteAllText(path, json.Replace(Bag, "\"type\": \"PunchBag\", \"id\": 5,", StringComparison.Ordinal));

            var error = Assert.Throws<ContentException>(() => GameContent.Load(folder));
            // The item's position is left open, so reordering store.json does not break the test,
            // while the id and the range 0 to 4 are fixed.
            Assert.Matches(@"^store\.json: items\[\d+\]\.id 5 has no bag in punchbags\.json: its bags are 0 to 4\.$", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_scene_gets_its_own_copies_of_what_it_may_change()
    {
        var content = GameContent.Load(Shipped);

        var first = content.NewUpgradeRecords();
        // One edit changes a record and the next changes the list, so the second call must return
        // both new records and a new list. A shared list would give a count of 4, and a shared
        // record a level of 9.
        first[0].level = 9;
        first.RemoveAt(1);
        var second = content.NewUpgradeRecords();
        var bagsA = content.NewBagCatalog();
        var bagsB = content.NewBagCatalog();
        // Bags hold a material object, so copying the list alone would not be enough: white set
        // here would show up in the other catalog.
        bagsA.punchBags[0].Material!.Color = Color.White;

        Assert.Equal(5, second.Count);
        Assert.Equal(0, second[0].level);
        Assert.Equal(first[0].recordName, second[0].recordName);
        Assert.NotSame(bagsA.punchBags[0].Material, bagsB.punchBags[0].Material);
        Assert.Equal(Color.FromHex("#B3261E"), bagsB.punchBags[0].Material!.Color);
        // This compares the messages by content, so the catalog may share them or copy them.
        Assert.Equal(content.BagMessages, bagsB.messages);
    }

    [Fact]
    public void A_host_without_boot_reads_the_shipped_content_loaded_once_per_process()
    {
        var host = new EngineHost();
        var other = new EngineHost();

        // Neither host went through GameBoot.Configure, so no content is registered and Of falls
        // back to the shared instance.
        Assert.Same(GameContent.Shipped, GameContent.Of(host));
        Assert.Same(GameContent.Of(host), GameContent.Of(other));
    }

    /// <summary>
    /// Copies the top-level files only, so the broken entries must be found before the absent
    /// language files matter. The caller owns the folder and has to delete it.
    /// </summary>
    private static string CopyOfShipped()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ringside-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(Shipped, "*.json"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }
}
