using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The catalogue's rules as plain code: remote price strings, level locks and what an item shows.</summary>
public static class StoreRules
{
    /// <summary>
    /// Applies one remote price string to the entries of its type (in list order): each entry takes the
    /// piece at its id clamped into the list; a positive piece is a diamond price, a negative one a video
    /// count, 0 opens the item. A string with a piece that is not an integer changes nothing and answers false.
    /// </summary>
    public static bool ApplyPrices(List<StoreProduct> entries, string list)
    {
        if (!RemoteConfigValues.IsWellFormedList(list))
        {
            return false;
        }

        int[] pieces = RemoteConfigValues.ParseList(list);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            int v = pieces[Math.Clamp(entry.id, 0, pieces.Length - 1)];
            if (v > 0)
            {
                entry.BuyType = StoreBuyType.Diamond;
            }
            else if (v < 0)
            {
                entry.BuyType = StoreBuyType.Rewarded;
            }
            else
            {
                entry.DefaultOpened = true;
            }

            // |int.MinValue| does not fit an int; such a video count is as good as never.
            entry.price = v == int.MinValue ? int.MaxValue : Math.Abs(v);
        }

        return true;
    }

    /// <summary>True when a level-locked item is reached: stored level + 1 (the shown level) at least the needed one.</summary>
    public static bool LevelReached(int needLevel, float levelExp) => needLevel >= 1 && levelExp + 1f >= needLevel;

    /// <summary>The price group an unopened item shows (null: none, only the lock).</summary>
    public static StoreBuyType? PriceGroup(StoreProduct product) => product.BuyType switch
    {
        StoreBuyType.Diamond => StoreBuyType.Diamond,
        StoreBuyType.Rewarded => StoreBuyType.Rewarded,
        StoreBuyType.Coim when !product.isProgress => StoreBuyType.Coim,
        _ => null,
    };

    /// <summary>True when the balance pays the item's price (an equal amount is enough).</summary>
    public static bool CanAfford(StoreProduct product, float money, float diamonds) => product.BuyType switch
    {
        StoreBuyType.Coim => money >= product.price,
        StoreBuyType.Diamond => diamonds >= product.price,
        _ => true,
    };

    /// <summary>Analytics event of a video purchase by item type; null for types without one.</summary>
    public static string? RewardedEvent(AccessoryTypes type) => type switch
    {
        AccessoryTypes.Hair => "RV_hair",
        AccessoryTypes.Short => "RV_short",
        AccessoryTypes.Gloves => "RV_gloves",
        AccessoryTypes.Beard => "RV_beard",
        AccessoryTypes.PunchBag => "RV_punchbag",
        _ => null,
    };
}
