using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.League;
using Ringside.Game.Meta;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// The menu layer of both scenes. In the gym: the fight button lock (until the POWER and BURNOUT levels
/// exceed 1 together), the store's opening and closing, the challenger's hidden objects, and the walk into
/// a new gym after a completed league. In the ring: the result of the match committed to the store the
/// moment it is decided, then the win menu 2 s later or the lost menu at once, with the level reports.
/// It also decides whether the name prompt opens on the way back.
/// </summary>
public partial class MenuManager : MyBehaviour, IMatchMenus, IMatchResults
{
    /// <summary>Real seconds from the win to the win menu.</summary>
    public const float WIN_MENU_DELAY = 2f;

    /// <summary>Real seconds from the win menu to the knock-out banner's exit.</summary>
    public const float KO_CLOSE_DELAY = 1f;

    /// <summary>Real seconds from the walk-in to the league completion panel.</summary>
    public const float WALK_IN_SECONDS = 3f;

    private const float NameAreaDelay = 0.1f;
    private const int NameDueNow = 1;
    private const int FightStatsNeeded = 1;

    /// <summary>A league has just been completed; the next gym plays the walk-in. Class-wide.</summary>
    public static bool leagueCompleted
    {
        get => GameRun.Current.Part<FightRunState>().leagueCompleted;
        set => GameRun.Current.Part<FightRunState>().leagueCompleted = value;
    }

    private FightRunState FightRun => Host.Run().Part<FightRunState>();

    public SceneObject? winMenu;
    public SceneObject? lostMenu;
    public SceneObject? StoreMenu;

    /// <summary>Gym objects hidden during the challenger's fight and the walk-in.</summary>
    public List<SceneObject> objectInChallengerRV = [];

    public LeagueCompletionFlow? LeagueCompletionFlow;
    public TrophyRoom? TrophyRoom;
    public ExpBar? ExpBar;

    /// <summary>A result menu has been opened in this scene.</summary>
    public bool alreadyFinished;

    /// <summary>The name prompt, wired by the scene.</summary>
    public NameArea NameArea = null!;

    /// <summary>The gym's fight button (carries a clip animation); absent in the ring.</summary>
    public Button? fightButton;

    /// <summary>The lock drawn over the fight button.</summary>
    public SceneObject? fightButtonLock;

    /// <summary>The fight button is locked.</summary>
    public bool mFightButtonClosed;

    /// <summary>
    /// Opens the name prompt when it is due, with <paramref name="actionClick"/> run after a name is
    /// confirmed. The first chance is skipped; once a name exists it never opens again.
    /// </summary>
    public bool OpenNameArea(Action actionClick)
    {
        int state = Prefs.Name_Changed_Before;
        if (state <= 0)
        {
            return false;
        }

        if (state >= 2)
        {
            Prefs.Name_Changed_Before = NameDueNow;
            return false;
        }

        NameArea.ConfirmAction = actionClick;
        Host.Tweens.After(NameAreaDelay, NameArea.Show, this, realTime: true);
        return true;
    }

    /// <summary>True once the fighter is trained enough for the fight button to open (POWER + BURNOUT levels above 1).</summary>
    public bool CanFight => StatsLevel() > FightStatsNeeded;

    /// <summary>Locks the fight button while the fighter is untrained (POWER + BURNOUT levels at most 1).</summary>
    public void OnStartFightButton()
    {
        if (fightButton is not null && StatsLevel() <= FightStatsNeeded)
        {
            CloseFightButton();
        }
    }

    /// <summary>Makes the fight button clickable for good, plays its clip and hides the lock.</summary>
    public void OpenFightButton()
    {
        mFightButtonClosed = false;
        if (fightButton is null)
        {
            return;
        }

        fightButton.Interactable = true;
        fightButton.SceneObject.GetComponent<ClipAnimation>()?.Play();
        fightButtonLock?.SetActive(false);
    }

    /// <summary>Makes the fight button unclickable, shows the lock and stops its clip.</summary>
    public void CloseFightButton()
    {
        mFightButtonClosed = true;
        if (fightButton is null)
        {
            return;
        }

        fightButton.Interactable = false;
        fightButtonLock?.SetActive(true);
        fightButton.SceneObject.GetComponent<ClipAnimation>()?.Stop();
    }

    protected override void Start()
    {
        GameManager.OnDataUpgraded += OnDataUpgraded;
        GameManager.OnGameWin += Instance_OnGameWin;
        GameManager.OnGameLost += Instance_OnGameLost;
        GameManager.OnUsedChallengerRV += Instance_OnUsedChallengerRV;
        GameManager.OnChallangerRVFinished += Instance_OnChallangerRVFinished;
        GameManager.OnLeagueCompleted += OnLeagueCompleted;
        OnStartFightButton();
        ShowLeagueCompletionFlow();
    }

    protected override void OnDestroy()
    {
        GameManager.OnDataUpgraded -= OnDataUpgraded;
        GameManager.OnGameWin -= Instance_OnGameWin;
        GameManager.OnGameLost -= Instance_OnGameLost;
        GameManager.OnUsedChallengerRV -= Instance_OnUsedChallengerRV;
        GameManager.OnChallangerRVFinished -= Instance_OnChallangerRVFinished;
        GameManager.OnLeagueCompleted -= OnLeagueCompleted;
    }

    private void OnDataUpgraded(DataType type)
    {
        if (mFightButtonClosed && CanFight)
        {
            OpenFightButton();
            // The fight tutorial waits for the button to open.
            GameManager.TutorialManager?.CheckTutorial();
        }
    }

    private int StatsLevel()
    {
        var upgrades = GameManager.UpgradeManager;
        int power = upgrades.GetData(DataType.POWER)?.level ?? 0;
        int burnout = upgrades.GetData(DataType.BURNOUT)?.level ?? 0;
        return power + burnout;
    }
}
