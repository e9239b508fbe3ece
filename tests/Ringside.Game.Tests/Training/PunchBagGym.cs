/*
 * Wraps a fresh program so that tests can load the gym or the ring, throw punches and read back
 * sounds, haptics and stored values. Construct it first, then call InGym or InRing, since the hub,
 * bags and player are looked up in whatever scene is loaded at the time.
 */
using Ringside.Game.Meta.Sounds;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;
using Ringside.Game.Training;
using Ringside.Testing;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// The real gym and ring on a headless host, with recorded sounds and haptics, for the bag, money and
/// unlock tests. Blows are raised on the hub the way the player's fighter raises them.
/// </summary>
internal sealed class PunchBagGym
{
    public const float Frame = 1f / 60f;

    private readonly FreshProgram _program;

    public PunchBagGym(MemoryKeyValueStore? store = null)
    {
        _program = new FreshProgram(seed: 11, store);
        // Property initialisers run before the constructor body, so both recorders already exist
        // here.
        VibrationManager.Use(Haptics);
        Host.SetService<ISoundPlayer>(Sound);
        // Created among the persistent objects so that it outlives the scene loads that follow.
        Host.Scenes.Persistent.CreateObject("SoundManager").AddComponent<SoundManager>();
    }

    public EngineHost Host => _program.Host;

    public MemoryKeyValueStore Store => _program.Store;

    public RecordingSoundPlayer Sound { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public GameManager Hub => GameManager.Instance!;

    public PunchBox Bag => Find("PunchBag");

    public PunchBox Trainer => Find("TrainerBag");

    public Player Player => Hub.PlayerManager.Player;

    public PunchBagGym InGym()
    {
        Host.LoadScene(SceneNames.SCENE_TRAINING);
        // One frame lets the new scene run its first update before a test looks at it.
        Host.Step(Frame);
        return this;
    }

    public PunchBagGym InRing()
    {
        Host.LoadScene(SceneNames.SCENE_MATCH);
        Host.Step(Frame);
        return this;
    }

    public void Punch(PunchType type = PunchType.LeftPunch)
    {
        // The type has to be on the model before the event is raised, because the event passes
        // just the player.
        Player.model.lastAttackType = (int)type;
        Hub.PlayerPunched(Player);
    }

    public int BagSounds()
    {
        int count = 0;
        for (int i = 0; i < Sound.Effects.Count; i++)
        {
            // Other recorded effects are ignored, so the count covers bag hits alone.
            if (GameSounds.BagHits.Contains(Sound.Effects[i]))
            {
                count++;
            }
        }

        return count;
    }

    private PunchBox Find(string name)
    {
        var list = new List<PunchBox>();
        Host.Scenes.Active!.FindComponents(list, includeInactive: true);
        // Single throws if the name is missing or doubled. Each lookup also allocates a list, so
        // keep Bag and Trainer out of allocation measurements.
        return list.Single(b => b.SceneObject.Name == name);
    }

    internal sealed class RecordingHaptics : IHapticsService
    {
        public List<HapticType> Pulses { get; } = [];

        public void Pulse(HapticType type) => Pulses.Add(type);
    }
}
