using System.Globalization;
using System.Text;
using System.Text.Json;
using Ringside.Game.Core;

namespace Ringside.Game.Platform;

/// <summary>
/// The local stand-in for the analytics services: one JSON line per report (time, kind, name or status,
/// level). Without a writer reports are dropped. The writer and the clock are the run's.
/// </summary>
public static class AnalyticsJournal
{
    private static AnalyticsRunState Run => GameRun.Current.Part<AnalyticsRunState>();

    /// <summary>The wall clock of the lines' "time" (the system's; a test may fix it).</summary>
    public static TimeProvider Clock
    {
        get => Run.clock;
        set => Run.clock = value;
    }

    /// <summary>True when a writer is set.</summary>
    public static bool HasWriter => Run.writer is not null;

    /// <summary>Sets where the lines go (null drops them).</summary>
    public static void Use(IAnalyticsWriter? analyticsWriter) => Run.writer = analyticsWriter;

    /// <summary>Writes a named event.</summary>
    public static void WriteEvent(string name) => Write("event", "name", name, null, null);

    /// <summary>Writes a progression report with the level as text.</summary>
    public static void WriteProgression(ProgressionStatus status, string level) =>
        Write("progression", "status", status.ToString(), level, null);

    /// <summary>Writes an advertising SDK level report.</summary>
    public static void WriteAdLevel(ProgressionStatus status, int level) =>
        Write("adlevel", "status", status.ToString(), null, level);

    /// <summary>Writes the rate-us choice: 1 to 5 stars, 0 for "Not now".</summary>
    public static void WriteRateUs(int stars) =>
        Write("rateus", "name", stars == 0 ? "NotNow" : "Stars" + stars.ToString(CultureInfo.InvariantCulture), null, stars);

    private static void Write(string kind, string labelKey, string label, string? levelText, int? levelNumber)
    {
        var target = Run.writer;
        if (target is null)
        {
            return;
        }

        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("time", Run.clock.GetUtcNow().UtcDateTime.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("kind", kind);
            json.WriteString(labelKey, label);
            if (levelText is not null)
            {
                json.WriteString("level", levelText);
            }
            else if (levelNumber is int number)
            {
                json.WriteNumber("level", number);
            }

            json.WriteEndObject();
        }

        target.WriteLine(Encoding.UTF8.GetString(stream.ToArray()));
    }
}
