using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;
using Ringside.Testing;

namespace Ringside.Game.Tests.Support;

/// <summary>
/// A fresh program on a headless host with an in-memory store, and two minimal scenes ("training" and
/// "match") each holding a hub with every manager wired, the name prompt, the rate-us prompt, the settings
/// panel and the sound manager. Tests drive it like a player: load scenes, call controls, step the clock.
/// </summary>
public sealed class GameFixture
{
    /// <summary>Field name of a hub manager left unwired in every scene (tests of the start-up stop).</summary>
    private readonly string? _missingManager;

    private readonly FreshProgram _program;

    public GameFixture(string? missingManager = null, MemoryKeyValueStore? store = null)
    {
        _missingManager = missingManager;
        _program = new FreshProgram(seed: 7, store, scene => Build(scene, GameMode.Training), scene => Build(scene, GameMode.Wait));
        Host.SetService<ISoundPlayer>(Sound);
        VibrationManager.BindRegistry(Host);
    }

    public EngineHost Host => _program.Host;

    public MemoryKeyValueStore Store => _program.Store;

    public RecordingSoundPlayer Sound { get; } = new();

    /// <summary>The hub of the loaded scene.</summary>
    public GameManager Hub => GameManager.Instance!;

    public Scene Scene => Host.Scenes.Active!;

    public NameArea NameArea => Scene.FindComponent<NameArea>(includeInactive: true)!;

    public RateUsPrompt RateUs => Scene.FindComponent<RateUsPrompt>(includeInactive: true)!;

    public Settings Settings => Scene.FindComponent<Settings>(includeInactive: true)!;

    /// <summary>Loads the gym now and runs one frame so its components start.</summary>
    public GameFixture StartInGym()
    {
        Host.LoadScene(SceneNames.SCENE_TRAINING);
        Host.Step(1f / 60f);
        return this;
    }

    /// <summary>Loads the ring now and runs one frame.</summary>
    public GameFixture StartInRing()
    {
        Host.LoadScene(SceneNames.SCENE_MATCH);
        Host.Step(1f / 60f);
        return this;
    }

    private void Build(Scene scene, GameMode mode)
    {
        var hubObject = scene.CreateObject("GameManager");
        var hub = hubObject.AddComponent<GameManager>(g => g.modeGame = mode);
        GameSceneBuilder.WireManagers(scene, hubObject, hub);
        if (_missingManager is not null)
        {
            hub.Wire(Enum.Parse<HubManager>(_missingManager), null);
        }

        var nameObject = scene.CreateObject("NameArea");
        var nameField = nameObject.CreateChild("Field").AddComponent<Ringside.Engine.UI.TextField>();
        hub.MenuManager.NameArea = nameObject.AddComponent<NameArea>(n => n.inputNameArea = nameField);
        nameObject.SetActive(false);

        var rateUs = scene.CreateObject("RateUs").AddComponent<RateUsPrompt>();
        rateUs.SceneObject.SetActive(false);
        Host.SetService<IRateUsPrompt>(rateUs);
        scene.CreateObject("Settings").AddComponent<Settings>().SceneObject.SetActive(false);
        scene.CreateObject("SoundManager").AddComponent<SoundManager>();
    }
}
