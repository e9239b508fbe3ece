using System.Globalization;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The maths of upgrades: value, cost curve, income of a hit and the income cap per league.</summary>
public static class UpgradeRules
{
    /// <summary>Experience points an upgrade of POWER or BURNOUT gives.</summary>
    public const float EXP_PER_STAT_UPGRADE = 2f;

    /// <summary>How many levels a rewarded-video upgrade asks for.</summary>
    public const int REWARDED_LEVELS = 3;

    /// <summary>Room for the longest short-of-money line (an exponent-form amount).</summary>
    public const int SHORTFALL_CAPACITY = 32;

    private const string ShortfallAmount = "{amount}";

    /// <summary>Value of the statistic at the record's current level.</summary>
    public static float Value(Data data) => data.startValue + (data.incValuePerLevel * data.level);

    /// <summary>
    /// Sum of i × step for i = 1 … n (0 when n &lt; 1): the triangular number step × n(n + 1)/2, worked out in
    /// double precision and rounded once. Prices are asked for on every money change, so no level may cost a loop.
    /// </summary>
    public static float GetFactorielValue(int n, float step) =>
        n < 1 ? 0f : (float)(step * ((double)n * (n + 1d) / 2d));

    /// <summary>Cost of the next upgrade from the record's current level.</summary>
    public static float NeedMoney(Data data) => data.startMoney + GetFactorielValue(data.level, data.incMoneyPerLevel);

    /// <summary>Income of one training hit: the INCOME value, then plus the POWER and BURNOUT levels.</summary>
    public static float GetIncome(Data income, Data power, Data burnout)
    {
        float value = Value(income);
        value += power.level;
        value += burnout.level;
        return value;
    }

    /// <summary>Parses the comma-separated list of income level caps, one per league, keeping the order.</summary>
    public static List<int> GetIncomeMaxValue(string caps)
    {
        string[] pieces = caps.Split(',');
        var result = new List<int>(pieces.Length);
        foreach (string piece in pieces)
        {
            result.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
        }

        return result;
    }

    /// <summary>
    /// True when the record is INCOME and its next level would reach the cap of the league; leagues past
    /// the end of the list use its last entry. Other statistics have no cap.
    /// </summary>
    public static bool IsMax(Data data, int league, IReadOnlyList<int> caps)
    {
        if (data.type != DataType.INCOME || caps.Count == 0)
        {
            return false;
        }

        int index = league < caps.Count ? Math.Max(league, 0) : caps.Count - 1;
        return data.level + 1 >= caps[index];
    }

    /// <summary>
    /// Levels that <paramref name="requested"/> upgrades in a row grant from the record's level: each step
    /// stops at the cap, so fewer are granted near it.
    /// </summary>
    public static int GrantedLevels(Data data, int league, IReadOnlyList<int> caps, int requested)
    {
        var probe = new Data { type = data.type, level = data.level };
        int granted = 0;
        for (int i = 0; i < requested && !IsMax(probe, league, caps); i++)
        {
            probe.level++;
            granted++;
        }

        return granted;
    }

    /// <summary>Text of the level label: "LEVEL " and the level counted from 1.</summary>
    public static string LevelText(int level) => Texts.Format("upgrade.level", "level", level + 1);

    /// <summary>Experience one upgrade of the statistic gives: 2 for POWER and BURNOUT, none for the rest.</summary>
    public static float ExpForUpgrade(DataType type) =>
        type is DataType.POWER or DataType.BURNOUT ? EXP_PER_STAT_UPGRADE : 0f;

    /// <summary>Analytics event of a rewarded x3 upgrade, or null for statistics that report none.</summary>
    public static string? RewardedEventName(DataType type) => type switch
    {
        DataType.INCOME => "RV_incoem",
        DataType.POWER => "RV_power",
        DataType.BURNOUT => "RV_stamina",
        _ => null,
    };

    /// <summary>
    /// The button's look for its cost and the money: affordable when money is at least the cost, else the
    /// x3 offer when a video is ready, else closed. The cap is not looked at here.
    /// </summary>
    public static UpgradeButtonState ButtonState(float needMoney, float money, bool hasRewarded) =>
        needMoney > money ? (hasRewarded ? UpgradeButtonState.RewardedOffer : UpgradeButtonState.Closed) : UpgradeButtonState.Active;

    /// <summary>
    /// Money still missing for the next level, rounded up to a whole unit so the shown amount is never less
    /// than what is needed; 0 when the player can pay.
    /// </summary>
    public static float Shortfall(float needMoney, float money) =>
        needMoney > money ? MathF.Ceiling(needMoney - money) : 0f;

    /// <summary>Characters the short-of-money line's amount takes at most: the line runs across the card under the value.</summary>
    public const int ShortfallChars = 7;

    /// <summary>
    /// Writes the short-of-money line ("NEED 35 MORE", the amount in its short text form) into
    /// <paramref name="destination"/> without allocating; returns the characters written, 0 when it does not fit.
    /// </summary>
    public static int WriteShortfall(float shortfall, Span<char> destination)
    {
        Span<char> amount = stackalloc char[AmountText.Capacity];
        var shown = amount[..AmountText.Write(shortfall, AmountKind.Price, Prefs.NumberFormat, amount, ShortfallChars)];
        // The language's line around the amount, e.g. "NEED {amount} MORE".
        var line = Texts.Get("upgrade.shortfall").AsSpan();
        int split = line.IndexOf(ShortfallAmount, StringComparison.Ordinal);
        var prefix = split < 0 ? line : line[..split];
        ReadOnlySpan<char> suffix = split < 0 ? default : line[(split + ShortfallAmount.Length)..];
        int length = prefix.Length + shown.Length + suffix.Length;
        if (length > destination.Length)
        {
            return 0;
        }

        prefix.CopyTo(destination);
        int at = prefix.Length;
        shown.CopyTo(destination[at..]);
        at += shown.Length;
        suffix.CopyTo(destination[at..]);
        return length;
    }

    /// <summary>What pressing the button does: nothing at the cap, a video request when money is short, else pay.</summary>
    public static UpgradePress Press(bool isMax, float needMoney, float money) =>
        isMax ? UpgradePress.Nothing : money < needMoney ? UpgradePress.AskRewardedVideo : UpgradePress.Pay;
}
