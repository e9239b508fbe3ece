using Ringside.Engine.Audio;
using Ringside.Engine.Diagnostics;

namespace Ringside.Game.Core;

/// <summary>
/// The hub of a scene: the manager references, the game-wide events and the game mode. At creation it
/// initialises every manager in a fixed order, before any component of the scene starts.
/// </summary>
public class GameManager : SingletonScript<GameManager>
{
    private static readonly HubManager[] StartUpOrder = Enum.GetValues<HubManager>()[..(int)HubManager.MenuManager];

    private readonly MyBehaviour?[] _managers = new MyBehaviour?[Enum.GetValues<HubManager>().Length];

    public ColorManager ColorManager { get => Manager<ColorManager>(HubManager.ColorManager); set => Wire(HubManager.ColorManager, value); }

    public EntityManager EntityManager { get => Manager<EntityManager>(HubManager.EntityManager); set => Wire(HubManager.EntityManager, value); }

    public LightManager LightManager { get => Manager<LightManager>(HubManager.LightManager); set => Wire(HubManager.LightManager, value); }

    /// <summary>The store's record as the folders below the store reach it (the same manager as the store's <c>DataManager</c>).</summary>
    public IStoreRecord StoreRecord => (IStoreRecord)_managers[(int)HubManager.DataManager]!;

    /// <summary>The rewarded videos as the folders below the offers reach them (the same manager as the offers' <c>AdManager</c>).</summary>
    public IRewardedAds RewardedAds => (IRewardedAds)_managers[(int)HubManager.AdManager]!;

    /// <summary>The menus as the folders below the fight read them (the same manager as the fight's <c>MenuManager</c>).</summary>
    public IMatchMenus MatchMenus => (IMatchMenus)_managers[(int)HubManager.MenuManager]!;

    public event Action<IFighter>? OnPlayerPunched;
    public event Action<int, bool>? OnClickedScreen;
    public event Action? OnTouchDown;
    public event Action<float, IFighter>? OnPlayerPunchedRot;
    public event Action? OnAIAttacked;
    public event Action? OnStatsEnoough;

    /// <summary>The settings switched the difficulty (the gym publishes the next opponent anew).</summary>
    public event Action? OnDifficultyChanged;
    public event Action? OnGameWin;
    public event Action? OnGameLost;
    public event Action<GameMode>? OnGameModeChanged;
    public event Action<int>? OnMoneyEffectPlayed;

    /// <summary>The player's fighter was too tired for a tapped blow: it earns nothing and shows it.</summary>
    public event Action? OnTiredBlow;
    public event Action<float>? OnBloodEffectPlayed;
    public event Action<DataType>? OnDataUpgraded;
    public event Action<IFighter, float>? OnGivedDamaged;
    public event Action? OnLeagueCompleted;
    public event Action? OnUsedGodMode;
    public event Action? OnUsedChallengerRV;
    public event Action? OnChallangerRVFinished;
    public event Action? OnGoldenPunchBagGet;
    public event Action? OnGoldenPunchFinished;
    public event Action? OnGoingBoss;
    public event Action<bool>? OnStoreActive;
    public event Action? OnCharacterLevelExpUp;
    public event Action? OnGodModeFinished;

    /// <summary>The current mode; scenes may preset it (the ring starts in <see cref="GameMode.Wait"/>).</summary>
    public GameMode modeGame = GameMode.Training;

    /// <summary>The next fight is the league's boss fight. Kept by the run across scenes.</summary>
    public static bool isBoss
    {
        get => GameRun.Current.Part<HubRunState>().isBoss;
        set => GameRun.Current.Part<HubRunState>().isBoss = value;
    }

    /// <summary>The last finished match was lost. Kept by the run across scenes.</summary>
    public static bool lastGameLosted
    {
        get => GameRun.Current.Part<HubRunState>().lastGameLosted;
        set => GameRun.Current.Part<HubRunState>().lastGameLosted = value;
    }

    private HubRunState HubRun => Host.Run().Part<HubRunState>();

    /// <summary>The result of this scene's match has been decided.</summary>
    public bool alreadyShowed;

    /// <summary>True once every manager has been initialised.</summary>
    public bool StartedUp { get; private set; }

