/*
 * Checks the sound manager, the settings window and the haptic pulses against a game started in
 * the gym by GameFixture. Tests act through the game's own entry points, such as scene changes,
 * mode changes and the settings' switches, then read the result from the recorded sounds, the
 * host's clock and volume, or the stored preferences. SoundManager.Instance and Prefs are static,
 * so they are reached without going through the fixture, and the game has to be started before
 * they are used.
 */
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Meta;

public class SoundAndSettingsTests
{
    /// <summary>
    /// Records each pulse in place of performing it, so a test can count what got past the setting.
    /// </summary>
    private sealed class CountingHaptics : IHapticsService
    {
        public List<HapticType> Pulses { get; } = [];

        public void Pulse(HapticType type) => Pulses.Add(type);
    }

    [Fact]
    public void One_sound_manager_survives_several_scene_loads_and_its_music_follows_the_mode()
    {
        var game = new GameFixture().StartInGym();
        var first = SoundManager.Instance;

        // Each round loads the ring and then the gym, giving a second manager three chances to
        // appear. The one-element lists also require the previous track to have stopped, not just
        // the new one to have started.
        for (int i = 0; i < 3; i++)
        {
            game.Hub.ScenedManager.GoMatch();
            game.Host.Step(1f / 60f);
            game.Hub.StartFight();
            Assert.Equal(["music_ring"], game.Sound.PlayingMusic);
            game.Hub.ScenedManager.GoTraining();
            game.Host.RunFrames(2);
            Assert.Equal(["music_gym"], game.Sound.PlayingMusic);
        }

        var managers = new List<SoundManager>();
        // Persistent objects and the current scene are both searched, inactive objects included,
        // so a duplicate that was merely switched off is found too.
        game.Host.Scenes.Persistent.FindComponents(managers, includeInactive: true);
        game.Scene.FindComponents(managers, includeInactive: true);
        Assert.Single(managers);
        Assert.Same(first, managers[0]);
        Assert.Same(first, SoundManager.Instance);
    }

    [Theory]
    [InlineData(GameMode.Wait, GameMode.Training, "music_gym")]
    [InlineData(GameMode.Match, GameMode.Match, "music_ring")]
    [InlineData(GameMode.Training, GameMode.Training, "music_gym")]
    public void Mode_changes_switch_only_between_gym_and_ring_music(GameMode mode, GameMode playing, string music)
    {
        var game = new GameFixture().StartInGym();
        var sound = SoundManager.Instance!;

        // Wait is the case to watch: it is not kept as a mode of its own but reads back as
        // Training with the gym music. The Training row repeats the mode already playing and must
        // not add a second track.
        sound.OnGameModeChanged(mode);

        Assert.Equal(playing, sound.GameMode);
        Assert.Equal([music], game.Sound.PlayingMusic);
    }

    [Fact]
    public void Hit_sounds_are_drawn_from_their_lists_with_the_host_random_source()
    {
        var game = new GameFixture().StartInGym();
        var sound = SoundManager.Instance!;
        var seen = new HashSet<string>();

        // Each call leaves its chosen clip in a field, read before the next draw. Sixty draws per
        // list make a missing clip very unlikely: with four clips, a given one would be missed
        // about 3 times in 100 million. Two sounds a round give the 120 effects.
        for (int i = 0; i < 60; i++)
        {
            sound.PlayHitPunchBag();
            seen.Add(sound.punchbagHit!);
            sound.PlayHitEnemy();
            seen.Add(sound.enemyHit!);
        }

        Assert.Equal(new HashSet<string>([.. sound.punchbagHitClips, .. sound.enemyHitClips]), seen);
        Assert.Equal(120, game.Sound.Effects.Count);
    }

