using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The settings panel: sound and haptics switches; the game clock stands still while it is open.</summary>
public sealed class Settings : Component
{
    public Sprite? ActiveBack;
    public Sprite? PassiveeBack;
    public Sprite? ActiveSound;
    public Sprite? PassiveSound;
    public Image? SoundBack;
    public Image? SoundIcon;
    public Image? HapticBack;

    /// <summary>The object shown and hidden; the settings' own object when not set.</summary>
    public SceneObject? Panel;

    private SceneObject PanelObject => Panel ?? SceneObject;

    public void Open()
    {
        PanelObject.SetActive(true);
        Clock.TimeScale = 0f;
        UpdateStatus();
    }

    public void Close()
    {
        PanelObject.SetActive(false);
        Clock.TimeScale = 1f;
    }

    public void SetSound()
    {
        Prefs.Sound = !Prefs.Sound;
        UpdateStatus();
    }

    public void SetHaptic()
    {
        Prefs.Haptic = !Prefs.Haptic;
        UpdateStatus();
    }

    /// <summary>Shows the stored switches and applies the sound setting to the master volume.</summary>
    public void UpdateStatus()
    {
        bool sound = Prefs.Sound;
        SetSprite(SoundBack, sound ? ActiveBack : PassiveeBack);
        SetSprite(SoundIcon, sound ? ActiveSound : PassiveSound);
        Host.Audio.MasterVolume = sound ? 1f : 0f;
        SetSprite(HapticBack, Prefs.Haptic ? ActiveBack : PassiveeBack);
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
