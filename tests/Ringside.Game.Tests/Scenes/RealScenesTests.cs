/*
 * Plays through the menus of the real training and match scenes headless: start-up, switching
 * scenes, settings, the name prompt, the rate-us prompt, haptics and the panel previews. Each test
 * prepares a save, starts a scene through RealScene, then acts by clicks, keys or typed text and
 * checks the scene, the save and the host's clock and sound. RealScene.Click already runs one step
 * after the click; where a choice changes scene, a further step follows before the new scene is
 * examined. Waits given in seconds leave time for prompts to open or close.
 */
using Ringside.Engine.Input;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

public class RealScenesTests
{
    [Theory]
    [InlineData("training", "UI/FightButton")]
    [InlineData("match", "UI/SwitchScene")]
    public void Both_scenes_start_up_fully_with_their_bar_and_the_way_to_the_other_scene(string scene, string switchPath)
    {
        // The first start grants 100 money during the hub's start-up; the bar shows the balance after it.
        var game = new RealScene(store => store.SetFloat("money", 9950f)).Start(scene);
        // Start-up is given several frames to finish before its results are read.
        game.Host.RunFrames(5);

        Assert.True(game.Hub.StartedUp);
        Assert.NotNull(game.Scene.FindComponent<Camera>());
        // 9950 from the save plus the 100 granted gives 10050, and the bar is expected to write it
        // out in full.
        Assert.Equal("10050", game.Scene.Find("UI/TopBar/Money/Amount")!.GetComponent<Text>()!.Value);
        Assert.NotNull(game.Scene.Find(switchPath)!.GetComponent<Button>());
        // The menu manager must hold the very prompt that is in this scene, or opening it by way
        // of the hub would act on another object.
        Assert.Same(game.Hub.MenuManager.NameArea, game.Find<NameArea>());
        Assert.False(game.Find<NameArea>().IsShown);
        Assert.False(game.Find<RateUsPrompt>().IsOpen);
    }

    [Fact]
    public void The_switch_buttons_move_between_the_scenes_and_the_music_follows_with_one_sound_manager()
    {
        // Strong enough for the fight button to be unlocked.
        var game = new RealScene(store =>
        {
            store.SetInt("UpgradePower", 1);
            store.SetInt("UpgradeBurnout", 1);
            // Past the first-start explanation, which covers the gym until it is closed.
            store.SetInt("StatsTutorail", 1);
        }).Start("training");
        var player = Assert.IsType<EngineSoundPlayer>(game.Host.GetService<ISoundPlayer>());
        Assert.Equal(GameSounds.MusicGym, player.CurrentMusic);

        // Several round trips, so that a sound manager added on each scene load would show up as a
        // duplicate in the count below.
        for (int i = 0; i < 3; i++)
        {
            game.Click("UI/FightButton");
            // The click's own step handles the press; this one lets the requested scene take over
            // before its name is read.
            game.Host.Step(1f / 60f);
            Assert.Equal("match", game.Scene.Name);
            game.Hub.StartFight();
            Assert.Equal(GameSounds.MusicRing, player.CurrentMusic);

            game.Click("UI/SwitchScene");
            game.Host.Step(1f / 60f);
            Assert.Equal("training", game.Scene.Name);
            Assert.Equal(GameSounds.MusicGym, player.CurrentMusic);
        }

        var managers = new List<SoundManager>();
        // A manager could live among the persistent objects or in the active scene, so both are
        // searched before counting.
        game.Host.Scenes.Persistent.FindComponents(managers, includeInactive: true);
        game.Scene.FindComponents(managers, includeInactive: true);
        Assert.Single(managers);
        Assert.Same(player, game.Host.GetService<ISoundPlayer>());
        var recording = game.Host.Audio.Recording!;
        Assert.Contains(recording.Plays, p => p.ClipName == GameSounds.Click);
    }

