using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// Counts the statistics from the hub's events: every tap is a blow thrown, a decided match a win or a loss,
/// a knocked-out opponent (a ring win or the gym challenger) a knock-out, a completed league a league; and the
/// seconds the game runs in front (not while its window is in the background), stored with whatever save comes
/// next and once a minute at least, so an idle game does not write its save every few seconds for the clock.
/// </summary>
public sealed class StatisticsRecorder : Component
{
    private const float StoreEverySeconds = 60f;

    private HubSubscription _hubEvents;
    private HubHandler[]? _hubTable;
    private float _unstoredSeconds;

    protected override void Start()
    {
        GameStatistics.StartFromProgress();
        _hubEvents.On(GameManager.Instance, HubTable);
        Host.Saving += StoreSeconds;
    }

    protected override void Update()
    {
        if (!Host.IsFocused)
        {
            return;
        }

        _unstoredSeconds += Clock.UnscaledDeltaTime;
        if (_unstoredSeconds >= StoreEverySeconds)
        {
            StoreSeconds();
        }
    }

    protected override void OnDestroy()
    {
        Host.Saving -= StoreSeconds;
        StoreSeconds();
        _hubEvents.Off();
    }

    /// <summary>Stores the seconds played since the last store (the panel shows them up to date).</summary>
    public void StoreSeconds()
    {
        if (_unstoredSeconds <= 0f)
        {
            return;
        }

        GameStatistics.AddSeconds(_unstoredSeconds);
        _unstoredSeconds = 0f;
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] HubTable => _hubTable ??=
        [
            HubEvents.ClickedScreen.With(Blow),
            HubEvents.GameWin.With(Won),
            HubEvents.GameLost.With(Lost),
            HubEvents.ChallangerRVFinished.With(ChallengerDown),
            HubEvents.LeagueCompleted.With(League),
        ];

    private static void Blow(int hitType, bool decrease) => GameStatistics.AddBlow();

    // A decided match saves its outcome at once; its counts go to disk with it, so a restart right after
    // finds them too.
    private void Won()
    {
        GameStatistics.AddWin();
        GameStatistics.AddKnockOut();
        Host.SaveStore();
    }

    private void Lost()
    {
        GameStatistics.AddLoss();
        Host.SaveStore();
    }

    private void League()
    {
        GameStatistics.AddLeague();
        Host.SaveStore();
    }

    private static void ChallengerDown() => GameStatistics.AddKnockOut();
}
