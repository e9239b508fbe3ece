/*
 * Plays the game by gamepad and keyboard alone and checks where the focus goes, what a press does
 * and when the game pauses. The tests build a scene, usually through RichGym, then send input with
 * Press for keys or FakePad for the pad, and read the result from Focused, Prefs or a panel's open
 * state. Each key gets its own frame, because a press acts on the focus left by the one before.
 * Many tests collect values along the way and assert at the end, so the order of input lines is
 * the scenario itself.
 */
using Ringside.Engine.Input;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Fight;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Store;
using Ringside.Testing;

namespace Ringside.Game.Tests.Meta;

public class PadAndKeyboardTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A gym with money to spend. The prepare callback runs last, so a test can override the values
    /// set here, and before Start, so the scene is built from them.
    /// </summary>
    private static RealScene RichGym(Action<Engine.Storage.MemoryKeyValueStore>? prepare = null) =>
        new RealScene(store =>
        {
            store.SetInt(PrefsValue.ISFIRST, 1);
            store.SetFloat("money", 100000f);
            prepare?.Invoke(store);
        }).Start(SceneNames.SCENE_TRAINING);

    /// <summary>
    /// Steps one frame per key; without the step, later keys in the list would not see the focus
    /// moved by earlier ones.
    /// </summary>
    private static void Press(RealScene game, params Key[] keys)
    {
        foreach (var key in keys)
        {
            game.Host.PressKey(key);
            game.Host.Step(Frame);
        }
    }

    /// <summary>
    /// Path of the input's focus target, or null without one. Some tests read Input.Focused instead
    /// when they care about the focus itself being let go.
    /// </summary>
    private static string? Focused(RealScene game) => game.Host.Input.FocusTarget?.SceneObject.Transform.GetPath();

    private static int UpgradeLevel(string stat) => Prefs.GetIntData("Upgrade" + stat);

    [Fact]
    public void In_the_gym_A_hits_the_pad_moves_to_an_upgrade_card_A_buys_it_and_B_goes_back_to_hitting()
    {
        var game = RichGym();
        var pad = new FakePad(game.Host);
        int power = UpgradeLevel("Power");

        // With nothing focused, A goes to the punching pad and must not create a focus of its own.
        pad.Press(PadButton.A);
        var hitWithNothingFocused = game.Host.Input.Focused;
        // Up enters the buttons at the INCOME card and Right moves on to POWER.
        pad.Press(PadButton.Up, PadButton.Right);
        string? card = Focused(game);
        // Two presses on the same card buy two levels, so buying must not drop the focus.
        pad.Press(PadButton.A, PadButton.A);
        int bought = UpgradeLevel("Power") - power;
        pad.Press(PadButton.B);
        // Read after the purchases, so that any rise from here on comes from the hit and not from
        // the spending before it.
        float money = Prefs.Money;
        pad.Press(PadButton.A);
        game.Host.RunFor(1f);

        Assert.Null(hitWithNothingFocused);
        Assert.Equal("UI/Upgrades/POWER", card);
        Assert.Equal(2, bought);
        Assert.Null(game.Host.Input.Focused);
        Assert.True(Prefs.Money > money, "A hits again once B let go of the card");
    }

    [Fact]
    public void The_keyboard_reaches_the_gyms_own_buttons_the_same_way_while_Space_keeps_hitting()
    {
        var game = RichGym();
        int power = UpgradeLevel("Power");

        Press(game, Key.Up, Key.Right);
        string? card = Focused(game);
        Press(game, Key.Enter);
        float money = Prefs.Money;
        // Space is pressed while the card still has the focus. It has to earn money and must not
        // buy: the level ends only one higher, from the Enter before.
        Press(game, Key.Space);
        game.Host.RunFor(1f);
        Press(game, Key.Up);

        Assert.Equal("UI/Upgrades/POWER", card);
        Assert.Equal(power + 1, UpgradeLevel("Power"));
        Assert.True(Prefs.Money > money);
        // The last Up moved away from the card but stayed among the gym's own buttons, so hitting
        // with Space did not end the navigation.
        Assert.NotEqual(card, Focused(game));
        Assert.StartsWith("UI/", Focused(game));
    }

    [Fact]
    public void In_the_store_the_pad_starts_on_the_first_tab_walks_the_grid_in_two_dimensions_and_B_closes_it()
    {
        var store = new StoreGym(money: 100f).Start();
        var game = store.Game;
        var pad = new FakePad(game.Host);
        // The pad is used once before the store opens, so it is the active input when the first
        // tab is to receive the focus.
        pad.Press(PadButton.A);
        game.Click("UI/StoreButton");
        pad.Idle(2);
        string? first = Focused(game);

        var path = new List<string?>();
        // The tabs are stacked, so Down goes from HAIR to SKIN and then into the grid. The grid is
        // four wide: Down from Item1 lands on Item5, Left gives Item4 and Up returns to Item0.
        foreach (var move in new[] { PadButton.Down, PadButton.Down, PadButton.Right, PadButton.Down, PadButton.Left, PadButton.Up })
        {
            pad.Press(move);
            path.Add(Focused(game)?.Split('/')[^1]);
        }

        pad.Press(PadButton.B);

        Assert.Equal("Overlay/Store/Panel/Tabs/TabHAIR", first);
        Assert.Equal(["TabSKIN", "Item0", "Item1", "Item5", "Item4", "Item0"], path);
        Assert.False(store.Hub.MenuManager.StoreMenu!.ActiveSelf);
    }

    [Fact]
    public void In_the_ring_the_pads_first_A_presses_FIGHT_with_no_focus_shown_and_then_A_hits()
    {
        var match = new RingMatch().Start();
        var pad = new FakePad(match.Game.Host);

        // Taken before any input: the main button is not framed, yet the first A below presses it.
        string? focused = Focused(match.Game);
        pad.Press(PadButton.A);
        match.Game.Host.RunFor(0.5f);
        // The baseline is read once the match is running, so the drop in life can come only from
        // the hits that follow.
        float life = match.Opponent.model.lifeValue;
        // Ten hits spaced by 0.15 s rather than one, since the test asks only that some of them
        // take life.
        for (int i = 0; i < 10; i++)
        {
            pad.Press(PadButton.A);
            match.Game.Host.RunFor(0.15f);
        }

        Assert.Null(focused);
        Assert.Equal(GameMode.Match, match.Hub.modeGame);
        Assert.True(match.Opponent.model.lifeValue < life);
    }

    [Fact]
    public void The_trainer_who_walks_in_is_reached_by_Tab_through_his_speech_bubble_and_Enter_takes_his_offer()
    {
        var gym = new Offers.OffersGym().StartInGym();
        // Runs 74 seconds of play, after which the trainer is there and his speech bubble shows;
        // the next line guards that assumption.
        gym.Seconds(30.5f + 43.5f);
        Assert.True(gym.Trainer.talkAnimation!.ActiveSelf);

        var seen = new List<string?>();
        // Tab goes round at most 30 times, so an unreachable bubble fails the test instead of
        // hanging it, and the loop ends early once the offer is open.
        for (int i = 0; i < 30 && !gym.Panel.IsShown; i++)
        {
            gym.Host.PressKey(Key.Tab);
            gym.Frames(1);
            seen.Add(gym.Host.Input.Focused?.SceneObject.Name);
            // Enter is sent only when the bubble itself has the focus, so no other button can open
            // the panel by accident.
            if (seen[^1] == "TrainerBubble")
            {
                gym.Host.PressKey(Key.Enter);
                gym.Frames(1);
            }
        }

        Assert.Contains("TrainerBubble", seen);
        Assert.True(gym.Panel.IsShown);
    }

    [Fact]
    public void The_keyboard_walks_the_currency_shops_packs_before_its_close_button()
    {
        var game = RichGym();
        game.Click("UI/TopBar/Money/AddMoney");

        var seen = new List<string?>();
        for (int i = 0; i < 6; i++)
        {
            Press(game, Key.Down);
            // Takes the second to last part of the path, because the focus sits on a button inside
            // its pack. The close button hangs directly under the panel and therefore shows up as
            // "Panel".
            seen.Add(Focused(game)?.Split('/')[^2]);
        }

        Assert.Equal(["FreeMoney", "FreeDiamonds", "Coins1", "Coins2", "Coins3", "Panel"], seen);
    }

    [Fact]
    public void A_and_B_pressed_out_of_habit_during_a_sponsor_reel_neither_close_it_nor_lose_its_reward()
    {
        var gym = new Offers.OffersGym(RewardedVideoMode.Reel).StartInGym();
        gym.Seconds(1.25f);
        var pad = new FakePad(gym.Host);

        // Starts the sponsor reel from the upgrade card; the presses that follow arrive while it
        // is playing.
        gym.Click("UI/Upgrades/POWER");
        pad.Press(PadButton.A, PadButton.B, PadButton.A);
        // Waits out the reel and its end card with half a second to spare, since the reward is
        // checked only after both are over.
        gym.Seconds(((SponsorReelVideos)gym.Service).ReelSeconds + SponsorReel.EndCardSeconds + 0.5f);

        Assert.Equal(3, Prefs.GetIntData("UpgradePower"));
    }

    [Fact]
    public void Start_pauses_and_resumes_but_not_over_another_panel_and_a_pad_pulled_out_mid_play_pauses()
    {
        var game = RichGym();
        var menu = game.Find<PauseMenu>();
        var settings = game.Find<Settings>();
        var pad = new FakePad(game.Host);

        // The first Start opens the pause menu and the second closes it.
        pad.Press(PadButton.Start);
        bool paused = menu.IsOpen;
        string? focus = Focused(game);
        pad.Press(PadButton.Start);
        bool resumed = !menu.IsOpen;
        settings.Open();
        // Start over the open settings must do nothing, so the menu stays closed and B still
        // closes the settings.
        pad.Press(PadButton.Start);
        bool overSettings = menu.IsOpen;
        pad.Press(PadButton.B);
        bool settingsClosedByB = !settings.IsOpen;
        // The panels are closed by now, so the menu found open at the end can come only from the
        // unplugging, which also stops the clock.
        pad.Unplug();

        Assert.Equal((true, true, false, true), (paused, resumed, overSettings, settingsClosedByB));
        Assert.Equal("Overlay/Pause/Panel/Box/Resume", focus);
        Assert.True(menu.IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_pad_pulled_out_after_the_mouse_took_over_does_not_pause_and_one_plugged_in_works_at_once()
    {
        var game = RichGym();
        var menu = game.Find<PauseMenu>();
        var pad = new FakePad(game.Host);
        pad.Press(PadButton.Up);
        // A tap makes the mouse the latest input. From then on the pad is not what the player is
        // using, so losing it must not interrupt the game.
        game.Host.Tap(new System.Numerics.Vector2(360f, 500f));
        game.Host.Step(Frame);

        pad.Unplug();
        bool pausedByUnplug = menu.IsOpen;
        pad.PlugIn();
        // The first press after plugging in has to count; nothing else is sent to wake the pad.
        pad.Press(PadButton.Start);

        Assert.False(pausedByUnplug);
        Assert.True(menu.IsOpen);
    }

    [Fact]
    public void The_hints_show_while_the_pad_is_the_last_input_and_say_what_A_and_B_do_and_the_A_badge_sits_on_the_focus()
    {
        var game = RichGym();
        var hints = game.Scene.Find("Overlay/PadHints")!;
        var a = game.Scene.Find("Overlay/PadHints/A/Label")!.GetComponent<Engine.UI.Text>()!;
        var b = game.Scene.Find("Overlay/PadHints/B")!;
        var pad = new FakePad(game.Host);
        var seen = new List<(bool Shown, string A, bool B)>();
        // Records whether the hints are visible, the text beside A and whether B is offered, as
        // one entry for each call.
        void Look() => seen.Add((hints.ActiveInHierarchy, a.Value, b.ActiveInHierarchy));

        Look();
        pad.Press(PadButton.A);
        Look();
        pad.Press(PadButton.Up);
        Look();
        // The pattern is also false when the badge does not exist, so a missing badge and a hidden
        // one are treated alike.
        bool badge = game.Scene.Find("UI/Upgrades/INCOME/Focus/PadBadge") is { ActiveInHierarchy: true };
        // A key press makes the keyboard the last input: the hints disappear, and the newly
        // focused card carries no badge.
        Press(game, Key.Right);
        Look();
        bool badgeForKeys = game.Scene.Find("UI/Upgrades/POWER/Focus/PadBadge") is { ActiveInHierarchy: true };
        // Left makes the pad the active input again before it is pulled out, so the last entry
        // shows the hints going away with the pad.
        pad.Press(PadButton.Left);
        pad.Unplug();
        Look();

        // A reads "Hit" with nothing focused and "Press" on a button, and B is offered only in the
        // second case, where there is a focus to leave.
        Assert.Equal([(false, "Hit", false), (true, "Hit", false), (true, "Press", true), (false, "Hit", false), (false, "Hit", false)], seen);
        Assert.True(badge);
        Assert.False(badgeForKeys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_the_first_tutorial_Enter_or_A_presses_its_button_at_once_while_no_focus_frame_shows(bool onPad)
    {
        var game = new RealScene(firstRun: true).Start(SceneNames.SCENE_TRAINING);
        var tutorial = game.Find<StatsTutorial>();
        game.Host.RunFor(0.5f);
        bool shown = tutorial.overlay!.ActiveSelf;
        // Has to be null although the tutorial is showing: its button answers the first press
        // without a frame being drawn around it.
        var framed = game.Host.Input.FocusTarget;
        if (onPad)
        {
            new FakePad(game.Host).Press(PadButton.A);
        }
        else
        {
            Press(game, Key.Enter);
        }

        Assert.True(shown);
        Assert.Null(framed);
        Assert.False(tutorial.overlay.ActiveSelf, "the first press of " + (onPad ? "A" : "Enter") + " pressed GOT IT");
    }

    [Fact]
    public void A_main_button_left_with_B_stays_left_so_A_hits_until_the_pad_moves_again()
    {
        var game = new RealScene(firstRun: true).Start(SceneNames.SCENE_TRAINING);
        var pad = new FakePad(game.Host);
        // Switches the tutorial on directly instead of waiting for it to appear.
        game.Find<StatsTutorial>().overlay!.SetActive(true);

        pad.Press(PadButton.Down);
        string? focused = Focused(game);
        pad.Press(PadButton.B);
        // Three quiet frames give the tutorial a chance to take the focus back, which it must not
        // do after B.
        pad.Idle(3);
        var afterB = game.Host.Input.Focused;
        pad.Press(PadButton.A);
        bool leftOpenByA = game.Find<StatsTutorial>().overlay!.ActiveSelf;
        // A new direction brings the focus back to the same button, so B let go of it without
        // shutting it out.
        pad.Press(PadButton.Down);

        Assert.Equal("UI/Tutorials/Stats/Bubble/Ok", focused);
        Assert.Null(afterB);
        Assert.True(leftOpenByA, "A after B does not press the main button left with B");
        Assert.Equal(focused, Focused(game));
    }

    [Fact]
    public void In_the_settings_Up_and_Down_walk_the_rows_of_the_open_tab_Left_and_Right_switch_tabs_and_the_close_button_is_above_the_tabs()
    {
        var game = RichGym();
        var settings = game.Find<Settings>();
        var pages = game.Find<SettingsPages>();
        settings.Open();
        game.Host.Step(Frame);
        var seen = new List<string?>();
        int? pageAfterRight = null;
        // Up and Down walk rows, while Right depends on the place: on the tabs it opens the next
        // page, and on the number format row it moves from Classic to Short. The four Ups at the
        // end climb past the tabs to the close button.
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Up, Key.Up, Key.Right, Key.Down, Key.Down, Key.Down, Key.Right, Key.Up, Key.Up, Key.Up, Key.Up })
        {
            Press(game, key);
            seen.Add(Focused(game)?.Split('/')[^1]);
            // Set once, at the first arrival on TabGame, because ??= ignores later values. It
            // shows that moving onto a tab opens its page without Enter.
            pageAfterRight ??= seen[^1] == "TabGame" ? pages.Current : null;
        }

        // Still Classic although the focus passed over Short: moving along a row does not choose.
        var format = Prefs.NumberFormat;
        Press(game, Key.Enter);

        Assert.Equal(
            ["TabSound", "Sound", "Music", "Sound", "TabSound", "TabGame", "ReducedMotion", "PauseOnBlur", "NumberFormatClassic", "NumberFormatShort", "PauseOnBlur", "ReducedMotion", "TabGame", "Close"],
            seen);
        Assert.Equal(Game.Scenes.SettingsPanel.GamePage, pageAfterRight);
        Assert.Equal(NumberFormat.Classic, format);
        Assert.False(settings.IsOpen, "Enter pressed the close button");
    }

    [Fact]
    public void Under_the_pad_the_settings_close_button_is_one_press_up_from_the_tabs_and_A_presses_it()
    {
        var game = RichGym();
        var settings = game.Find<Settings>();
        var pad = new FakePad(game.Host);
        // Goes through the pause menu: Start opens it, Down moves from Resume to the settings
        // entry and A opens the settings.
        pad.Press(PadButton.Start, PadButton.Down, PadButton.A);
        pad.Idle(2);
        string? first = Focused(game);
        pad.Press(PadButton.Up);
        string? up = Focused(game);
        pad.Press(PadButton.A);

        Assert.Equal("Overlay/Settings/Panel/Box/TabSound", first);
        Assert.Equal("Overlay/Settings/Panel/Box/Close", up);
        Assert.False(settings.IsOpen);
    }

    [Fact]
    public void The_statistics_close_button_is_reached_by_Up_from_OK_and_Enter_presses_it()
    {
        var game = RichGym();
        var statistics = game.Find<StatisticsPanel>();
        statistics.Open();
        game.Host.Step(Frame);
        // The first Down after opening lands on the OK button, whose object is named Done.
        Press(game, Key.Down);
        string? first = Focused(game);
        Press(game, Key.Up);
        string? up = Focused(game);
        Press(game, Key.Enter);

        Assert.Equal("Overlay/Statistics/Panel/Box/Done", first);
        Assert.Equal("Overlay/Statistics/Panel/Box/Close", up);
        Assert.False(statistics.IsOpen);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Closing_the_statistics_opened_from_the_settings_gives_the_focus_back_to_its_button(Key close)
    {
        var game = RichGym();
        var settings = game.Find<Settings>();
        settings.Open();
        game.Host.Step(Frame);
        // The tab and the button are set up directly, since this test is about the way back and
        // not about walking there.
        game.Scene.Find("Overlay/Settings/Panel/Box/TabSave")!.GetComponent<Button>()!.PerformClick();
        game.Host.Step(Frame);
        var button = game.Scene.Find("Overlay/Settings/Panel/Box/Statistics")!.GetComponent<Button>()!;
        game.Scene.Find("Overlay/Settings/Panel")!.GetComponent<KeyboardNavigation>()!.Focus(button);
        game.Host.Step(Frame);
        Press(game, Key.Enter);
        bool opened = game.Find<StatisticsPanel>().IsOpen;
        // Either key must close the statistics alone. Were the same press also to reach the
        // settings beneath, they would close too.
        Press(game, close);

        Assert.True(opened);
        Assert.False(game.Find<StatisticsPanel>().IsOpen);
        Assert.True(settings.IsOpen);
        Assert.Equal("Overlay/Settings/Panel/Box/Statistics", Focused(game));
    }

    [Fact]
    public void The_tap_key_is_chosen_in_the_settings_by_keyboard_stored_and_applied_at_once_and_Esc_keeps_the_old_one()
    {
        var game = RichGym();
        var settings = game.Find<Settings>();
        settings.Open();
        game.Host.Step(Frame);
        // The GAME tab, then down its rows: reduced motion, pausing in the background, the number formats and the
        // difficulty to the tap key.
        Press(game, Key.Down, Key.Right);
        // After the Right above, the focus is on the tab, so five presses cross four rows and stop
        // on the tap key.
        for (int i = 0; i < 5; i++)
        {
            Press(game, Key.Down);
        }

        string? row = Focused(game);
        // Enter starts waiting for a key and Escape only ends that wait: the panel stays open and
        // the tap key is still Space.
        Press(game, Key.Enter, Key.Escape);
        bool openAfterEsc = settings.IsOpen;
        var afterEsc = game.Host.Input.TapKey;
        // The same row again, this time answered with F, which becomes the tap key at once.
        Press(game, Key.Enter, Key.F);
        string label = game.Scene.Find("Overlay/Settings/Panel/Box/TapKey/Label")!.GetComponent<Engine.UI.Text>()!.Value;
        // Nothing is being waited for now, so Escape closes the settings and the taps below reach
        // the gym.
        Press(game, Key.Escape);

        float money = Prefs.Money;
        // The old key must have stopped working: the money is the same after a full second, and
        // only F earns.
        Press(game, Key.Space);
        game.Host.RunFor(1f);
        float afterSpace = Prefs.Money;
        Press(game, Key.F);
        game.Host.RunFor(1f);

        Assert.Equal("Overlay/Settings/Panel/Box/TapKey", row);
        Assert.True(openAfterEsc);
        Assert.Equal(Key.Space, afterEsc);
        Assert.Equal("F", label);
        Assert.Equal("F", game.Store.GetString(PrefsValue.TAP_KEY));
        Assert.Equal(money, afterSpace);
        Assert.True(Prefs.Money > afterSpace);
    }

    /// <summary>
    /// Names are case-sensitive, so "j" is refused. Escape is a real key but not an allowed one,
    /// and "5" must not be taken as the number of a key; these and the empty text fall back to
    /// Space.
    /// </summary>
    [Theory]
    [InlineData("J", Key.J)]
    [InlineData("Space", Key.Space)]
    [InlineData("j", Key.Space)]
    [InlineData("Escape", Key.Space)]
    [InlineData("5", Key.Space)]
    [InlineData("", Key.Space)]
    public void A_stored_tap_key_applies_from_the_start_and_anything_but_Space_or_a_letter_reads_as_Space(string stored, Key expected)
    {
        // Stored before the scene starts, so the input must already have the key without the
        // settings being opened.
        var game = RichGym(store => store.SetString(PrefsValue.TAP_KEY, stored));

        Assert.Equal(expected, game.Host.Input.TapKey);
        Assert.Equal(expected, Prefs.TapKey);
    }
}
