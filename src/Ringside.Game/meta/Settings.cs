using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The settings panel: sound and haptics switches; the game clock stands still while it is open. Esc closes
/// it while it is open.
/// </summary>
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

    /// <summary>The switches showing the stored settings; flipping them stores the new value.</summary>
    public Toggle? SoundToggle;

    public Toggle? HapticToggle;

    private SceneObject PanelObject => Panel ?? SceneObject;

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => PanelObject.ActiveSelf;

    protected override void Start()
    {
        SoundToggle?.OnValueChanged.AddListener(SoundSwitched);
        HapticToggle?.OnValueChanged.AddListener(HapticSwitched);
        UpdateStatus();
    }

    protected override void OnEnable() => Host.Input.KeyPressed += KeyPressed;

    protected override void OnDisable() => Host.Input.KeyPressed -= KeyPressed;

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
        SoundToggle?.SetIsOnWithoutNotify(sound);
        HapticToggle?.SetIsOnWithoutNotify(Prefs.Haptic);
    }

    private void SoundSwitched(bool on)
    {
        if (on != Prefs.Sound)
        {
            SetSound();
        }
    }

    private void HapticSwitched(bool on)
    {
        if (on != Prefs.Haptic)
        {
            SetHaptic();
        }
    }

    private void KeyPressed(Key key)
    {
        if (key == Key.Escape && IsOpen)
        {
            Close();
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
