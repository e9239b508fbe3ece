using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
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

    /// <param name="prepare">Fills the save before the program starts.</param>
    /// <param name="firstRun">
    /// A fresh install whose first-run tutorials are still to come; otherwise the save starts past them, as a
    /// returning player's does, so their overlays cover nothing a test presses.
    /// </param>
    /// <param name="store">The save to play on (a test's own kind of store), else a fresh one in memory.</param>
    public RealScene(Action<MemoryKeyValueStore>? prepare = null, bool firstRun = false, MemoryKeyValueStore? store = null)
    {
        store ??= new MemoryKeyValueStore();
        if (!firstRun)
        {
            PastTutorials(store);
        }

        prepare?.Invoke(store);
        _program = new FreshProgram(seed: 5, store);
        AnalyticsJournal.Use(Analytics);
        Host.SetService(new LaunchOptions(DataDirectory: "/saves/here"));
        VibrationManager.BindRegistry(Host);
    }

    public MemoryKeyValueStore Store => _program.Store;

    /// <summary>A returning player's save: the first-run tutorials are behind them and cover nothing.</summary>
    public static void PastTutorials(MemoryKeyValueStore store)
    {
        foreach (string flag in (string[])["StatsTutorail", "IncrementalTutorail", "FightTutorail"])
        {
            store.SetInt(flag, 1);
        }
    }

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
