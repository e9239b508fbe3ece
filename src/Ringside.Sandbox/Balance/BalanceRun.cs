using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Training;

namespace Ringside.Sandbox.Balance;

/// <summary>
/// A simulated player on the real scenes, headless, from a fresh save: taps at a steady rate, buys the cheapest
/// affordable POWER / BURNOUT / INCOME upgrade whenever one is affordable, goes to fight when the gym says the
/// fighter is strong enough (or after the gym cap, <see cref="GymTimeCap"/> unless told otherwise), taps through the fight and continues back
/// to the gym, dismissing the pop-ups a player would dismiss; after a lost fight he first buys
/// <see cref="UpgradesAfterLoss"/> upgrades (or the cap runs out). The tutorials are marked seen: they steer the
/// first taps to their buttons, which a player who knows the game would press anyway; the name prompt is not asked.
/// The money and the upgrade levels are sampled every simulated second for the charts.
/// </summary>
public sealed class BalanceRun
{
    /// <summary>Seconds in the gym after which the player fights anyway, unless the run is given its own cap.</summary>
    public const float GymTimeCap = 120f;

    /// <summary>Upgrades bought after a lost fight before the gym's signal is taken again.</summary>
    public const int UpgradesAfterLoss = 2;

    /// <summary>Seconds of fighting after which the fight counts as without result.</summary>
    public const float FightCap = 300f;

    private const float Frame = 1f / 60f;
    private const float SampleEvery = 1f;
    // Past the cap, this long without an open fight button means a pop-up the run does not know blocks the way.
    private const float StuckInGym = 780f;
    private const string FightButton = "UI/FightButton";
    private const string StartFight = "UI/PreFight/Start";
    private const string WinContinue = "Overlay/Result/WinMenu/Continue";
    private const string LostContinue = "Overlay/Result/LostMenu/Continue";
    private const string LeaveRing = "UI/SwitchScene";
    private const string RewardPanel = "Overlay/RewardAnim/Panel";

    private static readonly string[] GymPopUps =
    [
        "Overlay/RewardAnim/Panel/Box/Buttons/Collect",
        "Overlay/LeagueComplete/Panel/Box/Continue",
        "Overlay/NewBag/Panel/Claim",
        "Overlay/NewProductPanel/Card/Claim",
        "Overlay/RateUs/Panel/NotNow",

        // An offer of a rewarded video (after a lost fight, say): the simulated player never watches one.
        "RewardPanel/Panel/Box/MenuFirst/Close",
        "RewardPanel/Panel/Box/WithRefusal/NoThanks",
    ];

    private static readonly DataType[] Upgrades = [DataType.POWER, DataType.BURNOUT, DataType.INCOME];

    private readonly float _tapInterval;
    private readonly EngineHost _host;
    private readonly Action _onReady;
    private readonly float _tapsPerSecond;
    private readonly Difficulty _difficulty;
    private readonly float _gymTimeCap;
    private readonly List<BalanceSample> _samples = [];
    private float _nextSample;
    private int _bought;
    private GameManager? _listenedHub;
    private float _time;
    private float _nextTap;
    private bool _ready;

    /// <summary>
    /// A fresh program whose player taps <paramref name="tapsPerSecond"/> times a second on
    /// <paramref name="difficulty"/>, with the tuning values of <paramref name="configUrl"/> (an http(s) address
    /// or a file, as the game takes them) when one is given. <paramref name="gymTimeCap"/> is how long he waits for
    /// the gym's signal before he fights anyway; a long one shows a player who trusts the signal.
    /// </summary>
    public BalanceRun(float tapsPerSecond, int seed, Difficulty difficulty = Difficulty.Classic, string? configUrl = null, float gymTimeCap = GymTimeCap)
    {
        if (!(tapsPerSecond > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(tapsPerSecond), tapsPerSecond, "taps per second must be above 0");
        }

        if (!(gymTimeCap > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(gymTimeCap), gymTimeCap, "the gym cap must be above 0");
        }

        _gymTimeCap = gymTimeCap;

        _tapInterval = 1f / tapsPerSecond;
        _tapsPerSecond = tapsPerSecond;
        _difficulty = difficulty;
        var store = new MemoryKeyValueStore();
        SkipTutorials(store);
        store.SetInt(PrefsValue.CHANGED_NAME, 0);
        store.SetInt(PrefsValue.DIFFICULTY, (int)difficulty);
        _host = new EngineHost(seed, store);
        GameRun.Begin(_host);
        if (configUrl is not null)
        {
            ApplyTuning(configUrl);
        }

        // Nothing is drawn: the host leaves out the work only a picture needs.
        _host.Headless = true;
        Prefs.Use(store);
        GameContent.Shipped.RegisterOn(_host);
        GameScenes.Register(_host);
        _onReady = () => _ready = true;
    }

