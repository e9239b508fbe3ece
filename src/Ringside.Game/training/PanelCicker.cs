using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Training;

/// <summary>
/// The full-screen tap surface of both scenes: every tap (a click on empty space, the Space key) is one hit
/// on the hub's <c>ClickedScreen</c>; after <see cref="timeAutokick"/> seconds without a hit it hits by
/// itself. The first hit of a scene hides the tap-to-hit hint and lets the tutorials check; an opponent's
/// attack hides the hit bar. Times are on the game clock.
/// </summary>
public class PanelCicker : MyBehaviour
{
    private const float TutorialCheckDelay = 0.4f;

    /// <summary>Opponents attack only while this is true; nothing here ever clears it.</summary>
    public static bool canClick
    {
        get => GameRun.Current.Part<TapRunState>().canClick;
        set => GameRun.Current.Part<TapRunState>().canClick = value;
    }

    /// <summary>Seconds without a hit before the automatic hit.</summary>
    public static float timeAutokick
    {
        get => GameRun.Current.Part<TapRunState>().timeAutokick;
        set => GameRun.Current.Part<TapRunState>().timeAutokick = value;
    }

    /// <summary>A panel has started in this run of the program.</summary>
    public static bool alreadyInGame
    {
        get => GameRun.Current.Part<TapRunState>().alreadyInGame;
        set => GameRun.Current.Part<TapRunState>().alreadyInGame = value;
    }

    /// <summary>The current scene has had its first hit.</summary>
    public static bool isGameStarted
    {
        get => GameRun.Current.Part<HubRunState>().isGameStarted;
        set => GameRun.Current.Part<HubRunState>().isGameStarted = value;
    }

    /// <summary>The hit bar; the panel only ever hides it.</summary>
    public SceneObject? imageBar;

    /// <summary>The tap-to-hit hint of the first scene of a run.</summary>
    public SceneObject? tapTohit;

    /// <summary>The flag a user's tap passes on: the fighter spends energy only on hits that carry it.</summary>
    public bool tapDecreasesHit = true;

    private readonly TapTiming timing = new();
    private TapSurface? surface;
    private Action<Vector2>? tapped;
    private HubSubscription mHubEvents;
    private HubHandler[]? mHubEventsTable;

    private TapRunState Run => Host.Run().Part<TapRunState>();

    private HubRunState HubRun => Host.Run().Part<HubRunState>();

    // Real seconds until the tutorials check after the first hit; negative when none is pending. A timer
    // of its own rather than a delayed call, so the first hit of a scene allocates nothing.
    private float tutorialCheckIn = -1f;

    /// <summary>Bar value of the last hit.</summary>
    public float value => timing.value;

    /// <summary>Game time of the last hit or of the last restart of the interval.</summary>
    public float lastKick => timing.lastKick;

    /// <summary>One hit; refused in Wait mode.</summary>
    public void OnClickedBreak(bool canDecrease)
    {
        if (GameManager.modeGame == GameMode.Wait)
        {
            return;
        }

        ControlStartGame();
        timing.TryHit(GameManager.modeGame, Clock.Time, out int hitType);
        GameManager.ClickedScreen(hitType, canDecrease);
    }

    /// <summary>Hides the hit bar (an opponent attacks).</summary>
    public void Close() => imageBar?.SetActive(false);

    protected override void Start()
    {
        HubRun.isGameStarted = false;
        Run.canClick = true;
        mHubEvents.On(GameManager, HubEventsTable);
        timing.Restart(Clock.Time);
        if (Run.alreadyInGame)
        {
            tapTohit?.SetActive(false);
        }

        Run.alreadyInGame = true;
        surface = SceneObject.GetComponent<TapSurface>();
        if (surface is not null)
        {
            tapped = OnTapped;
            surface.Tapped += tapped;
        }
    }

    protected override void Update()
    {
        CountDownTutorialCheck();
        if (timing.IsAutoHitDue(GameManager.modeGame, Clock.Time, Run.timeAutokick))
        {
            OnClickedBreak(false);
        }
    }

    protected override void OnDestroy()
    {
        // The first tap belongs to this scene: a gym loaded over it starts without one, whichever of its parts
        // starts first.
        HubRun.isGameStarted = false;
        mHubEvents.Off();

        if (surface is not null && tapped is not null)
        {
            surface.Tapped -= tapped;
        }
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] HubEventsTable => mHubEventsTable ??=
        [
            HubEvents.AIAttacked.With(Close),
            HubEvents.GameModeChanged.With(RestartInterval),
        ];

    private void OnTapped(Vector2 canvasPoint) => OnClickedBreak(tapDecreasesHit);

    private void RestartInterval(GameMode mode) => timing.Restart(Clock.Time);

    private void ControlStartGame()
    {
        if (HubRun.isGameStarted)
        {
            return;
        }

        HubRun.isGameStarted = true;
        tutorialCheckIn = TutorialCheckDelay;
        tapTohit?.SetActive(false);
    }

    private void CountDownTutorialCheck()
    {
        if (tutorialCheckIn < 0f)
        {
            return;
        }

        tutorialCheckIn -= Clock.UnscaledDeltaTime;
        if (tutorialCheckIn <= 0f)
        {
            tutorialCheckIn = -1f;
            GameManager.TutorialManager.CheckTutorial();
        }
    }
}
