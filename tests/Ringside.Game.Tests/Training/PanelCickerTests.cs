/*
 * Checks when the gym's tap handler produces a hit: on a tap or the space key, or by itself after
 * an idle interval. Tests load an UpgradeGymScene, usually record its hits as type, decrease flag
 * and time, and advance the clock frame by frame. A frame is 1/16 s, which a float holds exactly,
 * so times can be compared for equality and 80 frames make exactly 5 s. Several PanelCicker values
 * are static and outlive a scene, so the order of setting them and loading matters.
 */
using System.Numerics;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Training;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// Joining this collection keeps the allocation test at the end from being disturbed by tests on
/// other threads.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public class PanelCickerTests
{
    /// <summary>
    /// Starting the gym runs one frame, so the idle interval is counted from one frame and not from
    /// zero.
    /// </summary>
    private const float StartTime = UpgradeGymScene.Frame;

    [Theory]
    [InlineData("space", 1)]
    [InlineData("empty space", 1)]
    [InlineData("upgrade button", 0)]
    [InlineData("panel background", 0)]
    [InlineData("locked fight button", 0)]
    public void Space_and_presses_on_empty_space_hit_but_presses_on_the_UI_do_not(string where, int expectedHits)
    {
        var game = new UpgradeGymScene(money: 1000f).StartInGym();
        var hits = game.RecordHits();
        var panel = game.Object("UI/Upgrades").GetComponent<Engine.UI.RectTransform>()!.GetCanvasRect();

        switch (where)
        {
            case "space":
                game.Host.Tap();
                break;
            case "empty space":
                game.Host.Tap(new Vector2(360f, 300f));
                break;
            case "upgrade button":
                game.Host.Tap(game.CentreOf("UI/Upgrades/POWER"));
                break;
            case "panel background":
                // Four units inside the panel's left edge, at half its height, is meant to touch
                // the background and none of the buttons.
                game.Host.Tap(new Vector2(panel.X + 4f, panel.Center.Y));
                break;
            default:
                game.Host.Tap(game.CentreOf("UI/FightButton"));
                break;
        }

        game.Host.Step(UpgradeGymScene.Frame);

        Assert.Equal(expectedHits, hits.Count);
        // Assert.All passes on an empty list, so this matters only where a hit is expected: a
        // player's hit carries true, an automatic one false.
        Assert.All(hits, h => Assert.Equal((1, true), (h.HitType, h.Decrease)));
        Assert.Equal(where == "upgrade button" ? 1 : 0, Prefs.GetIntData("UpgradePower"));
    }

    [Theory]
    [InlineData(5f, 81)]
    [InlineData(0.4f, 7)]
    public void Automatic_hit_comes_on_the_first_frame_strictly_after_the_interval(float interval, int framesToHit)
    {
        var game = new UpgradeGymScene();
        // Set after the scene object is made and before the gym starts, so the first interval
        // already uses it. At 16 frames a second, 5 s is 80 frames and the hit comes on the 81st;
        // 0.4 s is 6.4 frames and it comes on the 7th.
        PanelCicker.timeAutokick = interval;
        game.StartInGym();
        var hits = game.RecordHits();

        game.Frames(framesToHit - 1);
        Assert.Empty(hits);
        game.Frames(1);
        Assert.Equal([(1, false, StartTime + (framesToHit * UpgradeGymScene.Frame))], hits);

        // The next interval runs from the automatic hit itself, so the same number of frames must
        // pass again.
        game.Frames(framesToHit - 1);
        Assert.Single(hits);
        game.Frames(1);
        Assert.Equal(2, hits.Count);
    }

    [Fact]
    public void A_tap_restarts_the_idle_interval()
    {
        var game = new UpgradeGymScene().StartInGym();
        var hits = game.RecordHits();
        game.Frames(47);
        game.Host.Tap();
        game.Frames(1);
        float tappedAt = game.Host.Clock.Time;

        // The tap lands in frame 48. Without a restart the automatic hit would come in frame 81,
        // only 33 frames later, and so fall inside these 80.
        game.Frames(80);
        Assert.Equal([(1, true, tappedAt)], hits);
        game.Frames(1);

        Assert.Equal((1, false, tappedAt + 5f + UpgradeGymScene.Frame), hits[1]);
    }

    [Fact]
    public void In_wait_mode_neither_taps_nor_the_idle_timer_hit_and_the_last_hit_time_stays()
    {
        var game = new UpgradeGymScene().StartInGym();
        var hits = game.RecordHits();
        game.Hub.modeGame = GameMode.Wait;

        game.Host.Tap();
        // 160 frames are 10 s, twice the default interval, so a timer still running would have hit
        // by now.
        game.Frames(10 * 16);

        Assert.Empty(hits);
        Assert.Equal(StartTime, game.Tap.lastKick);
    }

    [Fact]
    public void A_mode_change_restarts_the_interval_from_the_change()
    {
        var game = new UpgradeGymScene().StartInGym();
        var hits = game.RecordHits();
        game.Frames(48);
        float changedAt = game.Host.Clock.Time;

        game.Hub.GameModeChanged(GameMode.Training);
        game.Frames(80);
        Assert.Empty(hits);
        game.Frames(1);

        Assert.Equal([(1, false, changedAt + 5f + UpgradeGymScene.Frame)], hits);
    }

    [Fact]
    public void With_the_clock_stopped_no_automatic_hit_comes_but_the_tutorial_check_still_runs()
    {
        var game = new UpgradeGymScene().StartInGym();
        var hits = game.RecordHits();
        var hint = game.Tap.tapTohit!;
        Assert.True(hint.ActiveSelf);
        // The manager's own check at its start is not the tap's.
        int atStart = game.Hub.TutorialManager.CheckCount;
        game.Host.Clock.TimeScale = 0f;

        game.Host.Tap();
        // The check comes on the seventh frame after the tap although scaled time stands still, so
        // its delay has to run on unscaled time.
        game.Frames(6);
        Assert.False(hint.ActiveSelf);
        Assert.True(PanelCicker.isGameStarted);
        Assert.Equal(atStart, game.Hub.TutorialManager.CheckCount);
        game.Frames(1);
        Assert.Equal(atStart + 1, game.Hub.TutorialManager.CheckCount);

        game.Host.Tap();
        game.Frames(10 * 16);

        // Both hits come from the two taps and none from the timer. The second tap must not bring
        // another tutorial check.
        Assert.Equal(2, hits.Count);
        Assert.Equal(atStart + 1, game.Hub.TutorialManager.CheckCount);
    }

    [Fact]
    public void Only_the_first_scene_of_a_run_shows_the_hint_and_every_scene_starts_unstarted()
    {
        var game = new UpgradeGymScene().StartInGym();
        game.Host.Tap();
        game.Frames(1);
        Assert.True(PanelCicker.isGameStarted);
        // Set to the opposite of the starting value, so the check after the next load proves that
        // the scene resets it.
        PanelCicker.canClick = false;

        game.StartInRing();

        Assert.False(PanelCicker.isGameStarted);
        Assert.True(PanelCicker.canClick);
        Assert.True(PanelCicker.alreadyInGame);
        Assert.False(game.Tap.tapTohit!.ActiveSelf);
    }

    [Fact]
    public void An_opponent_attack_hides_the_hit_bar()
    {
        var game = new UpgradeGymScene().StartInRing();
        var bar = game.Tap.imageBar!;
        Assert.True(bar.ActiveSelf);

        game.Hub.AIAttacked();

        Assert.False(bar.ActiveSelf);
    }

    [Fact]
    public void Tapping_ten_times_a_second_with_money_flowing_allocates_nothing_per_frame_once_warm()
    {
        var game = new UpgradeGymScene(money: 1000f).StartInGym();

        // Stands in for the fighter's income, so the buttons re-check their look at every blow.
        game.Hub.OnClickedScreen += (_, _) => Prefs.AddMoney(1f);
        // The warm-up lets one-time costs, such as compiling methods and growing buffers, happen
        // before the count is taken.
        TapFor(game, 240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TapFor(game, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a pass in which nothing happened. The 40 warm-up taps bring the money
        // only to 1040, so passing 1080 needs hits during the measured 600 frames, which hold 100
        // taps.
        Assert.True(Prefs.Money > 1080f);
    }

    private static void TapFor(UpgradeGymScene game, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // A tap every sixth frame at 60 frames a second makes ten a second, beginning with the
            // first frame. It is queued before the step so that the same frame handles it.
            if (i % 6 == 0)
            {
                game.Host.Tap();
            }

            game.Host.Step(1f / 60f);
        }
    }
}
