using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Storage;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// Scene variants of the match and the league for pictures and benches. They play on an in-memory copy
/// of the save (with the state they need: a boss match, a knock-out in one blow, a completed league), so
/// taking a picture never changes the player's progress: "match+prefight", "match+boss", "match+fight",
/// "match+longfight" (neither fighter falls, for benches), "match+win" (the opponent falls to the first blow; tap to knock him out), "match+lost", "match+league"
/// (the league's fifth win), "match+damage", "training+leaguecomplete", "training+league2" and
/// "training+store".
/// </summary>
public static class MatchPreviews
{
    public const string PreFight = SceneNames.SCENE_MATCH + "+prefight";
    public const string Boss = SceneNames.SCENE_MATCH + "+boss";
    public const string Fight = SceneNames.SCENE_MATCH + "+fight";
    public const string LongFight = SceneNames.SCENE_MATCH + "+longfight";
    public const string Win = SceneNames.SCENE_MATCH + "+win";
    public const string Lost = SceneNames.SCENE_MATCH + "+lost";
    public const string League = SceneNames.SCENE_MATCH + "+league";
    public const string Damage = SceneNames.SCENE_MATCH + "+damage";
    public const string LeagueComplete = SceneNames.SCENE_TRAINING + "+leaguecomplete";
    public const string LeagueTwo = SceneNames.SCENE_TRAINING + "+league2";
    public const string Store = SceneNames.SCENE_TRAINING + "+store";

    /// <summary>Registers the variants on <paramref name="host"/>.</summary>
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(PreFight, scene => Build(scene, MatchScene.Build, null, null));
        host.Scenes.Register(Boss, scene => Build(scene, MatchScene.Build, s => s.SetInt(PrefsValue.LEVEL, 4), StartFight));
        host.Scenes.Register(Fight, scene => Build(scene, MatchScene.Build, null, StartFight));
        host.Scenes.Register(LongFight, scene => Build(scene, MatchScene.Build, null, s =>
        {
            StartFight(s);
            Endure(GameManager.Instance?.AIManager.AiCreator.CreatedAI);
            Endure(GameManager.Instance?.PlayerManager.Player);
        }));
        host.Scenes.Register(Win, scene => Build(scene, MatchScene.Build, Trained, s => KnockOutReady(s, opponent: true)));
        host.Scenes.Register(Lost, scene => Build(scene, MatchScene.Build, null, s => KnockOutReady(s, opponent: false)));
        host.Scenes.Register(League, scene => Build(scene, MatchScene.Build, s =>
        {
            Trained(s);
            s.SetInt(PrefsValue.LEVEL, 4);
            s.SetInt(PrefsValue.SCORE, 60);
        }, s => KnockOutReady(s, opponent: true)));
        host.Scenes.Register(Damage, scene => Build(scene, MatchScene.Build, null, s =>
        {
            StartFight(s);
            s.FindComponent<DamageEffect>()?.EditDamage(0.05f);
        }));
        host.Scenes.Register(LeagueComplete, scene => Build(scene, TrainingScene.Build, s =>
        {
            s.SetInt(PrefsValue.LEVEL, 5);
            s.SetInt(PrefsValue.LEAGUE, 1);
            s.SetInt(PrefsValue.LEAGUE_COMPLETED_SHOW, 1);
        }, null));
        host.Scenes.Register(LeagueTwo, scene => Build(scene, TrainingScene.Build, s =>
        {
            s.SetInt(PrefsValue.LEVEL, 12);
            s.SetInt(PrefsValue.LEAGUE, 2);
        }, null));
        host.Scenes.Register(Store, scene => Build(scene, TrainingScene.Build, s => s.SetInt(PrefsValue.LEAGUE, 3), s => s.FindComponent<MenuManager>(includeInactive: true)?.OpenStore()));
    }

    private static void Build(Scene scene, SceneBuilder builder, Action<IKeyValueStore>? prepare, Action<Scene>? open)
    {
        var copy = Isolate(Prefs.Store);
        PreviewTutorials.MarkSeen();
        prepare?.Invoke(copy);

        builder(scene);
        if (open is not null)
        {
            scene.CreateObject("Preview").AddComponent<PreviewOpener>(p => p.Open = () => open(scene));
        }
    }

    /// <summary>An in-memory copy of the save that the preview plays on from now on.</summary>
    private static MemoryKeyValueStore Isolate(IKeyValueStore store)
    {
        if (store is MemoryKeyValueStore { } memory && memory.GetInt(IsolatedKey) == 1)
        {
            return memory;
        }

        var copy = new MemoryKeyValueStore();
        foreach (var entry in store.Snapshot())
        {
            switch (entry.Kind)
            {
                case StoredValueKind.Int:
                    copy.SetInt(entry.Key, entry.Int);
                    break;
                case StoredValueKind.Float:
                    copy.SetFloat(entry.Key, entry.Float);
                    break;
                default:
                    copy.SetString(entry.Key, entry.String ?? string.Empty);
                    break;
            }
        }

        copy.SetInt(IsolatedKey, 1);
        Prefs.Use(copy);
        return copy;
    }

    private const string IsolatedKey = "PreviewCopy";

    private static void Trained(IKeyValueStore store)
    {
        store.SetInt("UpgradePower", Math.Max(3, store.GetInt("UpgradePower")));
        store.SetInt("UpgradeBurnout", Math.Max(3, store.GetInt("UpgradeBurnout")));
    }

    // A moment after the first frame, as a player would: the opponent has started and listens by then.
    private static void StartFight(Scene scene)
    {
        var panel = scene.FindComponent<WaitingPanel>(includeInactive: true);
        if (panel is not null)
        {
            scene.Host.Tweens.DelayedCall(0.2f, panel.StartFight).SetUpdate(true).SetTarget(panel);
        }
    }

    // Neither fighter falls: a fight that lasts as long as a bench measures it.
    private static void Endure(Character? fighter)
    {
        if (fighter is not null)
        {
            fighter.model.lifeValue = 1e9f;
            fighter.model.maxLife = 1e9f;
        }
    }

    // One blow decides: the opponent's life (or the player's) is down to almost nothing.
    private static void KnockOutReady(Scene scene, bool opponent)
    {
        StartFight(scene);
        var hub = GameManager.Instance;
        if (hub is null)
        {
            return;
        }

        Character? fighter = opponent ? hub.AIManager.AiCreator.CreatedAI : hub.PlayerManager.Player;
        if (fighter is not null)
        {
            fighter.model.lifeValue = 0.5f;
        }
    }
}
