using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;
using Ringside.Game.Training;
using Ringside.Testing;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// A fresh program whose gym holds only the parts of the upgrade panel, the tap panel and the fight button
/// (on the shipped upgrade records), and whose ring holds the tap panel with its hit bar. The first-run
/// gift is already spent, so money is exactly what the test stores. Frames are 1/16 s, exact in floats.
/// </summary>
internal sealed class UpgradeGymScene
{
    public const float Frame = 1f / 16f;

    private readonly FreshProgram _program;

    public UpgradeGymScene(float money = 0f, int power = 0, int burnout = 0, int income = 0, int league = 0)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(PrefsValue.ISFIRST, 1);
        store.SetFloat(PrefsValue.MONEY, money);
        store.SetInt("UpgradePower", power);
        store.SetInt("UpgradeBurnout", burnout);
        store.SetInt("UpgradeIncome", income);
        store.SetInt(PrefsValue.LEAGUE, league);
        _program = new FreshProgram(seed: 3, store, BuildGym, BuildRing);
        Host.SetService<ISoundPlayer>(Sound);
        Host.SetService<IRewardedVideoService>(Videos);
    }

    public MemoryKeyValueStore Store => _program.Store;

    public EngineHost Host => _program.Host;

    public RecordingSoundPlayer Sound { get; } = new();

    public UpgradeVideoStub Videos { get; } = new();

    public GameManager Hub => GameManager.Instance!;

    public Scene Scene => Host.Scenes.Active!;

    public PanelCicker Tap => Scene.FindComponent<PanelCicker>()!;

    public MenuManager Menus => Hub.MenuManager;

    /// <summary>Loads the gym and runs its first frame.</summary>
    public UpgradeGymScene StartInGym()
    {
        Host.LoadScene(SceneNames.SCENE_TRAINING);
        Host.Step(Frame);
        return this;
    }

    public UpgradeGymScene StartInRing()
    {
        Host.LoadScene(SceneNames.SCENE_MATCH);
        Host.Step(Frame);
        return this;
    }

    public void Frames(int count) => Host.RunFrames(count, Frame);

    public UpgradeButton Button(DataType type) => Scene.Find("UI/Upgrades/" + type)!.GetComponent<UpgradeButton>()!;

    public SceneObject Object(string path) => Scene.Find(path)!;

    /// <summary>The centre of a UI object in canvas units, where a real press would land.</summary>
    public Vector2 CentreOf(string path) => Object(path).GetComponent<RectTransform>()!.GetCanvasRect().Center;

    /// <summary>Clicks a widget by path the way a press would, failing the test when it cannot be clicked.</summary>
    public void Click(string path)
    {
        Assert.True(Host.Click(path, out string problem), problem);
    }

    /// <summary>Every <c>ClickedScreen</c> the hub raises from now on.</summary>
    public List<(int HitType, bool Decrease, float Time)> RecordHits()
    {
        var hits = new List<(int, bool, float)>();
        Hub.OnClickedScreen += (type, decrease) => hits.Add((type, decrease, Host.Clock.Time));
        return hits;
    }

    /// <summary>Every <c>DataUpgraded</c> the hub raises from now on.</summary>
    public List<DataType> RecordUpgrades()
    {
        var upgrades = new List<DataType>();
        Hub.OnDataUpgraded += upgrades.Add;
        return upgrades;
    }

    private static void BuildGym(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Training);
        TapPart.Build(ctx);
        UpgradePanelPart.Build(ctx);
        FightButtonPart.Build(ctx);
        scene.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    private static void BuildRing(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Match);
        TapPart.Build(ctx, withHitBar: true);
    }
}
