using Ringside.Engine.Input;
using Ringside.Engine.Storage;

namespace Ringside.Game.Core;

/// <summary>
/// The player's stored state over the host's key/value store, with the money and diamond balances and
/// their change events. The game calls <see cref="Use"/> at start-up; the store
/// and the events belong to the run (<see cref="GameRun"/>), so each program sees its own.
/// </summary>
public static partial class Prefs
{
    private const string DefaultPlayerNameKey = "prefight.you";
    private const int NameNotYetDue = 2;
    private const int NameGiven = -1;
    private const float FirstRunGift = 100f;

    /// <summary>Raised after every successful change of the money balance.</summary>
    public static event Action? OnMoneyChanged
    {
        add => State.OnMoneyChanged += value;
        remove => State.OnMoneyChanged -= value;
    }

    /// <summary>Raised after every successful change of the diamond balance.</summary>
    public static event Action? OnDiamondChanged
    {
        add => State.OnDiamondChanged += value;
        remove => State.OnDiamondChanged -= value;
    }

    /// <summary>The store every value is read from and written to.</summary>
    public static IKeyValueStore Store => store;

    /// <summary>Points the facade at <paramref name="keyValueStore"/> for the rest of the run.</summary>
    public static void Use(IKeyValueStore keyValueStore) => State.Store = keyValueStore;

    private static PrefsState State => GameRun.Current.Part<PrefsState>();

    private static IKeyValueStore store => State.Store;

    public static float Money => store.GetFloat(PrefsValue.MONEY);

    public static float Diamond => store.GetFloat(PrefsValue.DIAMOND);

    /// <summary>Adds to the money; a change that would leave it negative (or not a finite number) is dropped.</summary>
    public static void AddMoney(float value) => ChangeMoney(value, earned: true);

    // A gift (the first run's coins) adds to the money but not to the money earned by play.
    private static void ChangeMoney(float value, bool earned)
    {
        float next = Money + value;
        if (next < 0f || !float.IsFinite(next))
        {
            return;
        }

        store.SetFloat(PrefsValue.MONEY, next);
        if (earned && value > 0f)
        {
            store.SetFloat(PrefsValue.STAT_MONEY_EARNED, store.GetFloat(PrefsValue.STAT_MONEY_EARNED) + value);
        }

        State.OnMoneyChanged?.Invoke();
    }

    /// <summary>Adds to the diamonds; a change that would leave them negative (or not a finite number) is dropped.</summary>
    public static void AddDiamond(float value)
    {
        float next = Diamond + value;
        if (next < 0f || !float.IsFinite(next))
        {
            return;
        }

        store.SetFloat(PrefsValue.DIAMOND, next);
        State.OnDiamondChanged?.Invoke();
    }

    /// <summary>
    /// True only at the first read in the installation's life, which also grants 100 money; never when a
    /// save file was found, even one that could not be read.
    /// </summary>
    public static bool IsFirstLogin
    {
        get
        {
            if (store.GetInt(PrefsValue.ISFIRST) != 0)
            {
                return false;
            }

            // A save was on disk but could not be read: not a first run, whatever was lost with it.
            if (store is FileKeyValueStore { FoundSave: true })
            {
                store.SetInt(PrefsValue.ISFIRST, 1);
                return false;
            }

            store.SetInt(PrefsValue.ISFIRST, 1);
            ChangeMoney(FirstRunGift, earned: false);
            return true;
        }
    }

    /// <summary>Stored as 0 for on (also when absent), 1 for off.</summary>
    public static bool Sound
    {
        get => store.GetFloat(PrefsValue.SOUND) == 0f;
        set => store.SetFloat(PrefsValue.SOUND, value ? 0f : 1f);
    }

    /// <summary>Same encoding as <see cref="Sound"/>.</summary>
    public static bool Haptic
    {
        get => store.GetFloat(PrefsValue.HAPTIC) == 0f;
        set => store.SetFloat(PrefsValue.HAPTIC, value ? 0f : 1f);
    }

    /// <summary>Music volume under the sound switch, 0 to 1; 1 when absent or unreadable.</summary>
    public static float MusicVolume
    {
        get => Volume(PrefsValue.MUSIC_VOLUME);
        set => store.SetFloat(PrefsValue.MUSIC_VOLUME, Unit(value));
    }

    /// <summary>Volume of blows, hits and clicks under the sound switch, 0 to 1; 1 when absent or unreadable.</summary>
    public static float EffectsVolume
    {
        get => Volume(PrefsValue.EFFECTS_VOLUME);
        set => store.SetFloat(PrefsValue.EFFECTS_VOLUME, Unit(value));
    }

    /// <summary>No camera shakes or screen flashes; off unless stored as 1.</summary>
    public static bool ReducedMotion
    {
        get => store.GetInt(PrefsValue.REDUCED_MOTION) == 1;
        set => store.SetInt(PrefsValue.REDUCED_MOTION, value ? 1 : 0);
    }