    /// <summary>Plays <paramref name="matches"/> fights and reports each one.</summary>
    /// <exception cref="InvalidOperationException">The player got stuck: a pop-up the run does not know blocks the way.</exception>
    public IReadOnlyList<BalanceRow> Play(int matches) => Play(BalanceLimits.Fights(matches)).Rows;

    /// <summary>Plays until one of <paramref name="limits"/> is reached and reports each fight.</summary>
    /// <exception cref="InvalidOperationException">The player got stuck: a pop-up the run does not know blocks the way.</exception>
    public BalanceResult Play(BalanceLimits limits)
    {
        var rows = new List<BalanceRow>();
        _host.LoadScene(SceneNames.SCENE_TRAINING);
        Step();
        for (int match = 1; !Reached(limits, match - 1); match++)
        {
            float trainingStart = _time;
            bool lostLast = rows.Count > 0 && rows[^1].Outcome == BalanceOutcome.Lost;
            TrainUntilFightIsDue(trainingStart, lostLast ? UpgradesAfterLoss : 0);
            rows.Add(Fight(match, _time - trainingStart));
        }

        Sample();
        return new BalanceResult(_tapsPerSecond, _difficulty, rows, _samples);
    }

    private bool Reached(BalanceLimits limits, int fought) =>
        fought >= limits.Matches || _time >= limits.Minutes * 60f || Prefs.League >= limits.Leagues;

    // The tuning values reach the table on the frame thread, as in the game; a failed fetch is logged and
    // leaves the built-in values.
    private void ApplyTuning(string configUrl)
    {
        string cache = Path.Combine(Path.GetTempPath(), "ringside-balance-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            var remote = new RemoteConfigService(configUrl, cache, _host.MainThread);
            remote.Start();
            remote.Exchange.Wait();
            _host.MainThread.RunPending();
        }
        finally
        {
            if (Directory.Exists(cache))
            {
                Directory.Delete(cache, recursive: true);
            }
        }
    }

    private static void SkipTutorials(MemoryKeyValueStore store)
    {
        foreach (string key in (string[])[PrefsValue.STATS_TUTORIAL, PrefsValue.STORE_TUTORIAL, PrefsValue.INCREMENTAL_TUTORIAL, PrefsValue.FIGHT_TUTORIAL])
        {
            store.SetInt(key, 1);
        }
    }

    private void TrainUntilFightIsDue(float trainingStart, int upgradesFirst)
    {
        _ready = false;
        _bought = 0;
        while (true)
        {
            ListenToGym();
            DismissPopUps();
            TapWhenDue();
            BuyCheapestUpgrade();
            float inGym = _time - trainingStart;
            if (((_ready && _bought >= upgradesFirst) || inGym >= _gymTimeCap) && CanFight())
            {
                return;
            }

            if (inGym > _gymTimeCap + StuckInGym)
            {
                throw new InvalidOperationException($"stuck in the gym after {inGym:0} s: the fight button never became available (money {Prefs.Money:0}, levels {Levels()}, open: {OpenOverlays()})");
            }

            Step();
        }
    }

