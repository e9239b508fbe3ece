using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Offers;

/// <summary>
/// A fresh program on the real gym and ring, with a rewarded-video service chosen by the test (a hand-driven
/// one unless a launch mode is given). Unless asked for a new installation the first run is already behind it, so offers may
/// come. Frames are 1/16 s, exact in floats.
/// </summary>
internal sealed class OffersGym
{
    public const float Frame = 1f / 16f;

    public OffersGym(RewardedVideoMode? mode = null, bool newInstallation = false, Action<MemoryKeyValueStore>? prepare = null)
    {
        GameRun.StartFresh();
        if (!newInstallation)
        {
            Store.SetInt(PrefsValue.ISFIRST, 1);

            // A returning player: the first-run tutorials are behind them and cover nothing.
            foreach (string flag in (string[])["StatsTutorail", "IncrementalTutorail", "FightTutorail"])
            {
                Store.SetInt(flag, 1);
            }
        }

        prepare?.Invoke(Store);
        Host = new EngineHost(seed: 9, Store);
        Prefs.Use(Store);
        AnalyticsJournal.Use(Analytics);
        EventLoggingService.CheckAndFixDependenciesAsync().GetAwaiter().GetResult();
        Host.SetService<ISoundPlayer>(Sound);
        Host.SetService(new LaunchOptions(DataDirectory: "/saves/here"));
        Service = mode is { } real ? RewardedVideoServices.Register(real, Host) : Videos;
        Host.SetService(Service);
        GameScenes.Register(Host);
    }

    public MemoryKeyValueStore Store { get; } = new();

    public EngineHost Host { get; }

    public ListAnalyticsWriter Analytics { get; } = new();

    public RecordingSoundPlayer Sound { get; } = new();

    public ControlledVideos Videos { get; } = new();

    public IRewardedVideoService Service { get; }

    public Scene Scene => Host.Scenes.Active!;

    public GameManager Hub => GameManager.Instance!;

    public AdManager Ads => Hub.AdManager;

    public RewardProductPanel Panel => Hub.RewardProductPanel;

    public RVController Rotation => Find<RVController>();

    public TrainerRV Trainer => Find<TrainerRV>();

    public FlyingRV Flying => Find<FlyingRV>();

    public EnemyRV Challenger => Find<EnemyRV>();

    /// <summary>Loads the gym and runs its first frame.</summary>
    public OffersGym StartInGym()
    {
        Host.LoadScene(SceneNames.SCENE_TRAINING);
        Host.Step(Frame);
        return this;
    }

    public void Frames(int count) => Host.RunFrames(count, Frame);

    public void Seconds(float seconds) => Host.RunFor(seconds, Frame);

    public void Click(string path)
    {
        Assert.True(Host.Click(path, out string problem), problem);
        Host.Step(Frame);
    }

    public int EventCount(string name) => Analytics.Entries().Count(e => e.Kind == "event" && e.Label == name);

    public T Find<T>()
        where T : class => Scene.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException(typeof(T).Name + " missing");
}
