/*
 * Checks that sound, motion and background settings are stored and take effect, and that a long
 * data folder path is shortened for display. The scene tests seed a store through the RealScene
 * callback, start the training scene, change controls on Settings and read back the store, the
 * static Prefs or a service swapped into the host. The stored-volume test needs only Prefs pointed
 * at a bare store, and the path test calls PathText directly.
 */
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Tests.Support;
using Ringside.Testing;

namespace Ringside.Game.Tests.Meta;

public class DesktopSettingsTests
{
    [Fact]
    public void Volume_sliders_store_their_values_and_reach_the_sound_player_across_a_restart()
    {
        var store = new MemoryKeyValueStore();
        var game = new RealScene(s => StoreCopy.CopyInto(store, s)).Start(SceneNames.SCENE_TRAINING);
        var sound = new RecordingSoundPlayer();
        game.Host.SetService<ISoundPlayer>(sound);
        var settings = game.Find<Settings>();
        settings.Open();

        settings.MusicSlider!.Value = 0.3f;
        settings.EffectsSlider!.Value = 0.8f;

        Assert.Equal((0.3f, 0.8f), sound.Volumes);
        // The second scene is seeded from the first one's store, so the volumes can arrive only
        // through what was saved.
        var again = new RealScene(s => StoreCopy.CopyInto(game.Store, s)).Start(SceneNames.SCENE_TRAINING);
        var replayed = new RecordingSoundPlayer();
        again.Host.SetService<ISoundPlayer>(replayed);
        // The recording player goes in after the scene has started, so UpdateStatus is what sends
        // the stored volumes to it; the panel is not opened in this run.
        again.Find<Settings>().UpdateStatus();
        Assert.Equal((0.3f, 0.8f), replayed.Volumes);
    }

    [Fact]
    public void The_volume_sliders_follow_the_sound_switch()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var settings = game.Find<Settings>();
        settings.Open();

        settings.SoundToggle!.IsOn = false;

        Assert.False(settings.MusicSlider!.Interactable);
        Assert.Equal(0f, game.Host.Audio.MasterVolume);
    }

    [Fact]
    public void Reduced_motion_and_pause_in_background_are_stored_switches()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var settings = game.Find<Settings>();
        Assert.False(Prefs.ReducedMotion);
        Assert.True(Prefs.PauseOnBlur);

        settings.ReducedMotionToggle!.IsOn = true;
        settings.PauseOnBlurToggle!.IsOn = false;

        Assert.Equal(1, game.Store.GetInt(PrefsValue.REDUCED_MOTION));
        // The fallback of 1 is the opposite of the expected 0, so a switch that was never written
        // fails here.
        Assert.Equal(0, game.Store.GetInt(PrefsValue.PAUSE_ON_BLUR, 1));
    }

    /// <summary>
    /// Finite values outside the range go to the nearer end: -3 reads as 0 and 7 as 1. NaN and
    /// positive infinity read as 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void Stored_volumes_read_inside_zero_to_one(float stored, float read)
    {
        var store = new MemoryKeyValueStore();
        store.SetFloat(PrefsValue.MUSIC_VOLUME, stored);
        Prefs.Use(store);

        Assert.Equal(read, Prefs.MusicVolume);
    }

    [Fact]
    public void A_reduced_motion_player_gets_no_camera_shake()
    {
        var game = new RealScene(s => s.SetInt(PrefsValue.REDUCED_MOTION, 1)).Start(SceneNames.SCENE_TRAINING);
        var shake = game.Find<CameraShakeHaptics>();

        shake.Pulse(HapticType.HeavyImpact);

        Assert.False(shake.IsShaking);
    }

    /// <summary>
    /// The ellipsis counts towards max: 20 leading characters, the ellipsis and the 9 of /Ringside
    /// make exactly 30. With no separator after the first character, 5 and 4 characters stay around
    /// the ellipsis, 10 in all.
    /// </summary>
    [Theory]
    [InlineData("/home/ana/.local/share/Ringside", 40, "/home/ana/.local/share/Ringside")]
    [InlineData("/home/a-very-long-user-name/.local/share/Ringside", 30, "/home/a-very-long-us…/Ringside")]
    [InlineData("C:\\Users\\someone\\AppData\\Local\\Ringside", 24, "C:\\Users\\someo…\\Ringside")]
    [InlineData("/nofolderseparatorsatallhere", 10, "/nofo…here")]
    public void A_long_data_folder_loses_its_middle_and_keeps_its_own_name(string path, int max, string shown)
    {
        string text = PathText.ShortenMiddle(path, max);

        Assert.Equal(shown, text);
        Assert.True(text.Length <= max);
    }
}
