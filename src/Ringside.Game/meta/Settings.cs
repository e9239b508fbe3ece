using Ringside.Engine.Audio;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The settings panel: sound and haptics switches, music and effects volumes under the sound switch, reduced
/// motion, pausing in the background, the difficulty of the matches to come, the tap key, the display settings,
/// the statistics, and the save's export and import; the game clock stands still while it is open. Esc closes it
/// while it is open (after the statistics above it).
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

    public Slider? MusicSlider;
    public Slider? EffectsSlider;
    public Toggle? ReducedMotionToggle;
    public Toggle? PauseOnBlurToggle;

    /// <summary>Flips the stored difficulty; its label names the one stored.</summary>
    public Button? DifficultyButton;

    public Text? DifficultyText;

    /// <summary>Steps through the languages; its label is the stored language's own name.</summary>
    public Button? LanguageButton;

    public Text? LanguageText;
    /// <summary>Shows the tap key; pressed, it waits for the next key and makes it the tap key.</summary>
    public Button? TapKeyButton;

    public Text? TapKeyLabel;

    /// <summary>Where the export and import say how they went.</summary>
    public Text? TransferStatus;

    /// <summary>The data folder shown in the panel, or null for a run without one.</summary>
    public string? DataFolder;

    /// <summary>The tabs; the panel opens on the first.</summary>
    public SettingsPages? Pages;

    /// <summary>The statistics panel the save page's button opens.</summary>
    public StatisticsPanel? Statistics;

    /// <summary>The scene an import reloads.</summary>
    public string SceneName = SceneNames.SCENE_TRAINING;

    private SceneObject PanelObject => Panel ?? SceneObject;

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => PanelObject.ActiveSelf;

    protected override void Start()
    {
        SoundToggle?.OnValueChanged.AddListener(SoundSwitched);
        HapticToggle?.OnValueChanged.AddListener(HapticSwitched);
        MusicSlider?.OnValueChanged.AddListener(MusicChanged);
        EffectsSlider?.OnValueChanged.AddListener(EffectsChanged);
        ReducedMotionToggle?.OnValueChanged.AddListener(ReducedMotionSwitched);
        PauseOnBlurToggle?.OnValueChanged.AddListener(PauseOnBlurSwitched);
        DifficultyButton?.OnClick.AddListener(SwitchDifficulty);
        LanguageButton?.OnClick.AddListener(NextLanguage);
        TapKeyButton?.OnClick.AddListener(ChooseTapKey);
        UpdateStatus();
    }

    protected override void OnEnable() => Host.Input.KeyPressed += KeyPressed;

    protected override void OnDisable()
    {
        Host.Input.KeyPressed -= KeyPressed;
        StopChoosingTapKey();
    }

    public void Open()
    {
        Pages?.Show(0);
        PanelObject.SetActive(true);
        Clock.TimeScale = 0f;
        if (TransferStatus is not null)
        {
            TransferStatus.Value = string.Empty;
        }

        UpdateStatus();
    }

    /// <summary>Opens the statistics over the settings.</summary>
    public void OpenStatistics() => Statistics?.Open();

    /// <summary>The export button: the save to a file in the data folder.</summary>
    public void ExportSave() => ShowTransfer(SaveTransferButtons.Export(Host, DataFolder));

    /// <summary>The import button: the save from a file in the data folder, when it is a good one.</summary>
    public void ImportSave() => ShowTransfer(SaveTransferButtons.Import(Host, DataFolder, SceneName));

    public void Close()
    {
        StopChoosingTapKey();
        PanelObject.SetActive(false);
        Clock.TimeScale = 1f;
    }

    public void SetSound()
    {
        Prefs.Sound = !Prefs.Sound;
        UpdateStatus();
    }

    /// <summary>Classic to Contender and back; the ring reads it when it builds the next opponent.</summary>
    public void SwitchDifficulty()
    {
        Prefs.Difficulty = Prefs.Difficulty == Difficulty.Classic ? Difficulty.Contender : Difficulty.Classic;
        GameManager.Instance?.DifficultyChanged();
        UpdateStatus();
    }

    /// <summary>The next language in the list (after the last, the first), stored and shown on every label at once.</summary>
    public void NextLanguage()
    {
        var languages = Texts.Languages;
        int index = 0;
        for (int i = 0; i < languages.Count; i++)
        {
            if (languages[i] == Texts.Current)
            {
                index = i;
            }
        }

        var next = languages[(index + 1) % languages.Count];
        Prefs.Language = next.Code;
        Texts.Choose(next.Code);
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
        float music = Prefs.MusicVolume;
        float effects = Prefs.EffectsVolume;
        Host.GetService<ISoundPlayer>()?.SetVolumes(music, effects);
        MusicSlider?.SetValueWithoutNotify(music);
        EffectsSlider?.SetValueWithoutNotify(effects);
        if (MusicSlider is not null)
        {
            MusicSlider.Interactable = sound;
        }

        if (EffectsSlider is not null)
        {
            EffectsSlider.Interactable = sound;
        }

        ReducedMotionToggle?.SetIsOnWithoutNotify(Prefs.ReducedMotion);
        PauseOnBlurToggle?.SetIsOnWithoutNotify(Prefs.PauseOnBlur);
        if (LanguageText is not null)
        {
            LanguageText.Value = Texts.Current.Name;
        }

        if (DifficultyText is not null)
        {
            LocalizedText.Show(DifficultyText, Prefs.Difficulty == Difficulty.Contender ? "difficulty.contender" : "difficulty.classic");
        }

        Host.Input.TapKey = Prefs.TapKey;
        ShowTapKey();
    }

    /// <summary>The tap key's button: the next key pressed becomes the tap key (Esc, or a key that cannot tap, keeps the old one).</summary>
    public void ChooseTapKey()
    {
        if (Host.Input.IsCapturingKey)
        {
            StopChoosingTapKey();
            return;
        }

        Host.Input.CaptureNextKey(TapKeyChosen);
        if (TapKeyLabel is not null)
        {
            LocalizedText.Show(TapKeyLabel, "settings.pressKey");
        }
    }

    private void TapKeyChosen(Key key)
    {
        if (Prefs.IsTapKey(key))
        {
            Prefs.TapKey = key;
            Host.Input.TapKey = key;
        }

        ShowTapKey();
    }

    private void StopChoosingTapKey()
    {
        if (Host.Input.IsCapturingKey)
        {
            Host.Input.CaptureNextKey(null);
            ShowTapKey();
        }
    }

    private void ShowTapKey()
    {
        if (TapKeyLabel is not null)
        {
            if (Host.Input.TapKey == Key.Space)
            {
                LocalizedText.Show(TapKeyLabel, "settings.keySpace");
            }
            else
            {
                // Other keys go by their own names, as printed on the key.
                LocalizedText.ShowContent(TapKeyLabel, Host.Input.TapKey.ToString());
            }
        }
    }

    private void MusicChanged(float value)
    {
        Prefs.MusicVolume = value;
        UpdateStatus();
    }

    private void EffectsChanged(float value)
    {
        Prefs.EffectsVolume = value;
        UpdateStatus();
    }

    private void ReducedMotionSwitched(bool on) => Prefs.ReducedMotion = on;

    private void PauseOnBlurSwitched(bool on) => Prefs.PauseOnBlur = on;

    private void ShowTransfer(string message)
    {
        if (TransferStatus is not null)
        {
            TransferStatus.Value = message;
        }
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
        if (key == Key.Escape && IsOpen && Statistics?.TookEscape != true)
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
