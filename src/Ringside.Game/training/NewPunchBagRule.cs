using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// Whether the gym presents the bag of a completed league: only for new leagues 1 to 4, only in
/// Training and only while a completion is pending; past the fifth league the pending flag is cleared.
/// </summary>
public static class NewPunchBagRule
{
    /// <summary>Leagues above this give no bag.</summary>
    public const int LAST_BAG_LEAGUE = 4;

    /// <summary>
    /// Decides the presentation. Returns true when the panel shows the bag at <paramref name="index"/>;
    /// <paramref name="stillPending"/> is the flag's value afterwards.
    /// </summary>
    public static bool ShouldPresent(int league, GameMode mode, bool pending, int bagCount, out int index, out bool stillPending)
    {
        index = -1;
        if (league > LAST_BAG_LEAGUE)
        {
            stillPending = false;
            return false;
        }

        if (mode != GameMode.Training || !pending)
        {
            stillPending = pending;
            return false;
        }

        stillPending = false;
        index = Math.Clamp(league, 0, bagCount - 1);
        return true;
    }
}
