/*
 * Plays real matches to a win, then leaves, restarts or waits at chosen moments, and compares the
 * stored values with what the screens show. RingMatch drives the fight, and Prefs gives the stored
 * side. The restart test copies a snapshot of the first game's store into a second game, so
 * nothing but saved values is carried over through the store. The waits are tied to the win
 * sequence and have to change along with its delays.
 */
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Tests.Fight;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.League;

/// <summary>A win's effects are stored the moment it is decided; the panels only present them later.</summary>
public class WinTimelineTests
{
    [Fact]
    public void Leaving_the_ring_half_a_second_after_the_knock_out_keeps_the_whole_reward_and_the_gym_adds_its_experience()
    {
        var match = new RingMatch().Start();
        match.WinByTapping();
        // Half a second is far too short for the counters to have shown the reward, so what the
        // gym finds cannot come from the panels.
        match.Game.Host.RunFor(0.5f);

        match.Game.Click("UI/SwitchScene");
        match.Game.Host.RunFrames(2);

        Assert.Equal("training", match.Game.Scene.Name);
        Assert.Equal((1, 15), (Prefs.GetIntData(PrefsValue.LEVEL), Prefs.PlayerScore));
        Assert.Equal((500f, 1f), (Prefs.Money, Prefs.Diamond));
        Assert.Equal(6f, Prefs.Exp);
        // The pending experience is back at 0 once it has been added, so it is not left to be
        // added again.
        Assert.Equal(0f, ExpBar.EarnedEXP);
    }

    [Fact]
    public void A_restart_right_after_the_fifth_win_keeps_the_league_and_the_gym_still_plays_the_completion_and_adds_the_experience()
    {
        // Starts from a score of 40, so the 0 expected after the restart proves a reset and not a
        // value that was never set.
        var match = new RingMatch(level: 4, prepare: s => s.SetInt(PrefsValue.SCORE, 40)).Start();
        match.PressFight();
        match.Game.Host.RunFor(4.2f);
        Assert.True(match.TapUntilDecided());
        match.Game.Host.RunFor(0.5f);

        // What a restart finds is what was saved: nothing may be left unsaved.
        Assert.False(match.Game.Store.IsDirty);
        var saved = match.Game.Store.Snapshot();
        var restarted = new RealScene(store => Copy(saved, store)).Start("training");

        // The win at level 4 gives level 5, league 1 and a cleared score, with the 3 diamonds of a
        // completed league.
        Assert.Equal((5, 1, 0), (Prefs.GetIntData(PrefsValue.LEVEL), Prefs.League, Prefs.PlayerScore));
        Assert.Equal((500f, 3f), (Prefs.Money, Prefs.Diamond));
        var flow = restarted.Find<LeagueCompletionFlow>();

        // The bar steps aside during the walk-in and adds the experience when it is back.
        restarted.Host.RunFor(3.5f);
        Assert.Equal(16f, Prefs.Exp);
        Assert.True(flow.IsShown);
        Assert.Equal("Rookie League Champion!", flow.subCaption!.Value);
        Assert.Equal(0, Prefs.GetIntData(PrefsValue.LEAGUE_COMPLETED_SHOW));
    }

    [Fact]
    public void The_counters_show_the_reward_at_its_time_money_at_5_s_and_diamonds_at_5_8_s_after_the_win_menu()
    {
        var match = new RingMatch().Start();
        var money = match.Game.Scene.Find("UI/TopBar/Money/Amount")!.GetComponent<Text>()!;
        var diamonds = match.Game.Scene.Find("UI/TopBar/Diamond/Amount")!.GetComponent<Text>()!;
        match.WinByTapping();
        Assert.Equal(500f, Prefs.Money);

        // The 2 seconds cover the delay before the win menu, and 4.9 stops just short of the
        // money's time. The counters must still read 0 although 500 is already stored.
        match.Game.Host.RunFor(2f + 4.9f);
        Assert.Equal(("0", "0"), (money.Value, diamonds.Value));
        Assert.True(match.Hub.MenuManager.winPanel!.moneyBarObject!.ActiveSelf);
        // Brings the time to 6.6 seconds after the menu, past both 5 and 5.8.
        match.Game.Host.RunFor(1.7f);
        Assert.Equal(("500", "1"), (money.Value, diamonds.Value));
    }

    /// <summary>
    /// Writes each entry with the setter of its own kind, so that the second game can read it back
    /// with the same type.
    /// </summary>
    private static void Copy(IReadOnlyList<StoredValue> saved, MemoryKeyValueStore into)
    {
        foreach (var entry in saved)
        {
            switch (entry.Kind)
            {
                case StoredValueKind.Int:
                    into.SetInt(entry.Key, entry.Int);
                    break;
                case StoredValueKind.Float:
                    into.SetFloat(entry.Key, entry.Float);
                    break;
                // Takes every kind other than Int and Float as a string, so a new kind would need
                // its own case. A null string is stored as an empty one.
                default:
                    into.SetString(entry.Key, entry.String ?? string.Empty);
                    break;
            }
        }
    }
}
