using System.Globalization;
using Ringside.Engine.Storage;

namespace Ringside.Game.Core;

/// <summary>
/// Checks, once when the store is loaded, every stored value the game reads against its sound range:
/// balances and experience finite and at least 0, levels and counters from 0 to a sane cap, indices
/// inside their lists, flags in their set, the name and the store record in their safe form. A value out
/// of range or of the wrong kind is logged once with its key and replaced by the nearest sound value (a
/// number stored as another kind is converted) or else by its default; absent keys and every other value
/// are left alone. A store that keeps files is told, so the file that needed repair never becomes the backup.
/// </summary>
public static partial class StoredStateCheck
{
    /// <summary>Highest upgrade level kept; far beyond what play reaches, low enough that costs and income stay sane.</summary>
    public const int MaxUpgradeLevel = 10_000;

    /// <summary>Highest count of won matches kept.</summary>
    public const int MaxWonMatches = 100_000;

    /// <summary>Highest league index kept.</summary>
    public const int MaxLeague = 1_000;

    /// <summary>Largest league score, either way.</summary>
    public const int MaxScore = 1_000_000;

    /// <summary>Highest fighter level kept.</summary>
    public const float MaxFighterLevel = 10_000f;

    /// <summary>Most rewarded videos an item may still ask for.</summary>
    public const int MaxVideoCount = 1_000;

    /// <summary>Highest accessory or special-move id kept.</summary>
    public const int MaxItemId = 10_000;

    private static readonly int[] Difficulties = [(int)Difficulty.Classic, (int)Difficulty.Contender];
    private static readonly int[] Owners = [(int)CrownWhom.NotYet, (int)CrownWhom.Enemy, (int)CrownWhom.Player];

    private static readonly string[] Flags =
    [
        PrefsValue.ISFIRST, PrefsValue.STATS_TUTORIAL, PrefsValue.STORE_TUTORIAL,
        PrefsValue.INCREMENTAL_TUTORIAL, PrefsValue.FIGHT_TUTORIAL,
    ];

    /// <summary>Checks the store with the upgrade records and punch bags from content; answers how many values were replaced.</summary>
    public static int RunOnLoad(IKeyValueStore store, ContentKeys keys) => Run(store, keys.UpgradeKeys, keys.PunchBagCount);

    /// <summary>Checks the store; <paramref name="punchBagCount"/> 0 leaves the chosen bag unchecked.</summary>
    public static int Run(IKeyValueStore store, IReadOnlyList<string> upgradeKeys, int punchBagCount)
    {
        var check = new Repairs(store);
        check.Number(PrefsValue.MONEY, 0f, float.MaxValue);
        check.Number(PrefsValue.DIAMOND, 0f, float.MaxValue);
        check.Number(PrefsValue.EXP, 0f, float.MaxValue);
        check.Number(PrefsValue.LEVEL_EXP, 0f, MaxFighterLevel, whole: true);
        check.Switch(PrefsValue.SOUND);
        check.Switch(PrefsValue.HAPTIC);
        foreach (string flag in Flags)
        {
            check.Flag(flag);
        }

        check.Whole(PrefsValue.LEVEL, 0, MaxWonMatches);
        check.Whole(PrefsValue.LEAGUE, 0, MaxLeague);
        check.Whole(PrefsValue.SCORE, -MaxScore, MaxScore);
        check.Whole(PrefsValue.SPECIAL_MOVE, 0, MaxItemId);
        check.OneOf(PrefsValue.CROWN, Owners, (int)CrownWhom.NotYet);
        check.OneOf(PrefsValue.BELT, Owners, (int)CrownWhom.NotYet);
        check.OneOf(PrefsValue.DIFFICULTY, Difficulties, (int)Difficulty.Classic);
        if (punchBagCount > 0)
        {
            check.Whole(PrefsValue.PUNCH_BAG, 0, punchBagCount - 1);
        }

        foreach (string key in upgradeKeys)
        {
            check.Whole(key, 0, MaxUpgradeLevel);
        }

        check.Name();
        check.NameState();
        check.StoreRecord();
        CheckItemKeys(check, store);
        check.Report();
        return check.Count;
    }

    private static void CheckItemKeys(Repairs check, IKeyValueStore store)
    {
        foreach (var value in store.Snapshot())
        {
            if (IsRewardedCountKey(value.Key))
            {
                check.Whole(value.Key, 0, MaxVideoCount);
            }
            else if (IsOpenedItemKey(value.Key))
            {
                check.Flag(value.Key);
            }
        }
    }

    // The item kinds whose keys carry an item number ("Gloves4", "RVHair3").
    private static readonly string[] ItemKinds = ["Hair", "Short", "Gloves", "Beard", "SkinColor", "HairColor", "BeardColor", "PunchBag", "SpecialMove"];

    /// <summary>True for the key of an opened item: an item kind and its number ("Gloves4").</summary>
    internal static bool IsOpenedItemKey(string key) => IsKindAndNumber(key);

    /// <summary>True for the key of an item's rewarded-video count: "RV", an item kind and its number ("RVHair3").</summary>
    internal static bool IsRewardedCountKey(string key) => key.StartsWith("RV", StringComparison.Ordinal) && IsKindAndNumber(key.AsSpan(2));

    private static bool IsKindAndNumber(ReadOnlySpan<char> key)
    {
        foreach (string kind in ItemKinds)
        {
            if (key.StartsWith(kind, StringComparison.Ordinal) && key.Length > kind.Length && !key[kind.Length..].ContainsAnyExceptInRange('0', '9'))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Text of a stored value for the log.</summary>
    internal static string Describe(StoredValue value) => value.Kind switch
    {
        StoredValueKind.Int => value.Int.ToString(CultureInfo.InvariantCulture),
        StoredValueKind.Float => value.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => "the text \"" + Shorten(value.String ?? string.Empty) + "\"",
    };

    private static string Shorten(string text) => text.Length <= 40 ? text : string.Concat(text.AsSpan(0, 37), "...");
}
