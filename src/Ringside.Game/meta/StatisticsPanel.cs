using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The statistics panel, opened from the settings or the pause menu: it shows the counts as they are when it
/// opens, in the chosen number format. The game clock stands still while it is open; Esc closes it.
/// </summary>
public sealed class StatisticsPanel : Component
{
    /// <summary>The object shown and hidden (the modal backdrop).</summary>
    public SceneObject? Panel;

    public Text? Blows;
    public Text? MoneyEarned;
    public Text? Won;
    public Text? Lost;
    public Text? KnockOuts;
    public Text? BestStreak;
    public Text? Leagues;
    public Text? TimePlayed;

    /// <summary>Keeps the time played in memory between saves; asked for it when the panel opens.</summary>
    public StatisticsRecorder? Recorder;

    private float _scaleBefore = 1f;
    private long _closedAtFrame = -1;

    /// <summary>True while the panel is shown.</summary>
    public bool IsOpen => Panel is not null && Panel.ActiveSelf;

    /// <summary>True while open, and in the frame it closed: an Esc that closed it is not for the panel beneath.</summary>
    public bool TookEscape => IsOpen || _closedAtFrame == Clock.FrameCount;

    public void Open()
    {
        if (Panel is null || IsOpen)
        {
            return;
        }

        _scaleBefore = Clock.TimeScale;
        Clock.TimeScale = 0f;
        Refresh();
        Panel.SetActive(true);
    }

    public void Close()
    {
        if (Panel is null || !IsOpen)
        {
            return;
        }

        Panel.SetActive(false);
        _closedAtFrame = Clock.FrameCount;
        Clock.TimeScale = _scaleBefore;
    }

    /// <summary>Writes every count into its text.</summary>
    public void Refresh()
    {
        Recorder?.StoreSeconds();
        Set(Blows, GameStatistics.Blows);
        Set(MoneyEarned, MathF.Floor(GameStatistics.MoneyEarned));
        Set(Won, GameStatistics.Wins);
        Set(Lost, GameStatistics.Losses);
        Set(KnockOuts, GameStatistics.KnockOuts);
        Set(BestStreak, GameStatistics.BestStreak);
        Set(Leagues, GameStatistics.Leagues);
        if (TimePlayed is not null)
        {
            TimePlayed.Value = GameStatistics.TimeText(GameStatistics.SecondsPlayed);
        }
    }

    protected override void OnEnable() => Host.Input.KeyPressed += KeyPressed;

    protected override void OnDisable() => Host.Input.KeyPressed -= KeyPressed;

    private static void Set(Text? text, float value)
    {
        AmountText.Show(text, value);
    }

    private void KeyPressed(Key key)
    {
        if (key == Key.Escape && IsOpen)
        {
            Close();
        }
    }
}