    /// <summary>
    /// The base Awake runs first, so the base class has done its own set-up by the time managers
    /// receive this object.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        StartUp();
    }

    private void StartUp()
    {
        GameRun.Current.Part<HubRunState>().hubStarted = true;
        if (!InitializeManagers())
        {
            return;
        }

        Host.GetService<IScreenSleep>()?.KeepAwake();
        Host.Audio.MasterVolume = Prefs.Sound ? 1f : 0f;
        StartedUp = true;
    }

    /// <summary>The manager in <paramref name="slot"/>; null (behind a non-null type) while it is not wired.</summary>
    public T Manager<T>(HubManager slot)
        where T : MyBehaviour => (T)_managers[(int)slot]!;

    /// <summary>Puts <paramref name="manager"/> in <paramref name="slot"/>; null leaves the slot unwired.</summary>
    public void Wire(HubManager slot, MyBehaviour? manager) => _managers[(int)slot] = manager;

    private bool InitializeManagers()
    {
        foreach (var slot in StartUpOrder)
        {
            if (!InitializeManager(_managers[(int)slot], slot.ToString()))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Returns false only for a missing reference. An exception thrown by a manager's Initialize is
    /// not caught here and ends the start-up as well.
    /// </summary>
    private bool InitializeManager(MyBehaviour? manager, string name)
    {
        if (manager is null)
        {
            Log.Error($"GameManager: {name} is not wired; start-up stops here.");
            return false;
        }

        manager.Initialize(this);
        return true;
    }

    public void PlayerPunched(IFighter character) => OnPlayerPunched?.Invoke(character);

    public void ClickedScreen(int hitType, bool DecreaseHit) => OnClickedScreen?.Invoke(hitType, DecreaseHit);

    public void TouchDown() => OnTouchDown?.Invoke();

    public void PlayerPunchedRot(float degree, IFighter character) => OnPlayerPunchedRot?.Invoke(degree, character);

    public void AIAttacked() => OnAIAttacked?.Invoke();

    public void StatsEnough() => OnStatsEnoough?.Invoke();

    public void DifficultyChanged() => OnDifficultyChanged?.Invoke();

    /// <summary>Decides the match for the player once: the crown and belt pass before the win is announced.</summary>
    public void GameWin()
    {
        if (alreadyShowed)
        {
            return;
        }

        alreadyShowed = true;
        PassTitle(PrefsValue.CROWN, CrownWhom.Enemy, CrownWhom.Player);
        PassTitle(PrefsValue.BELT, CrownWhom.Enemy, CrownWhom.Player);
        OnGameWin?.Invoke();
        HubRun.lastGameLosted = false;
    }

    /// <summary>Decides the match for the opponent once: the loss is announced before the titles pass.</summary>
    public void GameLost()
    {
        if (alreadyShowed)
        {
            return;
        }

        alreadyShowed = true;
        OnGameLost?.Invoke();
        PassTitle(PrefsValue.CROWN, CrownWhom.Player, CrownWhom.Enemy);
        PassTitle(PrefsValue.BELT, CrownWhom.Player, CrownWhom.Enemy);
        HubRun.lastGameLosted = true;
    }

    /// <summary>Raises the event, then the run's, so the music (which outlives the scene) switches last.</summary>
    public void GameModeChanged(GameMode mode)
    {
        OnGameModeChanged?.Invoke(mode);
        HubRun.RaiseGameModeChanged(mode);
    }

    /// <summary>Enters the match, or before a boss fight only announces the boss (the second call starts it).</summary>
    public void StartFight()
    {
        if (HubRun.isBoss)
        {
            OnGoingBoss?.Invoke();
            HubRun.isBoss = false;
            return;
        }

        modeGame = GameMode.Match;
        GameModeChanged(GameMode.Match);
    }

    public void MoneyEffectPlayed(int money) => OnMoneyEffectPlayed?.Invoke(money);

    public void TiredBlow() => OnTiredBlow?.Invoke();

    public void BloodEffectPlayed(float value) => OnBloodEffectPlayed?.Invoke(value);

    public void DataUpgraded(DataType type) => OnDataUpgraded?.Invoke(type);

    public void GivedDamaged(IFighter character, float damage) => OnGivedDamaged?.Invoke(character, damage);

    public void LeagueCompleted() => OnLeagueCompleted?.Invoke();

    public void UsedGodMode() => OnUsedGodMode?.Invoke();

    public void UsedChallangerRV() => OnUsedChallengerRV?.Invoke();

    public void ChallangerRVFinished() => OnChallangerRVFinished?.Invoke();

    public void GoldenPunchBagGet() => OnGoldenPunchBagGet?.Invoke();

    public void GoldenPunchBagFinished() => OnGoldenPunchFinished?.Invoke();

    /// <summary>
    /// Raises the same event as the boss branch of StartFight but leaves isBoss alone, so a
    /// following StartFight still takes that branch if the flag is set.
    /// </summary>
    public void GoingBoss() => OnGoingBoss?.Invoke();

    public void StoreActive(bool value) => OnStoreActive?.Invoke(value);

    public void CharacterLevelExpUp() => OnCharacterLevelExpUp?.Invoke();

    public void GodModeFinished() => OnGodModeFinished?.Invoke();

    /// <summary>
    /// Changes the stored holder only when it equals from. On a win, a stored 1 (Enemy) becomes 2
    /// (Player), while 0 (NotYet) and 2 are left alone, so repeating the call has no further
    /// effect.
    /// </summary>
    private static void PassTitle(string key, CrownWhom from, CrownWhom to)
    {
        if (Prefs.GetIntData(key) == (int)from)
        {
            Prefs.SetIntData(key, (int)to);
        }
    }
}
