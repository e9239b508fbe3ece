using System.Globalization;
using System.Text;

namespace Ringside.Game.Core;

/// <summary>
/// Turns typed text into a name that is safe to store and show: NFC, no control, line-break or
/// bidirectional-control characters, only characters the font can draw (a letter whose accent the font
/// lacks keeps its base letter), runs of spaces collapsed, trimmed, at most <see cref="MaxLength"/> text elements.
/// </summary>
public static class SafeName
{
    /// <summary>Longest name in text elements (what a player sees as characters).</summary>
    public const int MaxLength = 16;

    /// <summary>Why a typed name left nothing the font can draw, shown in the prompt.</summary>
    public const string UNDRAWABLE_HINT = "name.undrawable";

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
        bool lastWasSpace = false;
        foreach (var rune in normalized.EnumerateRunes())
        {
            // Spaces left side by side by removed characters collapse into one.
            if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpaceSeparator)
            {
                if (!lastWasSpace)
                {
                    kept.Append(' ');
                }

                lastWasSpace = true;
                continue;
            }

            if (IsAllowed(rune, canDraw))
            {
                kept.Append(rune.ToString());
                lastWasSpace = false;
            }
            else if (DrawableBase(rune, canDraw) is { } letter)
            {
                kept.Append(letter);
                lastWasSpace = false;
            }
        }

        string trimmed = kept.ToString().Trim();
        return Limit(trimmed, MaxLength).Trim();
    }

    /// <summary>
    /// A letter the font cannot draw as composed ("ệ"): its base letter with as many of its accents as the
    /// font still draws composed ("ê", else "e"), so only the accent is lost and never the letter; null
    /// when even the base cannot be drawn.
    /// </summary>
    private static string? DrawableBase(Rune rune, Func<int, bool> canDraw)
    {
        string decomposed = rune.ToString().Normalize(NormalizationForm.FormD);
        if (!Rune.TryGetRuneAt(decomposed, 0, out var first) || first == rune || !IsAllowed(first, canDraw))
        {
            return null;
        }

        string letter = first.ToString();
        for (int i = first.Utf16SequenceLength; i < decomposed.Length;)
        {
            var mark = Rune.GetRuneAt(decomposed, i);
            i += mark.Utf16SequenceLength;
            string trial = (letter + mark.ToString()).Normalize(NormalizationForm.FormC);
            if (Rune.TryGetRuneAt(trial, 0, out var composed) && composed.Utf16SequenceLength == trial.Length && IsAllowed(composed, canDraw))
            {
                letter = trial;
            }
        }

        return letter;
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
