using System.Globalization;

namespace Ringside.Game.League;

/// <summary>
/// The experience bar's rules: the tuned thresholds, one level per gain with the remainder against the old
/// threshold, and the level-up reward.
/// </summary>
public static class ExpRules
{
    /// <summary>
    /// Parses the "," separated thresholds. A piece that is not a whole number, or one of 0 or less, makes
    /// the whole list unusable: the built-in list is used instead, so the bar never divides by zero.
    /// </summary>
    public static List<int> ParseThresholds(string text, string fallback)
    {
        var values = TryParse(text);
        return values ?? TryParse(fallback) ?? [20];
    }

    /// <summary>Threshold of a 0-based level; levels past the list use its last value.</summary>
    public static float Threshold(IReadOnlyList<int> thresholds, float level) =>
        thresholds[Math.Clamp((int)level, 0, thresholds.Count - 1)];

    /// <summary>
    /// A gain: the new experience and whether a level was passed. At most one level per gain; the
    /// remainder is taken against the old threshold.
    /// </summary>
    public static (float Exp, bool LevelUp) Add(float current, float gain, float threshold)
    {
        float exp = current + gain;
        if (exp >= threshold)
        {
            return (exp % threshold, true);
        }

        return (exp, false);
    }

    /// <summary>The level-up reward for the new 0-based level L: L × 1000 money and (L − 1) × 2 diamonds, 0 … 50.</summary>
    public static (int Money, int Diamonds) Reward(float level)
    {
        int whole = (int)level;
        return (whole * 1000, Math.Clamp((whole - 1) * 2, 0, 50));
    }

    private static List<int>? TryParse(string text)
    {
        var values = new List<int>();
        foreach (string piece in text.Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value <= 0)
            {
                return null;
            }

            values.Add(value);
        }

        return values.Count > 0 ? values : null;
    }
}
