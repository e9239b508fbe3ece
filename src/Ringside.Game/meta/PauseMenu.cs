using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The pause menu: Esc or the pad's Start with no other panel open, the window losing the focus (when the
/// player wants it), or the pad the player was using being pulled out stops the game clock and offers Resume,
/// Settings, Statistics and Quit; Esc or Start again resumes. Resuming gives back the time scale from before. A pause that
/// the focus loss opened ends by itself when the window comes back.
/// </summary>
public sealed class PauseMenu : Component
{
    /// <summary>The object shown and hidden (the menu's modal backdrop).</summary>
    public SceneObject? Panel;

    /// <summary>The settings the menu's Settings button opens.</summary>
    public Settings? Settings;

    /// <summary>The statistics the menu's Statistics button opens.</summary>
    public StatisticsPanel? Statistics;

    /// <summary>The widget focused when the menu opens.</summary>
    public Selectable? FirstFocus;

    private float _scaleBefore = 1f;

    /// <summary>True while the menu is shown.</summary>
    public bool IsOpen => Panel is not null && Panel.ActiveSelf;

    /// <summary>The menu was opened by the window losing the focus.</summary>
    public bool OpenedByFocusLoss { get; private set; }

    /// <summary>Shows the menu and stops the game clock (no effect while it is open).</summary>
    public void Open()
    {
        if (Panel is null || IsOpen)
        {
            return;
        }

        _scaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        SoundManager.Instance?.SoftenMusic(true);
        Panel.SetActive(true);
        if (FirstFocus is not null)
        {
            Panel.GetComponent<KeyboardNavigation>()?.Focus(FirstFocus);
        }
    }

    /// <summary>Hides the menu and gives the clock back its time scale.</summary>
    public void Resume()
    {
        if (Panel is null || !IsOpen)
        {
            return;
        }

        Panel.SetActive(false);
        OpenedByFocusLoss = false;
        Clock.TimeScale = _scaleBefore;
        SoundManager.Instance?.SoftenMusic(false);
    }

    /// <summary>Leaves the menu for the settings panel, which stops the clock itself.</summary>
    public void OpenSettings()
    {
        Resume();
        Settings?.Open();
    }

    /// <summary>Leaves the menu for the statistics, which stop the clock themselves.</summary>
    public void OpenStatistics()
    {
        Resume();
        Statistics?.Open();
    }

    /// <summary>Saves and ends the program.</summary>
    public void Quit()
    {
        Host.SaveStore();
        Host.RequestQuit();
    }

    protected override void OnEnable()
    {
        Host.Input.KeyPressed += KeyPressed;
        Host.Input.PadPressed += PadPressed;
        Host.Input.PadConnectionChanged += PadConnectionChanged;
        Host.FocusChanged += FocusChanged;
    }

    protected override void OnDisable()
    {
        Host.Input.KeyPressed -= KeyPressed;
        Host.Input.PadPressed -= PadPressed;
        Host.Input.PadConnectionChanged -= PadConnectionChanged;
        Host.FocusChanged -= FocusChanged;
    }

    // A scene left while paused must not leave the next one's music lowered.
    protected override void OnDestroy()
    {
        if (IsOpen)
        {
            SoundManager.Instance?.SoftenMusic(false);
        }
    }

    private void KeyPressed(Key key)
    {
        if (key != Key.Escape)
        {
            return;
        }

        if (IsOpen)
        {
            Resume();
        }
        else if (Host.Input.ModalsOpenBeforeKey == 0 && !OverlayOpen)
        {
            // Counted before any listener acted: the Esc that closes another panel does not open this one.
            Open();
        }
    }

    private void PadPressed(PadButton button)
    {
        if (button != PadButton.Start)
        {
            return;
        }

        if (IsOpen)
        {
            Resume();
        }
        else if (!AnyPanelOpen)
        {
            Open();
        }
    }

    // A player whose pad comes unplugged mid-play finds the game waiting, not playing on without them.
    private void PadConnectionChanged(bool connected)
    {
        if (!connected && Host.Input.LastDevice == InputDevice.Pad && !IsOpen && !AnyPanelOpen)
        {
            Open();
        }
    }

    private bool AnyPanelOpen => Scene.OpenModalCount > 0 || OverlayOpen;

    // A modal of the persistent scene (the sponsor reel) keeps the clock itself and gives it back when it closes.
    private bool OverlayOpen => Host.Scenes.Persistent.OpenModalCount > 0;

    private void FocusChanged(bool focused)
    {
        if (!focused && Prefs.PauseOnBlur && !IsOpen && Scene.OpenModalCount == 0 && !OverlayOpen)
        {
            Open();
            OpenedByFocusLoss = true;
        }
        else if (focused && OpenedByFocusLoss)
        {
            Resume();
        }
    }
}