    /// <summary>The game pauses while its window is in the background; on unless stored as 0.</summary>
    public static bool PauseOnBlur
    {
        get => store.GetInt(PrefsValue.PAUSE_ON_BLUR, 1) != 0;
        set => store.SetInt(PrefsValue.PAUSE_ON_BLUR, value ? 1 : 0);
    }

    /// <summary>The key that taps: Space unless a letter is stored; anything else stored reads as Space.</summary>
    public static Key TapKey
    {
        get => ParseTapKey(store.GetString(PrefsValue.TAP_KEY, nameof(Key.Space)));
        set => store.SetString(PrefsValue.TAP_KEY, IsTapKey(value) ? value.ToString() : nameof(Key.Space));
    }

    /// <summary>True for the keys a player may tap with: Space and the letters.</summary>
    public static bool IsTapKey(Key key) => key is Key.Space or (>= Key.A and <= Key.Z);

    /// <summary>The difficulty of the next match; Classic unless Contender is stored.</summary>
    public static Difficulty Difficulty
    {
        get => store.GetInt(PrefsValue.DIFFICULTY) == (int)Difficulty.Contender ? Difficulty.Contender : Difficulty.Classic;
        set => store.SetInt(PrefsValue.DIFFICULTY, (int)value);
    }

    /// <summary>The stored language code ("en", "es", "de"); empty before the first start chose one.</summary>
    public static string Language
    {
        get => store.GetString(PrefsValue.LANGUAGE, string.Empty);
        set => store.SetString(PrefsValue.LANGUAGE, value);
    }

    public static int GetIntData(string name) => store.GetInt(name);

    public static void SetIntData(string name, int value) => store.SetInt(name, value);

    public static void AddIncData(string name) => store.SetInt(name, store.GetInt(name) + 1);

    public static CrownWhom CrownWhom => (CrownWhom)store.GetInt(PrefsValue.CROWN);

    public static CrownWhom BeltWhom => (CrownWhom)store.GetInt(PrefsValue.BELT);

    public static int PlayerScore
    {
        get => store.GetInt(PrefsValue.SCORE);
        set => store.SetInt(PrefsValue.SCORE, value);
    }

    /// <summary>A write always advances the league by one, whatever value is given.</summary>
    public static int League
    {
        get => store.GetInt(PrefsValue.LEAGUE);
        set => store.SetInt(PrefsValue.LEAGUE, store.GetInt(PrefsValue.LEAGUE) + 1);
    }

    public static int Punch_Bag
    {
        get => store.GetInt(PrefsValue.PUNCH_BAG);
        set => store.SetInt(PrefsValue.PUNCH_BAG, value);
    }

    /// <summary>"YOU" (in the player's language) until a name is given; writing marks the name as given first.</summary>
    public static string Player_Name
    {
        get => store.GetString(PrefsValue.PLAYER_NAME, string.Empty) is { Length: > 0 } name ? name : Texts.Get(DefaultPlayerNameKey);
        set
        {
            Name_Changed_Before = NameGiven;
            store.SetString(PrefsValue.PLAYER_NAME, value);
        }
    }

    /// <summary>2 = prompt not yet due, 1 = due at the next chance, -1 = a name has been given.</summary>
    public static int Name_Changed_Before
    {
        get => store.GetInt(PrefsValue.CHANGED_NAME, NameNotYetDue);
        set => store.SetInt(PrefsValue.CHANGED_NAME, value);
    }

    public static bool Stats_Tutorail
    {
        get => store.GetInt(PrefsValue.STATS_TUTORIAL) != 0;
        set => store.SetInt(PrefsValue.STATS_TUTORIAL, 1);
    }

    public static bool Store_Tutorail
    {
        get => store.GetInt(PrefsValue.STORE_TUTORIAL) != 0;
        set => store.SetInt(PrefsValue.STORE_TUTORIAL, 1);
    }

    public static bool Incremental_Tutorial
    {
        get => store.GetInt(PrefsValue.INCREMENTAL_TUTORIAL) != 0;
        set => store.SetInt(PrefsValue.INCREMENTAL_TUTORIAL, 1);
    }

    public static bool Fight_Tutorial
    {
        get => store.GetInt(PrefsValue.FIGHT_TUTORIAL) != 0;
        set => store.SetInt(PrefsValue.FIGHT_TUTORIAL, 1);
    }

    public static float Exp
    {
        get => store.GetFloat(PrefsValue.EXP);
        set => store.SetFloat(PrefsValue.EXP, value);
    }

    public static float LevelExp
    {
        get => store.GetFloat(PrefsValue.LEVEL_EXP);
        set => store.SetFloat(PrefsValue.LEVEL_EXP, value);
    }

    // Only a key's own name: a number or a different case is not one of the stored forms.
    private static Key ParseTapKey(string? name) =>
        Enum.TryParse<Key>(name, out var key) && IsTapKey(key) && key.ToString() == name
            ? key
            : Key.Space;

    private static float Volume(string key) => store.HasKey(key) ? Unit(store.GetFloat(key, 1f)) : 1f;

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
