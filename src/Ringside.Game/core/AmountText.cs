using System.Globalization;
using Ringside.Engine.UI;

namespace Ringside.Game.Core;

/// <summary>
/// The one formatter of money, diamond and price texts, in the player's chosen <see cref="NumberFormat"/>.
/// Writes into a caller's buffer so counters can show a new amount every frame without allocating.
/// </summary>
public static class AmountText
{
    /// <summary>Room for any float in any form (39 digits and their separators).</summary>
    public const int Capacity = 64;

    private const double ShortFrom = 1000d;

    // The long-standing forms: a price shortens with a "K" from 10 000 up; balances in the general form.
    private const float PriceShortFrom = 10000f;
    private const float PriceSuffixFrom = 10000000f;
    private const string GeneralFormat = "G7";

    // A float holds seven significant digits; past them its digits are noise (2.5E+12 is 2499999960000).
    private const int FloatDigits = 7;

    // One suffix per power of a thousand; past the last, the exponent form.
    private static readonly string[] Suffixes = ["K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc", "Ud", "Dd"];

    /// <summary>The text of <paramref name="value"/> for <paramref name="kind"/> in the stored number format.</summary>
    public static string Text(double value, AmountKind kind) => Text(value, kind, Prefs.NumberFormat);

    /// <summary>The text of <paramref name="value"/> for <paramref name="kind"/> in <paramref name="format"/>.</summary>
    public static string Text(double value, AmountKind kind, NumberFormat format)
    {
        Span<char> buffer = stackalloc char[Capacity];
        return new string(buffer[..Write(value, kind, format, buffer)]);
    }

    /// <summary>The text of <paramref name="value"/> in <paramref name="format"/>, in at most <paramref name="room"/> characters where its form runs longer.</summary>
    public static string Text(double value, AmountKind kind, NumberFormat format, int room)
    {
        Span<char> buffer = stackalloc char[Capacity];
        return new string(buffer[..Write(value, kind, format, buffer, room)]);
    }

    /// <summary>
    /// Shows <paramref name="value"/> (a whole amount unless <paramref name="kind"/> says otherwise) in
    /// <paramref name="text"/> without allocating, after <paramref name="prefix"/> ("x"), within the label's
    /// <see cref="AmountRoom"/> when it has one.
    /// </summary>
    public static void Show(Text? text, double value, AmountKind kind = AmountKind.Whole, ReadOnlySpan<char> prefix = default)
    {
        if (text is not null)
        {
            Span<char> buffer = stackalloc char[Capacity + 8];
            prefix.CopyTo(buffer);
            int room = (text.SceneObject.GetComponent<AmountRoom>()?.chars ?? Capacity) - prefix.Length;
            int written = Write(value, kind, Prefs.NumberFormat, buffer[prefix.Length..], Math.Max(1, room));
            text.SetChars(buffer[..(prefix.Length + written)]);
        }
    }

    /// <summary>Writes the text in the stored number format; answers the characters written.</summary>
    public static int Write(double value, AmountKind kind, Span<char> destination) => Write(value, kind, Prefs.NumberFormat, destination);

    /// <summary>
    /// Writes the text of <paramref name="value"/> in at most <paramref name="room"/> characters where its form
    /// runs longer: a Classic whole amount takes the general form it settles on (1.234568E+13), and any text still
    /// too long (a Full amount past its room) the short form (12.3T), which never takes more than six.
    /// </summary>
    public static int Write(double value, AmountKind kind, NumberFormat format, Span<char> destination, int room)
    {
        int written = Write(value, kind, format, destination);
        if (written <= room || !double.IsFinite(value))
        {
            return written;
        }

        if (format == NumberFormat.Classic && kind == AmountKind.Whole)
        {
            written = General((float)value, destination);
            if (written <= room)
            {
                return written;
            }
        }

        return Short(value, destination);
    }

    /// <summary>Writes the text of <paramref name="value"/> into <paramref name="destination"/> (at least <see cref="Capacity"/> long).</summary>
    public static int Write(double value, AmountKind kind, NumberFormat format, Span<char> destination)
    {
        if (!double.IsFinite(value))
        {
            return General((float)value, destination);
        }

        return format switch
        {
            NumberFormat.Short => Short(value, destination),
            NumberFormat.Full => Full(value, destination),
            _ => Classic(value, kind, destination),
        };
    }

    private static int Classic(double value, AmountKind kind, Span<char> destination)
    {
        switch (kind)
        {
            case AmountKind.Whole:
                // Every digit of the float's whole part; adding zero turns a truncated -0.5 into a plain 0.
                (MathF.Truncate((float)value) + 0f).TryFormat(destination, out int whole, "F0", CultureInfo.InvariantCulture);
                return whole;
            // The cut general form would read "1.234568EK" once it turns to the exponent form.
            case AmountKind.Price when value >= PriceSuffixFrom:
                return Short(value, destination);
            case AmountKind.Price when value >= PriceShortFrom:
                int written = General((float)value, destination) - 3;
                destination[written] = 'K';
                return written + 1;
            default:
                return General((float)value, destination);
        }
    }

    private static int General(float value, Span<char> destination)
    {
        value.TryFormat(destination, out int written, GeneralFormat, CultureInfo.InvariantCulture);
        return written;
    }

    private static int Full(double value, Span<char> destination)
    {
        FloatPrecise(Math.Truncate(value)).TryFormat(destination, out int written, "N0", CultureInfo.InvariantCulture);
        return written;
    }

    // Three significant digits, cut rather than rounded, so 999,999 reads 999K and never 1.00M.
    private static int Short(double value, Span<char> destination)
    {
        double amount = FloatPrecise(Math.Truncate(Math.Abs(value)));
        int at = 0;
        if (value < 0d && amount > 0d)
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
            amount.TryFormat(destination[at..], out int exponent, "0.00E+00", CultureInfo.InvariantCulture);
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

    // A whole amount rounded to the digits a float really holds, as its general text form shows it.
    private static double FloatPrecise(double amount)
    {
        double magnitude = Math.Abs(amount);
        if (magnitude < 1e7)
        {
            return amount;
        }

        double step = Math.Pow(10d, Math.Floor(Math.Log10(magnitude)) + 1 - FloatDigits);
        return Math.Round(amount / step) * step;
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
