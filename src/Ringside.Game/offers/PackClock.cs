using System.Globalization;

namespace Ringside.Game.Offers;

/// <summary>
/// The once-a-day rule of the free packs on plain values: the stored last use (local date and time in the
/// general format), when the pack is due again, and the countdown text. A last use that cannot be read
/// leaves the pack available; one that lies in the future (the clock was set back) locks it for no more
/// than a day from now.
/// </summary>
public static class PackClock
{
    /// <summary>How long a free pack waits after each use.</summary>
    public static readonly TimeSpan Wait = TimeSpan.FromDays(1);

    /// <summary>The stored text of a use at <paramref name="now"/>.</summary>
    public static string Format(DateTime now) => now.ToString("G", CultureInfo.CurrentCulture);

    /// <summary>When the pack is due after the stored last use, or null when the text cannot be read (due now).</summary>
    public static DateTime? DueAfter(string? stored, DateTime now)
    {
        if (stored is null || !DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.None, out var lastUse))
        {
            return null;
        }

        var due = lastUse + Wait;
        var latest = now + Wait;
        return due > latest ? latest : due;
    }

    /// <summary>Writes "h:m:s" of <paramref name="left"/> (whole hours, no leading zeros) into <paramref name="buffer"/>; returns the length.</summary>
    public static int CountdownText(TimeSpan left, Span<char> buffer)
    {
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }

        int written = 0;
        written += Write((int)left.TotalHours, buffer[written..]);
        buffer[written++] = ':';
        written += Write(left.Minutes, buffer[written..]);
        buffer[written++] = ':';
        written += Write(left.Seconds, buffer[written..]);
        return written;
    }

    private static int Write(int value, Span<char> buffer)
    {
        value.TryFormat(buffer, out int written, default, CultureInfo.InvariantCulture);
        return written;
    }
}
