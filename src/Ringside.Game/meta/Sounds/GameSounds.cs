using System.Diagnostics.CodeAnalysis;
using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>
/// Every clip the game plays, synthesised in code from fixed seeds so each run sounds the same. A clip is
/// built the first time it is asked for and kept for the rest of the run; <see cref="WarmUp"/> builds them
/// all at once (a fraction of a second) so no blow stalls on its first sound.
/// </summary>
public static class GameSounds
{
    // Clip names: stable, since the sound manager and content refer to them.
    public const string BagHit1 = "bag_hit_1";
    public const string BagHit2 = "bag_hit_2";
    public const string BagHit3 = "bag_hit_3";
    public const string EnemyHit1 = "enemy_hit_1";
    public const string EnemyHit2 = "enemy_hit_2";
    public const string EnemyHit3 = "enemy_hit_3";
    public const string Swing = "swing";
    public const string HeavyHit = "heavy_hit";
    public const string Knockout = "knockout";
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Upgrade = "upgrade";
    public const string Reward = "reward";
    public const string Denied = "denied";
    public const string Bell = "bell";
    public const string TiredThump = "tired_thump";
    public const string MusicGym = "music_gym";
    public const string MusicRing = "music_ring";

    /// <summary>The blows on the training bag, one picked at random per hit.</summary>
    public static readonly IReadOnlyList<string> BagHits = [BagHit1, BagHit2, BagHit3];

    /// <summary>The blows on an opponent, one picked at random per hit.</summary>
    public static readonly IReadOnlyList<string> EnemyHits = [EnemyHit1, EnemyHit2, EnemyHit3];

    /// <summary>The music loops; play them with looping on.</summary>
    public static readonly IReadOnlyList<string> MusicLoops = [MusicGym, MusicRing];

    // Field order matters: the cache is made from the recipes, so they must exist first.
    private static readonly Dictionary<string, Func<AudioClip>> Recipes = CreateRecipes();

    // Process-wide on purpose: a clip is the same in every run and costly to synthesise, so it is made once.
    private static readonly Dictionary<string, Lazy<AudioClip>> Cache = CreateCache();

