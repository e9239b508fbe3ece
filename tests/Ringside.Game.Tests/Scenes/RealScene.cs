using Ringside.Engine.Hosting;
using Ringside.Engine.Scenes;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Scenes;

/// <summary>A fresh program running the game's real scenes headless, with analytics kept in memory.</summary>
public sealed class RealScene
{
    public RealScene(Action<MemoryKeyValueStore>? prepare = null)
    {
        GameStatics.ResetAll();
        prepare?.Invoke(Store);
        Host = new EngineHost(seed: 5, Store);
        Prefs.Use(Store);
        AnalyticsJournal.Use(Analytics);
        Host.SetService(new LaunchOptions(DataDirectory: "/saves/here"));
        VibrationManager.BindRegistry(Host);
        Host.Scenes.Register(SceneNames.SCENE_TRAINING, TrainingScene.Build);
        Host.Scenes.Register(SceneNames.SCENE_MATCH, MatchScene.Build);
    }

    public MemoryKeyValueStore Store { get; } = new();

    public EngineHost Host { get; }

    public ListAnalyticsWriter Analytics { get; } = new();

    public Scene Scene => Host.Scenes.Active!;

    public GameManager Hub => GameManager.Instance!;

    public RealScene Start(string scene)
    {
        Host.LoadScene(scene);
        Host.Step(1f / 60f);
        return this;
    }

    public void Click(string path)
    {
        Assert.True(Host.Click(path, out string problem), problem);
        Host.Step(1f / 60f);
    }

    public T Find<T>()
        where T : class => Scene.FindComponent<T>(includeInactive: true) ?? throw new InvalidOperationException(typeof(T).Name + " missing");
}
