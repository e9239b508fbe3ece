using System.Globalization;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The one formatter of money, diamond and price texts, in the player's chosen <see cref="NumberFormat"/>.
/// Writes into a caller's buffer so counters can show a new amount every frame without allocating.
/// </summary>
public static class AmountText
{
    /// <summary>Room for any float in any form (39 digits and their separators).</summary>
    public const int Capacity = 64;

    private const double ShortFrom = 1000d;

    // One suffix per power of a thousand; past the last, the exponent form.
    private static readonly string[] Suffixes = ["K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc", "Ud", "Dd"];

    /// <summary>The text of <paramref name="value"/> for <paramref name="kind"/> in the stored number format.</summary>
    public static string Text(float value, AmountKind kind) => Text(value, kind, Prefs.NumberFormat);

    /// <summary>The text of <paramref name="value"/> for <paramref name="kind"/> in <paramref name="format"/>.</summary>
    public static string Text(float value, AmountKind kind, NumberFormat format)
    {
        Span<char> buffer = stackalloc char[Capacity];
        return new string(buffer[..Write(value, kind, format, buffer)]);
    }

    /// <summary>Writes the text in the stored number format; answers the characters written.</summary>
    public static int Write(float value, AmountKind kind, Span<char> destination) => Write(value, kind, Prefs.NumberFormat, destination);

    /// <summary>Writes the text of <paramref name="value"/> into <paramref name="destination"/> (at least <see cref="Capacity"/> long).</summary>
    public static int Write(float value, AmountKind kind, NumberFormat format, Span<char> destination)
    {
        if (!float.IsFinite(value))
        {
            return General(value, destination);
        }

        return format switch
        {
            NumberFormat.Short => Short(value, destination),
            NumberFormat.Full => Full(value, destination),
            _ => Classic(value, kind, destination),
        };
    }

    private static int Classic(float value, AmountKind kind, Span<char> destination)
    {
        switch (kind)
        {
            case AmountKind.Whole:
                ((long)MathF.Truncate(value)).TryFormat(destination, out int whole, default, CultureInfo.InvariantCulture);
                return whole;
            case AmountKind.Price when value >= Utitilies.SHORT_TEXT_FROM:
                int written = General(value, destination) - 3;
                destination[written] = 'K';
                return written + 1;
            default:
                return General(value, destination);
        }
    }

    private static int General(float value, Span<char> destination)
    {
        value.TryFormat(destination, out int written, Utitilies.GENERAL_FORMAT, CultureInfo.InvariantCulture);
        return written;
    }

    private static int Full(float value, Span<char> destination)
    {
        Math.Truncate((double)value).TryFormat(destination, out int written, "N0", CultureInfo.InvariantCulture);
        return written;
    }

    // Three significant digits, cut rather than rounded, so 999,999 reads 999K and never 1.00M.
    private static int Short(float value, Span<char> destination)
    {
        double amount = Math.Truncate(Math.Abs((double)value));
        int at = 0;
        if (value < 0f && amount > 0d)
        {
            destination[at++] = '-';
        }

        if (amount < ShortFrom)
        {
            amount.TryFormat(destination[at..], out int small, "0", CultureInfo.InvariantCulture);
            return at + small;
        }

        int tier = Tier(amount);
        if (tier > Suffixes.Length)
        {
            ((float)amount).TryFormat(destination[at..], out int exponent, "0.00E+00", CultureInfo.InvariantCulture);
            return at + exponent;
        }

        double unit = Math.Pow(10d, 3 * tier);
        int decimals = amount / unit >= 100d ? 0 : amount / unit >= 10d ? 1 : 2;
        double kept = Math.Floor(amount / (unit / Math.Pow(10d, decimals)));
        (kept / Math.Pow(10d, decimals)).TryFormat(destination[at..], out int digits, decimals switch { 0 => "0", 1 => "0.0", _ => "0.00" }, CultureInfo.InvariantCulture);
        at += digits;
        Suffixes[tier - 1].AsSpan().CopyTo(destination[at..]);
        return at + Suffixes[tier - 1].Length;
    }

    // The power of a thousand at or below the amount, corrected for the logarithm's rounding.
    private static int Tier(double amount)
    {
        int tier = (int)(Math.Log10(amount) / 3d);
        while (Math.Pow(10d, 3 * (tier + 1)) <= amount)
        {
            tier++;
        }

        while (tier > 0 && Math.Pow(10d, 3 * tier) > amount)
        {
            tier--;
        }

        return tier;
    }
}
