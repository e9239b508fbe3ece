using System.Globalization;
using Ringside.Engine.Storage;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The player's statistics in the store, as plain reads and counts: blows thrown, money earned in all (counted
/// where money is added), fights won and lost, knock-outs, the winning streak and the best one, leagues
/// completed and seconds played.
/// </summary>
public static class GameStatistics
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    private static IKeyValueStore Store => Prefs.Store;

    public static int Blows => Count(PrefsValue.STAT_BLOWS);

    public static float MoneyEarned => Amount(PrefsValue.STAT_MONEY_EARNED);

    public static int Wins => Count(PrefsValue.STAT_WINS);

    public static int Losses => Count(PrefsValue.STAT_LOSSES);

    public static int KnockOuts => Count(PrefsValue.STAT_KNOCK_OUTS);

    public static int Streak => Count(PrefsValue.STAT_STREAK);

    public static int BestStreak => Count(PrefsValue.STAT_BEST_STREAK);

    public static int Leagues => Count(PrefsValue.STAT_LEAGUES);

    public static float SecondsPlayed => Amount(PrefsValue.STAT_SECONDS_PLAYED);

    /// <summary>
    /// A save from before the statistics starts its wins and leagues from the progress it already holds;
    /// what was never counted (blows, losses, time) starts at 0.
    /// </summary>
    public static void StartFromProgress()
    {
        // Only a save with progress is written to: a fresh one stays unchanged until something is counted.
        if (!Store.HasKey(PrefsValue.STAT_WINS) && Prefs.GetIntData(PrefsValue.LEVEL) > 0)
        {
            Store.SetInt(PrefsValue.STAT_WINS, Prefs.GetIntData(PrefsValue.LEVEL));
        }

        if (!Store.HasKey(PrefsValue.STAT_LEAGUES) && Prefs.League > 0)
        {
            Store.SetInt(PrefsValue.STAT_LEAGUES, Prefs.League);
        }
    }

    public static void AddBlow() => Add(PrefsValue.STAT_BLOWS);

    public static void AddKnockOut() => Add(PrefsValue.STAT_KNOCK_OUTS);

    public static void AddLeague() => Add(PrefsValue.STAT_LEAGUES);

    /// <summary>A won fight: one more win and one more in the streak, which may be the best yet.</summary>
    public static void AddWin()
    {
        Add(PrefsValue.STAT_WINS);
        int streak = Add(PrefsValue.STAT_STREAK);
        if (streak > BestStreak)
        {
            Store.SetInt(PrefsValue.STAT_BEST_STREAK, streak);
        }
    }

    /// <summary>A lost fight: one more loss, and the streak starts again.</summary>
    public static void AddLoss()
    {
        Add(PrefsValue.STAT_LOSSES);
        Store.SetInt(PrefsValue.STAT_STREAK, 0);
    }

    public static void AddSeconds(float seconds)
    {
        if (seconds > 0f && float.IsFinite(seconds))
        {
            Store.SetFloat(PrefsValue.STAT_SECONDS_PLAYED, SecondsPlayed + seconds);
        }
    }

    /// <summary>Time played as "2h 05m", "12m 30s" or "45s".</summary>
    public static string TimeText(float seconds)
    {
        long total = float.IsFinite(seconds) && seconds > 0f ? (long)seconds : 0L;
        long hours = total / SecondsPerHour;
        long minutes = total % SecondsPerHour / SecondsPerMinute;
        long rest = total % SecondsPerMinute;
        var c = CultureInfo.InvariantCulture;
        if (hours > 0)
        {
            return string.Create(c, $"{hours}h {minutes:00}m");
        }

        return minutes > 0 ? string.Create(c, $"{minutes}m {rest:00}s") : string.Create(c, $"{rest}s");
    }

    private static int Count(string key) => Math.Max(0, Store.GetInt(key));

    private static float Amount(string key) => Store.GetFloat(key) is var v && float.IsFinite(v) && v > 0f ? v : 0f;

    private static int Add(string key)
    {
        int next = Count(key) == int.MaxValue ? int.MaxValue : Count(key) + 1;
        Store.SetInt(key, next);
        return next;
    }
}
