using System.Globalization;
using System.Text;

namespace Ringside.Game.Meta;

/// <summary>
/// Turns typed text into a name that is safe to store and show: NFC, no control, line-break or
/// bidirectional-control characters, only characters the font can draw, trimmed, at most
/// <see cref="MaxLength"/> text elements.
/// </summary>
public static class SafeName
{
    /// <summary>Longest name in text elements (what a player sees as characters).</summary>
    public const int MaxLength = 16;

    /// <summary>What the game's font draws: printable ASCII, Latin-1 Supplement and Latin Extended-A.</summary>
    public static bool DefaultCanDraw(int codePoint) =>
        codePoint is (>= 0x20 and <= 0x7E) or (>= 0xA0 and <= 0x17F);

    /// <summary>The safe form of <paramref name="typed"/>; empty when nothing usable is left.</summary>
    public static string From(string? typed, Func<int, bool>? canDraw = null)
    {
        if (string.IsNullOrEmpty(typed))
        {
            return string.Empty;
        }

        canDraw ??= DefaultCanDraw;
        string normalized = typed.IsNormalized(NormalizationForm.FormC) ? typed : typed.Normalize(NormalizationForm.FormC);
        var kept = new StringBuilder(normalized.Length);
        foreach (var rune in normalized.EnumerateRunes())
        {
            if (IsAllowed(rune, canDraw))
            {
                kept.Append(rune.ToString());
            }
        }

        string trimmed = kept.ToString().Trim();
        return Limit(trimmed, MaxLength).Trim();
    }

    private static bool IsAllowed(Rune rune, Func<int, bool> canDraw)
    {
        var category = Rune.GetUnicodeCategory(rune);
        if (category is UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
        {
            return false;
        }

        return !IsBidiControl(rune.Value) && canDraw(rune.Value);
    }

    private static bool IsBidiControl(int codePoint) =>
        codePoint is (>= 0x202A and <= 0x202E) or (>= 0x2066 and <= 0x2069) or 0x200E or 0x200F or 0x061C;

    private static string Limit(string text, int maxElements)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        int count = 0;
        while (elements.MoveNext())
        {
            if (++count > maxElements)
            {
                return text[..elements.ElementIndex];
            }
        }

        return text;
    }
}
