/*
 * Checks when each gym tutorial appears, what holds it back and what closes it. Each test seeds a
 * store, starts a RealScene in the "training" scene and drives it with taps, clicks, direct
 * manager calls and simulated time, then reads the tutorial objects and the flags in Prefs. The
 * flags live in the store and outlast a scene load, while the tutorials are looked up afresh from
 * the hub of the gym now loaded. Only one tutorial is expected on screen at a time, so most tests
 * first mark the earlier ones as seen.
 */
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Store;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Meta;

public class TutorialTests
{
    /// <summary>
    /// Searches the current hub by type, so it has to be called again after LoadScene to get the
    /// new gym's tutorial. With no match the null passes through the cast, and the test fails at
    /// the first member it reads.
    /// </summary>
    private static T Tutorial<T>(RealScene game)
        where T : Tutorial => (T)game.Hub.TutorialManager.tutorials.Find(t => t is T)!;

    [Fact]
    public void The_first_start_explains_the_statistics_once_in_the_game_s_life()
    {
        var game = new RealScene(firstRun: true).Start("training");
        var stats = Tutorial<StatsTutorial>(game);
        Assert.True(stats.IsShown);
        // The flag is already set while the bubble is still open, before Ok is clicked: showing is
        // what counts, not closing.
        Assert.True(Prefs.Stats_Tutorail);

        game.Click("UI/Tutorials/Stats/Bubble/Ok");
        Assert.False(stats.IsShown);

        game.Host.LoadScene("training");
        game.Host.Step(1f / 60f);
        Assert.False(Tutorial<StatsTutorial>(game).IsShown);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-10f, false)]
    public void The_upgrade_tutorial_shows_after_the_first_tap_only_with_a_hundred_money(float extra, bool shown)
    {
        // The first start grants exactly 100 money.
        var game = new RealScene(s =>
        {
            // Marks the statistics explanation as seen; otherwise it would be up and hold the
            // upgrade tutorial back.
            s.SetInt("StatsTutorail", 1);
            // The grant is added to this value: 0 gives 100 and the tutorial shows, -10 gives 90
            // and it does not, so exactly 100 is enough.
            s.SetFloat("money", extra);
        }, firstRun: true).Start("training");
        var upgrade = Tutorial<IncrementalTutorial>(game);
        Assert.False(upgrade.IsShown);

        game.Host.Tap();
        // The tutorial comes with a delay after the tap: still hidden at 0.2 s, due by 0.5 s in
        // total.
        game.Host.RunFor(0.2f);
        Assert.False(upgrade.IsShown);
        game.Host.RunFor(0.3f);

        Assert.Equal(shown, upgrade.IsShown);
        Assert.Equal(shown, Prefs.Incremental_Tutorial);
    }

    [Fact]
    public void The_first_upgrade_hides_the_upgrade_tutorial_and_the_fight_tutorial_follows_once_fight_opens()
    {
        var game = new RealScene(s => s.SetInt("StatsTutorail", 1), firstRun: true).Start("training");
        var upgrades = game.Scene.Find("UI/Upgrades")!;
        // The panel's usual parent is kept because the tutorial moves the panel elsewhere while it
        // is shown and must put it back when it hides.
        var parent = upgrades.Parent;
        game.Host.Tap();
        game.Host.RunFor(0.5f);
        var upgrade = Tutorial<IncrementalTutorial>(game);
        var fight = Tutorial<FightTutorial>(game);
        Assert.True(upgrade.IsShown);
        // The fight tutorial waits while the upgrade one is shown: the two never cover each other.
        Assert.False(fight.IsShown);
        Assert.NotSame(parent, upgrades.Parent);

        var power = game.Hub.UpgradeManager.GetData(DataType.POWER)!;
        // No frame is run after this call, so the tutorial has to hide and return the panel within
        // Upgrade itself.
        game.Hub.UpgradeManager.Upgrade(power);

        Assert.False(upgrade.IsShown);
        Assert.Same(parent, upgrades.Parent);
        // FIGHT is still locked after one upgrade: no tip points at it yet.
        Assert.False(game.Hub.MenuManager.fightButton!.Interactable);
        Assert.False(fight.IsShown);
        Assert.False(Prefs.Fight_Tutorial);

        // The second POWER level brings the sum to 2, which opens FIGHT and lets its tutorial show
        // in the same call.
        game.Hub.UpgradeManager.Upgrade(power);

        Assert.True(game.Hub.MenuManager.fightButton!.Interactable);
        Assert.True(fight.IsShown);
        Assert.True(Prefs.Fight_Tutorial);
    }

    // The fight tutorial shows in the step FIGHT opens (POWER and STAMINA levels adding up to 2), never before.
    [Theory]
    [InlineData(new[] { "POWER" }, false)]
    [InlineData(new[] { "INCOME" }, false)]
    [InlineData(new[] { "INCOME", "BURNOUT" }, false)]
    [InlineData(new[] { "POWER", "POWER" }, true)]
    [InlineData(new[] { "POWER", "BURNOUT" }, true)]
    [InlineData(new[] { "INCOME", "BURNOUT", "BURNOUT" }, true)]
    public void The_fight_tutorial_points_at_fight_only_once_it_can_be_pressed(string[] bought, bool shown)
    {
        var game = new RealScene(s =>
        {
            s.SetInt("StatsTutorail", 1);
            // Far more money than the start grants, so that the levels bought decide the outcome
            // and not the balance.
            s.SetFloat("money", 100000f);
        }, firstRun: true).Start("training");
        game.Host.Tap();
        game.Host.RunFor(0.5f);
        var fight = Tutorial<FightTutorial>(game);
        var button = game.Hub.MenuManager.fightButton!;
        foreach (string type in bought)
        {
            // Checked before each purchase, so a tutorial that shows one level too early fails
            // here. INCOME, BURNOUT, BURNOUT counts 0, 1, 2: INCOME adds nothing and only the
            // third purchase opens FIGHT.
            Assert.False(fight.IsShown);
            game.Hub.UpgradeManager.Upgrade(game.Hub.UpgradeManager.GetData(Enum.Parse<DataType>(type))!);
        }

        Assert.Equal(shown, fight.IsShown);
        Assert.Equal(shown, Prefs.Fight_Tutorial);
        Assert.Equal(shown, button.Interactable);

        // A later gym with FIGHT still locked keeps the tutorial for when it opens.
        game.Host.LoadScene("training");
        game.Host.Step(1f / 60f);
        // Hidden for either outcome: where it was shown the flag now stops it, and where it was
        // not FIGHT is still locked.
        Assert.False(Tutorial<FightTutorial>(game).IsShown);
    }

    [Fact]
    public void A_gym_loaded_over_a_gym_waits_for_its_own_first_tap_before_the_upgrade_tutorial()
    {
        var game = new RealScene(s =>
        {
            s.SetInt("StatsTutorail", 1);
            // Cancels the grant, 100 - 100 = 0, so the first gym's tap cannot bring the tutorial.
            s.SetFloat("money", -100f);
        }, firstRun: true).Start("training");
        game.Host.Tap();
        game.Host.RunFor(0.5f);
        Assert.False(Tutorial<IncrementalTutorial>(game).IsShown);

        // As after IMPORT SAVE: the money is there now, and the gym is loaded again.
        Prefs.AddMoney(500f);
        game.Host.LoadScene("training");
        game.Host.Step(1f / 60f);
        // Money is no longer the obstacle and the delay has passed, so a tap remembered from the
        // earlier gym would show the tutorial here.
        game.Host.RunFor(0.5f);
        var upgrade = Tutorial<IncrementalTutorial>(game);
        Assert.False(upgrade.IsShown);
        Assert.False(Prefs.Incremental_Tutorial);

        game.Host.Tap();
        game.Host.RunFor(0.5f);
        Assert.True(upgrade.IsShown);
    }

    [Fact]
    public void A_tutorial_that_comes_due_while_the_explanation_is_up_follows_when_it_closes()
    {
        var game = new RealScene(firstRun: true).Start("training");
        var stats = Tutorial<StatsTutorial>(game);
        var upgrade = Tutorial<IncrementalTutorial>(game);
        // The tap and the wait make the upgrade tutorial due, with the granted 100 money, while
        // the statistics bubble still covers the gym.
        game.Host.Tap();
        game.Host.RunFor(0.5f);
        Assert.True(stats.IsShown);
        Assert.False(upgrade.IsShown);

        // Hiding must hand over at once, as no frame runs before the next check.
        stats.Hide();

        Assert.True(upgrade.IsShown);
        Assert.False(Tutorial<FightTutorial>(game).IsShown);
    }

    [Fact]
    public void A_press_on_the_fight_button_hides_the_fight_tutorial_and_still_goes_to_the_ring()
    {
        var game = new RealScene(s =>
        {
            s.SetInt("StatsTutorail", 1);
            s.SetInt("IncrementalTutorail", 1);
            // Two POWER levels open FIGHT from the start, so the fight tutorial is up without a
            // purchase or a tap.
            s.SetInt("UpgradePower", 2);
        }, firstRun: true).Start("training");
        var fight = Tutorial<FightTutorial>(game);
        var button = game.Hub.MenuManager.fightButton!;
        Assert.True(fight.IsShown);
        // Counted while the tutorial is shown, so its own listener is included; the press must
        // remove that one and leave the button's other listeners to load the ring.
        int listeners = button.OnClick.ListenerCount;

        game.Click("UI/FightButton");

        Assert.False(fight.IsShown);
        Assert.Equal(listeners - 1, button.OnClick.ListenerCount);
        Assert.Equal("match", game.Scene.Name);
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(0, 4, false)]
    [InlineData(0, 2, false)]
    [InlineData(1, 3, false)]
    public void The_store_tutorial_opens_the_store_button_only_in_the_first_league_after_exactly_three_wins(int league, int wins, bool shown)
    {
        // League 0 with level 3 is the only pair that shows it. Levels 2 and 4 prove that the
        // count must match exactly, and league 1 that the same count does nothing later on.
        var game = new RealScene(s =>
        {
            s.SetInt("StatsTutorail", 1);
            s.SetInt("League", league);
            s.SetInt("Level", wins);
        }, firstRun: true).Start("training");
        var store = Tutorial<ShopTutorial>(game);
        var button = game.Hub.StoreTabController.storeButton!;

        Assert.Equal(shown, store.IsShown);
        Assert.Equal(shown, button.Interactable);
        Assert.Equal(!shown, game.Hub.StoreTabController.lockImage!.ActiveSelf);
        Assert.Equal(shown, Prefs.Store_Tutorail);
        if (!shown)
        {
            // A locked button refuses the click, so Host.Click returns false, and the rest of the
            // test needs an open store.
            Assert.False(game.Host.Click("UI/StoreButton", out _));
            return;
        }

        game.Click("UI/StoreButton");
        Assert.False(store.IsShown);
        Assert.True(game.Hub.MenuManager.StoreMenu!.ActiveSelf);

        // Once shown, never again, and the button stays open in every later gym.
        game.Click("Overlay/Store/Panel/Close");
        game.Host.LoadScene("training");
        game.Host.Step(1f / 60f);
        // League and level have not changed since the first showing, so the stored flag is what
        // keeps the tutorial away.
        Assert.False(Tutorial<ShopTutorial>(game).IsShown);
        Assert.True(game.Hub.StoreTabController.storeButton!.Interactable);
    }

    [Fact]
    public void A_returning_player_sees_no_tutorial()
    {
        var gym = new StoreGym(money: 500f, prepare: s =>
        {
            s.SetInt("IncrementalTutorail", 1);
            s.SetInt("FightTutorail", 1);
            s.SetInt("Level", 3);
        }).Start();
        // With 500 money, a tap and half a second the upgrade tutorial would be due, so its stored
        // flag has to hold it back.
        gym.Game.Host.Tap();
        gym.Game.Host.RunFor(0.5f);

        Assert.All(gym.Hub.TutorialManager.tutorials, t => Assert.False(t.IsShown));
        Assert.True(gym.Game.Scene.Find("UI/StoreButton")!.GetComponent<Button>()!.Interactable);
    }
}
