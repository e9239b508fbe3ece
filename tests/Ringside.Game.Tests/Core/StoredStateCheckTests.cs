/*
 * Checks how StoredStateCheck mends stored values that are out of range or of the wrong kind. Most
 * tests write a value with Put, run the check on a recording store, and compare the returned
 * count, the snapshot, the log and the reported reasons. Parse reads the short notation of the
 * rows for both the stored and the expected side. One test runs the check ahead of a real training
 * scene, and the last covers only the patterns of item keys.
 */
using System.Globalization;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Tests.Support;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Core;

public class StoredStateCheckTests
{
    /// <summary>
    /// Passed to Run as the names of the upgrade keys; the rows expect levels under these to end up
    /// from 0 to 10000.
    /// </summary>
    private static readonly string[] Upgrades = ["UpgradeIncome", "UpgradePower"];

    /// <summary>
    /// An in-memory store that can also be told of repairs, which lets the tests see that Run
    /// reports once when it changed something and not at all otherwise.
    /// </summary>
    private sealed class RepairRecordingStore : MemoryKeyValueStore, IRepairableStore
    {
        public List<string> Reasons { get; } = [];

        public void LoadedValuesRepaired(string reason) => Reasons.Add(reason);
    }

    // Values are written "f:1.5" (float), "i:3" (int), "s:text" (string); "-" means the key is removed.
    public static TheoryData<string, string, string> OutOfRange() => new()
    {
        { "money", "f:-50", "f:0" },
        { "money", "f:NaN", "f:0" },
        { "money", "f:Infinity", "f:0" },
        { "money", "f:-Infinity", "f:0" },
        { "money", "s:lots", "f:0" },
        { "money", "s:250", "f:250" },
        { "money", "i:300", "f:300" },
        { "diamond", "f:-1", "f:0" },
        { "EXP", "f:NaN", "f:0" },
        { "LevelEXp", "f:3.5", "f:3" },
        { "LevelEXp", "f:1E+09", "f:10000" },
        { "UpgradePower", "i:2147483647", "i:10000" },
        { "UpgradePower", "i:30000000", "i:10000" },
        { "UpgradeIncome", "i:-4", "i:0" },
        { "UpgradeIncome", "f:7", "i:7" },
        { "UpgradeIncome", "s:x", "i:0" },
        { "Level", "i:-1", "i:0" },
        { "League", "i:99999", "i:1000" },
        { "Crown", "i:7", "i:0" },
        { "Belt", "i:-1", "i:0" },
        { "Difficulty", "i:7", "i:0" },
        { "Difficulty", "s:hard", "i:0" },
        { "PunchBag", "i:9", "i:4" },
        { "PunchBag", "i:-2", "i:0" },
        { "sound", "f:0.3", "f:0" },
        { "sound", "f:7", "f:1" },
        { "haptic", "f:NaN", "f:0" },
        { "isFirst", "i:5", "i:1" },
        { "FightTutorail", "i:-3", "i:1" },
        { "ChangedName", "i:7", "i:2" },
        { "RVHair3", "i:-2", "i:0" },
        { "Gloves4", "i:9", "i:1" },
        { "PlayerName", "i:5", "-" },
        { "PlayerName", "s:\u202EAna\u0007", "s:Ana" },
        { "StoreData", "s:{not json", "-" },
        { "StoreData", "s:{\"hairID\":-3,\"ShortID\":2}", "s:{\"hairID\":0,\"ShortID\":2,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":0}" },
    };

    /// <summary>
    /// A bad value does not always go to the nearest limit: PunchBag 9 becomes 4, the last index of
    /// 5 bags, but Crown 7 and Difficulty 7 fall back to 0, and FightTutorail -3 becomes 1. A
    /// number of the wrong kind keeps its value, as money "250" becomes 250, and a text that can't
    /// be read at all gives the default or removes the key.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_replaced_logged_once_and_the_rest_is_untouched(string key, string stored, string repaired)
    {
        var store = new RepairRecordingStore();
        // Two bystanders the check must not touch, even though Score is negative. If either were
        // repaired, the count would be 2 and the untouched list would differ.
        Put(store, "Score", "i:-15");
        Put(store, "Other", "s:kept as it is");
        Put(store, key, stored);
        var untouched = store.Snapshot().Where(v => v.Key != key).ToList();
        using var log = new LogCapture();

        int count = StoredStateCheck.Run(store, Upgrades, punchBagCount: 5);

        Assert.Equal(1, count);
        // The cast to a nullable value makes SingleOrDefault answer null when the key is gone,
        // which matches what Parse gives for "-".
        Assert.Equal(Parse(key, repaired), store.Snapshot().Where(v => v.Key == key).Select(v => (StoredValue?)v).SingleOrDefault());
        Assert.Equal(untouched, store.Snapshot().Where(v => v.Key != key));
        Assert.Single(log.Lines, l => l.Contains($"'{key}'", StringComparison.Ordinal));
        Assert.Single(store.Reasons);
    }