    /// <summary>Every clip name.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        BagHit1, BagHit2, BagHit3, EnemyHit1, EnemyHit2, EnemyHit3, Swing, HeavyHit, Knockout,
        Click, Coin, Upgrade, Reward, Denied, Bell, MusicGym, MusicRing, TiredThump,
    ];

    /// <summary>The clip called <paramref name="name"/>; an unknown name throws <see cref="KeyNotFoundException"/>.</summary>
    public static AudioClip Get(string name)
    {
        if (!TryGet(name, out var clip))
        {
            throw new KeyNotFoundException($"There is no game sound called '{name}'.");
        }

        return clip;
    }

    /// <summary>The clip called <paramref name="name"/>, or false when there is none.</summary>
    public static bool TryGet(string? name, [NotNullWhen(true)] out AudioClip? clip)
    {
        if (name is not null && Cache.TryGetValue(name, out var entry))
        {
            clip = entry.Value;
            return true;
        }

        clip = null;
        return false;
    }

    /// <summary>The clips called <paramref name="names"/>, in that order (for the random hit lists).</summary>
    public static IReadOnlyList<AudioClip> GetAll(IReadOnlyList<string> names)
    {
        var clips = new AudioClip[names.Count];
        for (int i = 0; i < clips.Length; i++)
        {
            clips[i] = Get(names[i]);
        }

        return clips;
    }

    /// <summary>True for the looping music clips.</summary>
    public static bool IsMusic(string name) => name is MusicGym or MusicRing;

    // The one synthesis of the process's clip cache, whichever run started it.
    private static Task? warmUp;

    /// <summary>True while <see cref="WarmUpInBackground"/> is still building clips.</summary>
    public static bool IsWarmingUp => warmUp is { IsCompleted: false };

    /// <summary>True once the clip called <paramref name="name"/> has been built.</summary>
    public static bool IsReady(string name) => Cache.TryGetValue(name, out var entry) && entry.IsValueCreated;

    /// <summary>
    /// Builds every clip on a worker thread (effects first, the music loops last), so the first frame does
    /// not wait for synthesis; a clip asked for meanwhile is built by whichever thread gets to it first.
    /// Then it hands the synthesis's scratch memory back to the system.
    /// </summary>
    public static void WarmUpInBackground() => warmUp ??= Task.Run(() =>
    {
        foreach (var (name, entry) in Cache)
        {
            // Each loop's build leaves the most scratch; the effects' builds together come close.
            if (IsMusic(name))
            {
                ReturnScratchMemory();
            }

            _ = entry.Value;
        }

        ReturnScratchMemory();
    });

    /// <summary>Builds every clip now, so later calls only look them up.</summary>
    public static void WarmUp()
    {
        foreach (var entry in Cache.Values)
        {
            _ = entry.Value;
        }
    }

    // Synthesis leaves some 30 MB of float scratch (most of it in large-object buffers) that the collector
    // would otherwise keep committed for the whole run; a compacting collection after each big build returns it
    // before the next one adds to it.
    private static void ReturnScratchMemory() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Builds a fresh copy of a clip, bypassing the cache (for checking that builds repeat exactly).</summary>
    internal static AudioClip Build(string name) =>
        Recipes.TryGetValue(name, out var recipe) ? recipe() : throw new KeyNotFoundException($"There is no game sound called '{name}'.");

    private static Dictionary<string, Func<AudioClip>> CreateRecipes() => new(StringComparer.Ordinal)
    {
        [BagHit1] = () => ImpactSounds.BagHit(BagHit1, startHz: 120f, endHz: 45f, seconds: 0.30f, slapHz: 2200f, seed: 11),
        [BagHit2] = () => ImpactSounds.BagHit(BagHit2, startHz: 135f, endHz: 50f, seconds: 0.27f, slapHz: 2800f, seed: 23),
        [BagHit3] = () => ImpactSounds.BagHit(BagHit3, startHz: 108f, endHz: 42f, seconds: 0.36f, slapHz: 1700f, seed: 37),
        [EnemyHit1] = () => ImpactSounds.EnemyHit(EnemyHit1, bodyHz: 78f, seconds: 0.24f, crunch: 0.45f, seed: 51),
        [EnemyHit2] = () => ImpactSounds.EnemyHit(EnemyHit2, bodyHz: 92f, seconds: 0.21f, crunch: 0.6f, seed: 63),
        [EnemyHit3] = () => ImpactSounds.EnemyHit(EnemyHit3, bodyHz: 70f, seconds: 0.28f, crunch: 0.35f, seed: 79),
        [Swing] = () => ImpactSounds.Swing(Swing),
        [TiredThump] = () => ImpactSounds.TiredThump(TiredThump),
        [HeavyHit] = () => ImpactSounds.HeavyHit(HeavyHit),
        [Knockout] = () => ImpactSounds.Knockout(Knockout),
        [Click] = () => InterfaceSounds.Click(Click),
        [Coin] = () => InterfaceSounds.Coin(Coin),
        [Upgrade] = () => InterfaceSounds.Upgrade(Upgrade),
        [Reward] = () => InterfaceSounds.Reward(Reward),
        [Denied] = () => InterfaceSounds.Denied(Denied),
        [Bell] = () => InterfaceSounds.Bell(Bell),
        [MusicGym] = () => GymMusic.Build(MusicGym),
        [MusicRing] = () => RingMusic.Build(MusicRing),
    };

    private static Dictionary<string, Lazy<AudioClip>> CreateCache()
    {
        var cache = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var (name, recipe) in Recipes)
        {
            cache[name] = new Lazy<AudioClip>(recipe, LazyThreadSafetyMode.ExecutionAndPublication);
        }

        return cache;
    }
}