    private BalanceRow Fight(int match, float trainingSeconds)
    {
        string levels = Levels();
        int league = Prefs.League + 1;
        bool wasReady = _ready;
        float moneyBefore = Prefs.Money;

        Press(FightButton);
        Run(1f);
        bool boss = GameManager.Instance!.AIManager.AiCreator.BossMatch;
        Press(StartFight);
        if (boss)
        {
            Run(4.05f);
        }

        float start = _time;
        _nextTap = _time;
        var ring = GameManager.Instance!;
        while (!ring.alreadyShowed && _time - start < FightCap)
        {
            TapWhenDue();
            Step();
        }

        float length = _time - start;
        var outcome = !ring.alreadyShowed ? BalanceOutcome.NoResult
            : ring.MenuManager.LastResult?.IsWin == true ? BalanceOutcome.Win : BalanceOutcome.Lost;
        Run(7f);
        if (!_host.Click(outcome == BalanceOutcome.Win ? WinContinue : LostContinue, out _))
        {
            Press(LeaveRing);
        }

        Run(2f);
        DismissPopUps();
        return new BalanceRow(match, league, trainingSeconds, start, wasReady, levels, moneyBefore, outcome, boss, length, Prefs.Money);
    }

    private static string Levels()
    {
        var upgrades = GameManager.Instance!.UpgradeManager;
        return $"{upgrades.GetData(DataType.POWER)!.level}/{upgrades.GetData(DataType.BURNOUT)!.level}/{upgrades.GetData(DataType.INCOME)!.level}";
    }

    private void ListenToGym()
    {
        var hub = GameManager.Instance;
        if (hub is not null && hub != _listenedHub)
        {
            _listenedHub?.OnStatsEnoough -= _onReady;
            hub.OnStatsEnoough += _onReady;
            _listenedHub = hub;
        }
    }

    private bool CanFight() =>
        _host.Scenes.Active!.Find(FightButton) is { ActiveInHierarchy: true } button
        && button.GetComponent<Button>() is { Interactable: true }
        && _host.Scenes.Active.Find(RewardPanel) is not { ActiveSelf: true };

    private void TapWhenDue()
    {
        if (_time >= _nextTap)
        {
            _host.Tap();
            _nextTap += _tapInterval;
        }
    }

    private void BuyCheapestUpgrade()
    {
        var hub = GameManager.Instance!;
        string? cheapest = null;
        float cheapestCost = float.MaxValue;
        foreach (var type in Upgrades)
        {
            string path = "UI/Upgrades/" + type;
            var data = hub.UpgradeManager.GetData(type);
            if (data is null || _host.Scenes.Active!.Find(path)?.GetComponent<Button>() is not { Interactable: true })
            {
                continue;
            }

            float cost = UpgradeRules.NeedMoney(data);
            if (cost <= Prefs.Money && cost < cheapestCost)
            {
                cheapest = path;
                cheapestCost = cost;
            }
        }

        if (cheapest is not null && _host.Click(cheapest, out _))
        {
            _bought++;
        }
    }

    private void DismissPopUps()
    {
        foreach (string path in GymPopUps)
        {
            if (_host.Scenes.Active?.Find(path) is { ActiveInHierarchy: true } target && CanvasGroup.AllowsInput(target))
            {
                _host.Click(path, out _);
            }
        }
    }

    private string OpenOverlays()
    {
        var names = new List<string>();
        if (_host.Scenes.Active?.Find("Overlay") is { } overlay)
        {
            foreach (var child in overlay.Transform.Children)
            {
                if (child.SceneObject.ActiveSelf)
                {
                    names.Add(child.SceneObject.Name);
                }
            }
        }

        return names.Count == 0 ? "nothing" : string.Join(", ", names);
    }

    private void Press(string path)
    {
        if (!_host.Click(path, out string problem))
        {
            throw new InvalidOperationException($"could not press {path}: {problem} (open: {OpenOverlays()})");
        }
    }

    private void Run(float seconds)
    {
        for (float s = 0f; s < seconds; s += Frame)
        {
            Step();
        }
    }

    private void Step()
    {
        _host.Step(Frame);
        _time += Frame;
        if (_time >= _nextSample)
        {
            Sample();
            _nextSample += SampleEvery;
        }
    }

    private void Sample()
    {
        if (GameManager.Instance?.UpgradeManager is not { } upgrades)
        {
            return;
        }

        int Level(DataType type) => upgrades.GetData(type)?.level ?? 0;
        _samples.Add(new BalanceSample(_time, Prefs.Money, Level(DataType.POWER), Level(DataType.BURNOUT), Level(DataType.INCOME)));
    }
}