    /// <summary>
    /// A whole number 300 under money is sound but of the wrong kind, so it is converted; -50 is of
    /// the right kind but below zero, so it is replaced. The two need different wording in the log.
    /// </summary>
    [Theory]
    [InlineData("money", "i:300", "was kept as the whole number 300, not the kind the game reads; converted to 300")]
    [InlineData("UpgradeIncome", "f:7", "was kept as the number 7, not the kind the game reads; converted to 7")]
    [InlineData("money", "s:250", "was kept as the text \"250\", not the kind the game reads; converted to 250")]
    [InlineData("money", "f:-50", "was -50, outside its sound range; replaced by 0")]
    public void The_log_line_tells_a_number_kept_as_another_kind_from_one_out_of_range(string key, string stored, string line)
    {
        var store = new RepairRecordingStore();
        Put(store, key, stored);
        using var log = new LogCapture();

        StoredStateCheck.Run(store, Upgrades, punchBagCount: 5);

        Assert.Single(log.Lines, l => l.Contains($"'{key}' {line}.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Several values sit right on a limit: upgrade level 10000, bag 4 of 5, sound 1. ChangedName
    /// -1 is valid too, so a negative number is not wrong in itself.
    /// </summary>
    [Fact]
    public void Sound_values_and_absent_keys_are_left_alone()
    {
        var store = new RepairRecordingStore();
        Put(store, "money", "f:12.5");
        Put(store, "UpgradePower", "i:10000");
        Put(store, "PunchBag", "i:4");
        Put(store, "ChangedName", "i:-1");
        Put(store, "PlayerName", "s:Zoë Kim");
        Put(store, "sound", "f:1");
        Put(store, "Crown", "i:2");
        Put(store, "StoreData", "s:{\"hairID\":3,\"ShortID\":2,\"GlovesID\":0,\"BeardID\":0,\"SkinColorID\":0,\"HairColorID\":0,\"BeardColorID\":0}");
        // Clears the dirty flag left by the Put calls, so that IsDirty below tells whether Run
        // wrote anything.
        store.Save();
        var before = store.Snapshot();

        int count = StoredStateCheck.Run(store, Upgrades, punchBagCount: 5);

        Assert.Equal(0, count);
        Assert.Equal(before, store.Snapshot());
        Assert.False(store.IsDirty);
        Assert.Empty(store.Reasons);
    }

    [Fact]
    public void Thirty_taps_on_a_huge_stored_income_level_no_longer_pay_a_fortune()
    {
        var game = new Scenes.RealScene(store =>
        {
            store.SetInt("isFirst", 1);
            store.SetInt("UpgradePower", 30_000_000);
            store.SetFloat("money", float.NaN);
        });
        // Must come before Start, so that the scene reads the repaired level and money and not the
        // huge level and NaN.
        StoredStateCheck.RunOnLoad(game.Store, TrainingContentKeys.ReadShipped());
        game.Start(SceneNames.SCENE_TRAINING);

        for (int i = 0; i < 30; i++)
        {
            game.Host.Tap();
            game.Host.RunFor(0.12f);
        }

        game.Host.RunFor(1f);
        // Money starts from the repaired 0, so the lower limit shows that the taps did pay. With
        // levels capped at 10000 the upper limit is 30 × 10100 = 303000, far below what a level of
        // 30 million would give.
        Assert.InRange(Prefs.Money, 1f, 30f * (StoredStateCheck.MaxUpgradeLevel + 100f));
    }

    private static void Put(IKeyValueStore store, string key, string value)
    {
        // Only for values that exist: "-" parses to null, and taking its Value would throw.
        var parsed = Parse(key, value)!.Value;
        switch (parsed.Kind)
        {
            case StoredValueKind.Int: store.SetInt(key, parsed.Int); break;
            case StoredValueKind.Float: store.SetFloat(key, parsed.Float); break;
            default: store.SetString(key, parsed.String!); break;
        }
    }

    /// <summary>
    /// The first character picks the kind and text[2..] drops the letter and the colon. The
    /// invariant culture keeps "12.5" and "1E+09" readable on a machine with a decimal comma.
    /// </summary>
    private static StoredValue? Parse(string key, string text) => text[0] switch
    {
        '-' => null,
        'i' => StoredValue.OfInt(key, int.Parse(text[2..], CultureInfo.InvariantCulture)),
        'f' => StoredValue.OfFloat(key, float.Parse(text[2..], CultureInfo.InvariantCulture)),
        _ => StoredValue.OfString(key, text[2..]),
    };

    /// <summary>
    /// A key must be an exact kind name, case included, followed by digits and nothing else. The
    /// row with a trailing newline matters because a .NET pattern ending in $ would accept it.
    /// </summary>
    [Theory]
    [InlineData("Gloves4", true, false)]
    [InlineData("HairColor12", true, false)]
    [InlineData("SpecialMove0", true, false)]
    [InlineData("RVHair3", false, true)]
    [InlineData("RVBeardColor10", false, true)]
    [InlineData("Hair", false, false)]
    [InlineData("RVHair", false, false)]
    [InlineData("Hair3x", false, false)]
    [InlineData("Hair-3", false, false)]
    [InlineData("Hat3", false, false)]
    [InlineData("hair3", false, false)]
    [InlineData("RVRVHair3", false, false)]
    [InlineData("Hair3\n", false, false)]
    public void Item_keys_are_a_kind_and_a_number_and_rewarded_counts_add_RV_before_them(string key, bool opened, bool rewarded)
    {
        key = key.Replace("\\n", "\n", StringComparison.Ordinal);
        Assert.Equal((opened, rewarded), (StoredStateCheck.IsOpenedItemKey(key), StoredStateCheck.IsRewardedCountKey(key)));
    }
}
