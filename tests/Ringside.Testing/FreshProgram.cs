using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Scenes;
using Ringside.Game.Training;

namespace Ringside.Testing;

/// <summary>
/// A fresh program on a headless host: a fresh run of the game's state, an in-memory store bound to the
/// stored-state facade, the shipped content registered as the boot registers it, and the gym and the ring
/// registered (the real builders unless a test gives its own). Tests load a scene and step the clock.
/// </summary>
public sealed class FreshProgram
{
    /// <summary>Starts the program; <paramref name="store"/> may be filled beforehand to begin from a save.</summary>
    public FreshProgram(int seed, MemoryKeyValueStore? store = null, SceneBuilder? gym = null, SceneBuilder? ring = null)
    {
        Store = store ?? new MemoryKeyValueStore();
        Host = new EngineHost(seed, Store);
        GameRun.Begin(Host);
        Prefs.Use(Store);
        GameContent.Shipped.RegisterOn(Host);
        Host.SetService(ShippedKeys);
        GameScenes.Register(Host, gym, ring);
    }

    // The stored keys the shipped content decides, as the boot registers them (read once: content never changes).
    private static readonly ContentKeys ShippedKeys = TrainingContentKeys.ReadShipped();

    /// <summary>The program's host.</summary>
    public EngineHost Host { get; }

    /// <summary>The program's store.</summary>
    public MemoryKeyValueStore Store { get; }

    /// <summary>The content the scenes are built from.</summary>
    public static GameContent Content => GameContent.Shipped;

    /// <summary>The loaded scene.</summary>
    public Scene Scene => Host.Scenes.Active!;

    /// <summary>The hub of the loaded scene.</summary>
    public GameManager Hub => GameManager.Instance!;

    /// <summary>Also registers the scene previews ("training+settings", ...).</summary>
    public FreshProgram WithPreviews()
    {
        ScenePreviews.Register(Host);
        return this;
    }

    /// <summary>Loads <paramref name="scene"/> now and runs one frame of <paramref name="frame"/> seconds so its components start.</summary>
    public FreshProgram Start(string scene, float frame = 1f / 60f)
    {
        Host.LoadScene(scene);
        Host.Step(frame);
        return this;
    }
}