    [Fact]
    public void Settings_open_from_the_gear_stop_the_clock_and_store_flipped_switches()
    {
        var game = new RealScene().Start("match");

        game.Click("UI/TopBar/Settings");
        var settings = game.Find<Settings>();
        Assert.True(settings.IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.Equal("/saves/here", game.Scene.Find("Overlay/Settings/Panel/Box/Folder")!.GetComponent<Text>()!.Value);

        game.Click("Overlay/Settings/Panel/Box/Sound");
        game.Click("Overlay/Settings/Panel/Box/Haptic");
        // Both switches start on, so one click each turns them off.
        Assert.Equal((false, false), (Prefs.Sound, Prefs.Haptic));
        // The stored value is the reverse of the property: 1 under "sound" means off, and
        // Prefs.Sound reads false.
        Assert.Equal(1f, game.Store.GetFloat("sound"));
        Assert.Equal(0f, game.Host.Audio.MasterVolume);

        // Haptic is switched back on while sound stays off, so the switches are shown to be
        // independent and the sound setting is left for the scene change below.
        game.Click("Overlay/Settings/Panel/Box/Haptic");
        Assert.True(Prefs.Haptic);

        game.Host.PressKey(Key.Escape);
        game.Host.Step(1f / 60f);
        Assert.False(settings.IsOpen);
        // The clock must run again after closing, otherwise the game behind the panel would stay
        // frozen.
        Assert.Equal(1f, game.Host.Clock.TimeScale);

        // The next scene shows the stored switches and keeps the sound off.
        game.Click("UI/SwitchScene");
        game.Host.Step(1f / 60f);
        var sound = game.Scene.Find("Overlay/Settings/Panel/Box/Sound")!.GetComponent<Toggle>()!;
        Assert.False(sound.IsOn);
        Assert.Equal(0f, game.Host.Audio.MasterVolume);
    }

    /// <summary>
    /// The first name loses its outer spaces and the invisible direction mark but keeps its
    /// non-ASCII letter. The second loses the tab, leaving 20 characters, and is then cut to 16,
    /// which ends at "Smith-J".
    /// </summary>
    [Theory]
    [InlineData("  Łukasz\u202E  ", "Łukasz")]
    [InlineData("Ann\tMarie Smith-Jones", "AnnMarie Smith-J")]
    public void The_name_prompt_stores_the_safe_form_of_the_typed_name_and_goes_to_the_gym(string typed, string stored)
    {
        var game = new RealScene(store => store.SetInt("ChangedName", 1)).Start("match");

        // The callback passed here runs once the name is confirmed, which is why the test ends in
        // the gym. ChangedName starts at 1 and confirming turns it to -1.
        Assert.True(game.Hub.MenuManager.OpenNameArea(game.Hub.ScenedManager.GoTraining));
        game.Host.RunFor(0.15f);
        var prompt = game.Find<NameArea>();
        Assert.True(prompt.IsShown);
        game.Host.TypeText(typed);
        game.Host.Step(1f / 60f);
        game.Click("Overlay/NamePrompt/Panel/Confirm");
        game.Host.Step(1f / 60f);

        Assert.Equal(stored, game.Store.GetString("PlayerName"));
        Assert.Equal(-1, game.Store.GetInt("ChangedName"));
        Assert.Equal("training", game.Scene.Name);
    }

    [Fact]
    public void A_blank_name_keeps_the_prompt_open_and_enter_confirms_a_real_one()
    {
        var game = new RealScene(store => store.SetInt("ChangedName", 1)).Start("training");
        int confirmed = 0;
        game.Hub.MenuManager.OpenNameArea(() => confirmed++);
        game.Host.RunFor(0.15f);

        // Spaces and a right-to-left mark leave nothing once cleaned, so the name counts as blank
        // although characters were typed.
        game.Host.TypeText("   \u200F ");
        game.Host.Step(1f / 60f);
        game.Click("Overlay/NamePrompt/Panel/Confirm");
        Assert.True(game.Find<NameArea>().IsShown);
        Assert.False(game.Store.HasKey("PlayerName"));

        // Typed into the same open prompt, so the stored "Zoe" also shows that nothing of the
        // blank attempt remains in the name.
        game.Host.TypeText("Zoe");
        game.Host.PressKey(Key.Enter);
        game.Host.Step(1f / 60f);

        // Exactly one call: the refused blank attempt must not have run the callback.
        Assert.Equal(1, confirmed);
        Assert.Equal("Zoe", game.Store.GetString("PlayerName"));
        Assert.False(game.Find<NameArea>().IsShown);
    }

    [Theory]
    [InlineData("Overlay/RateUs/Panel/Stars/Star4", "Stars4")]
    [InlineData("Overlay/RateUs/Panel/NotNow", "NotNow")]
    [InlineData(null, "NotNow")]
    public void The_rate_us_prompt_holds_the_return_until_a_choice_is_logged(string? path, string logged)
    {
        // ChangedName at -1 is the state that a confirmed name leaves, so here it is the rate-us
        // prompt that opens when the level finishes.
        var game = new RealScene(store =>
        {
            store.SetInt("Level", 3);
            store.SetInt("ChangedName", -1);
        }).Start("match");

        game.Hub.ScenedManager.LevelFinish();
        game.Host.RunFor(0.3f);
        Assert.True(game.Find<RateUsPrompt>().IsOpen);
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        // Two seconds is well beyond the 0.7 allowed for the return further down, so still being
        // in the ring shows that the prompt holds it back.
        game.Host.RunFor(2f);
        Assert.Equal("match", game.Scene.Name);

        if (path is null)
        {
            // Esc answers as the close button of every other panel does.
            game.Host.PressKey(Ringside.Engine.Input.Key.Escape);
            game.Host.Step(1f / 60f);
        }
        else
        {
            game.Click(path);
        }

        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.Contains(game.Analytics.Entries(), e => e.Kind == "rateus" && e.Label == logged);
        // Once the clock runs again the return to the gym goes ahead without any further input.
        game.Host.RunFor(0.7f);
        Assert.Equal("training", game.Scene.Name);
    }

    [Fact]
    public void Haptic_pulses_shake_the_scene_camera_unless_switched_off()
    {
        var game = new RealScene().Start("training");
        var camera = game.Scene.FindComponent<Camera>()!;

        // The call is static; RealScene's constructor bound the manager to this host, which is how
        // the pulse reaches this scene's camera.
        VibrationManager.Play_Haptic(HapticType.MediumImpact);
        game.Host.Step(1f / 60f);
        Assert.NotEqual(System.Numerics.Vector3.Zero, camera.ShakeOffset);
        // The offset must come back to exactly zero, or each pulse would leave the camera slightly
        // displaced.
        game.Host.RunFor(0.5f);
        Assert.Equal(System.Numerics.Vector3.Zero, camera.ShakeOffset);

        // Switched off only after the shake has died down, so any offset seen below could come
        // only from the second pulse.
        Prefs.Haptic = false;
        VibrationManager.Play_Haptic(HapticType.MediumImpact);
        game.Host.Step(1f / 60f);
        Assert.Equal(System.Numerics.Vector3.Zero, camera.ShakeOffset);
    }

    [Theory]
    [InlineData(ScenePreviews.Settings)]
    [InlineData(ScenePreviews.Name)]
    [InlineData(ScenePreviews.RateUs)]
    public void Preview_scenes_open_their_panel(string scene)
    {
        var game = new RealScene();
        // Preview names can be loaded only once they are registered, so this comes before Start.
        ScenePreviews.Register(game.Host);
        game.Start(scene);

        // Each panel reports being open through its own property; the last arm serves the rate-us
        // preview, and a new preview in the data needs an arm of its own.
        bool open = scene switch
        {
            ScenePreviews.Settings => game.Find<Settings>().IsOpen,
            ScenePreviews.Name => game.Find<NameArea>().IsShown,
            _ => game.Find<RateUsPrompt>().IsOpen,
        };
        Assert.True(open);
        Assert.True(game.Hub.StartedUp);
    }
}
