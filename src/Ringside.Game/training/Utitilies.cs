using System.Globalization;

namespace Ringside.Game.Training;

/// <summary>Text forms of amounts shown on screen.</summary>
public static class Utitilies
{
    /// <summary>Amounts from this value up are shortened with a "K".</summary>
    public const float SHORT_TEXT_FROM = 10000f;

    /// <summary>The format of <see cref="GeneralText"/>, for writing it into a buffer.</summary>
    public const string GENERAL_FORMAT = "G7";

    /// <summary>
    /// The general text form of a float: the nearest decimal with seven significant digits, no trailing
    /// zeros, no grouping, and exponent form (1.234568E+07) from 10 000 000 up. Culture invariant.
    /// </summary>
    public static string GeneralText(float value) => value.ToString(GENERAL_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>The general text form; from 10 000 up its last three characters are replaced by "K".</summary>
    public static string ShortText(float value)
    {
        string text = GeneralText(value);
        return value >= SHORT_TEXT_FROM ? string.Concat(text.AsSpan(0, text.Length - 3), "K") : text;
    }

    /// <summary>Characters the integer part of any float takes: a sign and 39 digits.</summary>
    public const int INTEGER_TEXT_CAPACITY = 48;

    /// <summary>The integer part of a value (truncated toward zero) in decimal, every digit of it, past a long's range too.</summary>
    public static string IntegerText(float value) => WholePart(value).ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>Writes <see cref="IntegerText"/> into <paramref name="destination"/> without making a string.</summary>
    public static bool TryWriteInteger(float value, Span<char> destination, out int written) =>
        WholePart(value).TryFormat(destination, out written, "F0", CultureInfo.InvariantCulture);

    // Adding zero turns a truncated -0.5 (negative zero) into a plain 0.
    private static float WholePart(float value) => MathF.Truncate(value) + 0f;
}
