/*
 * Drives the training scene through key presses, focus changes and clicks, and checks what the
 * pause menu does to the clock, the music, the settings and the save. Each test starts its own
 * game with Gym, sends input through Press, Pause or the host, then reads the menu's open state
 * and the clock's time scale. A time scale of 0 means paused and 1 means normal speed.
 */
using Ringside.Engine.Input;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Meta;

public class PauseMenuTests
{
    private static RealScene Gym(Action<Engine.Storage.MemoryKeyValueStore>? prepare = null) =>
        new RealScene(prepare).Start(SceneNames.SCENE_TRAINING);

    /// <summary>
    /// The key is handed over before the step, so the scene has run one frame with it when the
    /// caller asserts.
    /// </summary>
    private static void Press(RealScene game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step(1f / 60f);
    }

    [Fact]
    public void Esc_pauses_the_game_and_Esc_again_gives_back_the_time_scale_from_before()
    {
        var game = Gym();
        var menu = game.Find<PauseMenu>();
        // 0.4 is neither paused nor normal speed, so a resume that simply wrote 1 would fail the
        // last check.
        game.Host.Clock.TimeScale = 0.4f;

        Press(game, Key.Escape);
        Assert.True(menu.IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);

        Press(game, Key.Escape);
        Assert.False(menu.IsOpen);
        Assert.Equal(0.4f, game.Host.Clock.TimeScale);
    }

    // Paused by Esc or by the window going to the background, the music plays on at a third and comes back on resume.
    [Theory]
    [InlineData("escape")]
    [InlineData("background")]
    public void Music_plays_at_a_third_while_paused_and_comes_back_on_resume(string how)
    {
        var game = Gym();
        game.Host.RunFor(0.2f);
        var recording = game.Host.Audio.Recording!;
        // The most recent looping play is taken as the music; its volume before the pause is the
        // reference for both later checks.
        var music = recording.Plays.Last(p => p.Loop);
        float full = recording.VolumeOf(music.Voice);
        Assert.True(full > 0f);

        Pause(game, how, paused: true);
        Assert.True(game.Find<PauseMenu>().IsOpen);
        Assert.Equal(full / 3f, recording.VolumeOf(music.Voice), 4);
        Assert.True(recording.IsPlaying(music.Voice));

        Pause(game, how, paused: false);
        Assert.False(game.Find<PauseMenu>().IsOpen);
        Assert.Equal(full, recording.VolumeOf(music.Voice), 4);
        Assert.True(recording.IsPlaying(music.Voice));
    }

    /// <summary>
    /// Esc is a toggle, so that branch ignores the paused flag and callers must alternate true and
    /// false. The background branch does use it: paused means focus lost.
    /// </summary>
    private static void Pause(RealScene game, string how, bool paused)
    {
        if (how == "escape")
        {
            Press(game, Key.Escape);
            return;
        }

        game.Host.SetFocused(!paused);
        game.Host.Step(1f / 60f);
    }

    [Fact]
    public void Esc_that_closes_the_settings_does_not_open_the_pause_menu_behind_them()
    {
        var game = Gym();
        var settings = game.Find<Settings>();
        settings.Open();
        game.Host.Step(1f / 60f);

        Press(game, Key.Escape);

        Assert.False(settings.IsOpen);
        Assert.False(game.Find<PauseMenu>().IsOpen);
        // Normal speed shows both halves: closing the settings released the clock, and no pause
        // menu stopped it again.
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void The_keyboard_works_the_menu_and_Space_never_taps_the_bag_behind_it()
    {
        var game = Gym();
        float money = Prefs.Money;
        Press(game, Key.Escape);

        // Down moves the selection to the settings entry and Space activates it, which swaps the
        // pause menu for the settings. The two further Spaces must neither close the settings nor
        // earn money from a tap on the bag.
        Press(game, Key.Down);
        Press(game, Key.Space);

        Assert.False(game.Find<PauseMenu>().IsOpen);
        Assert.True(game.Find<Settings>().IsOpen);
        Press(game, Key.Space);
        Press(game, Key.Space);
        Assert.True(game.Find<Settings>().IsOpen);
        Assert.Equal(money, Prefs.Money);
    }

    [Fact]
    public void Quit_saves_and_asks_the_window_to_close()
    {
        var game = Gym();
        game.Find<PauseMenu>().Open();
        // Counted after the menu has opened, so only a save made by the click can raise it.
        int saves = game.Store.SaveCount;

        game.Click("Overlay/Pause/Panel/Box/Quit");

        Assert.True(game.Host.QuitRequested);
        Assert.True(game.Store.SaveCount > saves);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_the_focus_pauses_when_the_player_wants_it_and_coming_back_resumes(bool pauseOnBlur, bool pauses)
    {
        var game = Gym(store => store.SetInt(PrefsValue.PAUSE_ON_BLUR, pauseOnBlur ? 1 : 0));
        var menu = game.Find<PauseMenu>();

        // No frame is stepped after either focus change, so the menu and the clock must react
        // within SetFocused itself.
        game.Host.SetFocused(false);
        Assert.Equal(pauses, menu.IsOpen);
        Assert.Equal(pauses ? 0f : 1f, game.Host.Clock.TimeScale);

        game.Host.SetFocused(true);
        Assert.False(menu.IsOpen);
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void A_pause_the_player_opened_stays_when_the_window_comes_back()
    {
        var game = Gym();
        var menu = game.Find<PauseMenu>();
        Press(game, Key.Escape);

        // The menu was already open when the focus went, so its return must not close it; only a
        // pause caused by the blur ends that way.
        game.Host.SetFocused(false);
        game.Host.SetFocused(true);

        Assert.True(menu.IsOpen);
    }
}