    [Fact]
    public void Settings_stop_the_clock_while_open_and_closing_always_restores_it()
    {
        var game = new GameFixture().StartInGym();
        // Closing the settings sets the speed to 1 and does not return to the 0.4 from before,
        // unlike the pause menu. The second round opens them on a stopped clock, where restoring
        // the earlier value would leave the game frozen.
        game.Host.Clock.TimeScale = 0.4f;

        game.Settings.Open();
        Assert.Equal(0f, game.Host.Clock.TimeScale);
        Assert.True(game.Settings.SceneObject.ActiveSelf);

        game.Settings.Close();
        Assert.Equal(1f, game.Host.Clock.TimeScale);
        Assert.False(game.Settings.SceneObject.ActiveSelf);

        game.Host.Clock.TimeScale = 0f;
        game.Settings.Open();
        game.Settings.Close();
        Assert.Equal(1f, game.Host.Clock.TimeScale);
    }

    [Fact]
    public void Switches_show_their_state_and_tapping_twice_restores_value_and_volume()
    {
        var game = new GameFixture().StartInGym();
        var settings = game.Settings;
        // Each state gets its own sprite object, so Assert.Same can tell by reference which one is
        // shown. They are set before Open because the first checks expect Open to have applied
        // them.
        settings.ActiveBack = Sprite.Rounded(0.5f);
        settings.PassiveeBack = Sprite.Rounded(0.1f);
        settings.ActiveSound = Sprite.Circle;
        settings.PassiveSound = Sprite.Ring();
        settings.SoundBack = settings.SceneObject.AddComponent<Image>();
        settings.SoundIcon = settings.SceneObject.CreateChild("icon").AddComponent<Image>();
        settings.HapticBack = settings.SceneObject.CreateChild("haptic").AddComponent<Image>();

        settings.Open();
        Assert.Same(settings.ActiveBack, settings.SoundBack.Sprite);
        Assert.Same(settings.ActiveSound, settings.SoundIcon.Sprite);
        Assert.Same(settings.ActiveBack, settings.HapticBack.Sprite);

        settings.SetSound();
        settings.SetHaptic();
        Assert.Equal((false, false, 0f), (Prefs.Sound, Prefs.Haptic, game.Host.Audio.MasterVolume));
        Assert.Same(settings.PassiveeBack, settings.SoundBack.Sprite);
        Assert.Same(settings.PassiveSound, settings.SoundIcon.Sprite);
        Assert.Same(settings.PassiveeBack, settings.HapticBack.Sprite);

        settings.SetSound();
        settings.SetHaptic();
        Assert.Equal((true, true, 1f), (Prefs.Sound, Prefs.Haptic, game.Host.Audio.MasterVolume));
        // The stored number runs opposite to the property: 0 while Prefs.Sound is true. The
        // default of -1 would come back if the key had never been written.
        Assert.Equal(0f, game.Store.GetFloat("sound", -1f));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Haptic_pulses_honour_the_setting(bool haptics, int pulses)
    {
        var game = new GameFixture().StartInGym();
        var service = new CountingHaptics();
        // Play_Haptic is given no host or service, so it must find this one itself and consult
        // Prefs.Haptic before pulsing.
        game.Host.SetService<IHapticsService>(service);
        Prefs.Haptic = haptics;

        VibrationManager.Play_Haptic(HapticType.MediumImpact);

        Assert.Equal(pulses, service.Pulses.Count);
    }

    [Fact]
    public void The_desktop_pulse_is_a_short_camera_shake()
    {
        var game = new GameFixture().StartInGym();
        var camera = game.Scene.CreateObject("Camera").AddComponent<Ringside.Engine.Rendering.Camera>();
        var shake = game.Scene.CreateObject("Haptics").AddComponent<CameraShakeHaptics>();
        // Gives the new camera and shake components a frame before the pulse arrives.
        game.Host.Step(1f / 60f);

        VibrationManager.Play_Haptic(HapticType.MediumImpact);
        game.Host.Step(1f / 60f);
        Assert.True(shake.IsShaking);
        Assert.NotEqual(System.Numerics.Vector3.Zero, camera.ShakeOffset);

        // Half a second is longer than the shake. The offset must end at exactly zero, or the
        // camera would stay displaced.
        game.Host.RunFor(0.5f);
        Assert.False(shake.IsShaking);
        Assert.Equal(System.Numerics.Vector3.Zero, camera.ShakeOffset);
    }
}
