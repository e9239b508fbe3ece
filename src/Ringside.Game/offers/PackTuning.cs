using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// The currency packs' sizes and prices from the tuning lists, scaled by league. A list that is too short,
/// or a piece that is not an integer, falls back to the built-in default at that position.
/// </summary>
public static class PackTuning
{
    /// <summary>Diamonds of the free diamond pack.</summary>
    public static int FreeDiamonds(string battleValues) => Piece(battleValues, RemoteConfigValues.DefaultPackValues, 0);

    /// <summary>The money packs' multiplier for <paramref name="league"/> (clamped into the list).</summary>
    public static int Scale(string scalePerLeague, int league)
    {
        string[] pieces = scalePerLeague.Split(',');
        if (TryParse(pieces[Math.Clamp(league, 0, pieces.Length - 1)], out int value))
        {
            return value;
        }

        string[] defaults = RemoteConfigValues.DefaultPackScalePerLeague.Split(',');
        return TryParse(defaults[Math.Clamp(league, 0, defaults.Length - 1)], out int backup) ? backup : 1;
    }

    /// <summary>Money of pack <paramref name="index"/> (0 = the free pack, 1 to 3 = the diamond packs), scaled.</summary>
    public static int Money(string cashValues, int scale, int index) => scale * Piece(cashValues, RemoteConfigValues.DefaultPackValues, index);

    /// <summary>Price in diamonds of pack <paramref name="index"/> (0 = the one shown on the free pack).</summary>
    public static int Price(string prices, int index) => Piece(prices, RemoteConfigValues.DefaultPackPrices, index);

    private static int Piece(string list, string fallback, int index)
    {
        string[] pieces = list.Split(',');
        if (index < pieces.Length && TryParse(pieces[index], out int value))
        {
            return value;
        }

        string[] defaults = fallback.Split(',');
        return index < defaults.Length && TryParse(defaults[index], out int backup) ? backup : 0;
    }

    private static bool TryParse(string piece, out int value) =>
        int.TryParse(piece, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value);
}
