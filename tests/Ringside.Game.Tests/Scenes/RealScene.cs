using Ringside.Engine.Hosting;
using Ringside.Engine.Scenes;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;
using Ringside.Testing;

namespace Ringside.Game.Tests.Scenes;

/// <summary>A fresh program running the game's real scenes headless, with analytics kept in memory.</summary>
public sealed class RealScene
{
    private readonly FreshProgram _program;

    public RealScene(Action<MemoryKeyValueStore>? prepare = null)
    {
        var store = new MemoryKeyValueStore();
        prepare?.Invoke(store);
        _program = new FreshProgram(seed: 5, store);
        AnalyticsJournal.Use(Analytics);
        Host.SetService(new LaunchOptions(DataDirectory: "/saves/here"));
        VibrationManager.BindRegistry(Host);
    }

    public MemoryKeyValueStore Store => _program.Store;

    public EngineHost Host => _program.Host;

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
