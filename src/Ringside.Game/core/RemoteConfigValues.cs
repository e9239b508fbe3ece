using System.Globalization;

namespace Ringside.Game.Core;

/// <summary>
/// Balance values that the remote configuration may replace once per run; the values are the run's. Each field's name is its key.
/// Lists are decimal integers separated by ",".
/// </summary>
public static class RemoteConfigValues
{
    public const string DefaultIncomeMaxLevelPerLeague = "15,25,35,50,100,200,400,500";
    public const string DefaultStoreList = "0,20,-2,-2,20,20";
    public const string DefaultPackValues = "1,20,50,100";
    public const string DefaultPackScalePerLeague = "1,2,3,4,5";
    public const string DefaultPackPrices = "0,2,3,4";
    public const string DefaultLevelBarExpNeeded = "20,21,25,26,30,31,35,36,40,40,40,40,40,45,40,45,40,45,40,45,40,45,40,45,40";

    public static string str_income_maxLevel_perLeague
    {
        get => Tuning.str_income_maxLevel_perLeague;
        set => Tuning.str_income_maxLevel_perLeague = value;
    }

    public static string str_store_short
    {
        get => Tuning.str_store_short;
        set => Tuning.str_store_short = value;
    }

    public static string str_store_hair
    {
        get => Tuning.str_store_hair;
        set => Tuning.str_store_hair = value;
    }

    public static string str_store_gloves
    {
        get => Tuning.str_store_gloves;
        set => Tuning.str_store_gloves = value;
    }

    public static string str_store_berd
    {
        get => Tuning.str_store_berd;
        set => Tuning.str_store_berd = value;
    }

    public static string str_iap_battlepointpacks_values
    {
        get => Tuning.str_iap_battlepointpacks_values;
        set => Tuning.str_iap_battlepointpacks_values = value;
    }

    public static string str_iap_cashofferspacks_values
    {
        get => Tuning.str_iap_cashofferspacks_values;
        set => Tuning.str_iap_cashofferspacks_values = value;
    }

    public static string str_iap_cashofferspacks_scale_perLeague
    {
        get => Tuning.str_iap_cashofferspacks_scale_perLeague;
        set => Tuning.str_iap_cashofferspacks_scale_perLeague = value;
    }

    public static string str_iap_cashofferspacks_prices
    {
        get => Tuning.str_iap_cashofferspacks_prices;
        set => Tuning.str_iap_cashofferspacks_prices = value;
    }

    public static string str_level_bar_exp_needed_values
    {
        get => Tuning.str_level_bar_exp_needed_values;
        set => Tuning.str_level_bar_exp_needed_values = value;
    }

    public static float action_win_combat_gain_x_XP
    {
        get => Tuning.action_win_combat_gain_x_XP;
        set => Tuning.action_win_combat_gain_x_XP = value;
    }

    public static float action_win_boss_gain_x_XP
    {
        get => Tuning.action_win_boss_gain_x_XP;
        set => Tuning.action_win_boss_gain_x_XP = value;
    }

    public static float action_power_upgrade_gain_x_XP
    {
        get => Tuning.action_power_upgrade_gain_x_XP;
        set => Tuning.action_power_upgrade_gain_x_XP = value;
    }

    public static float action_stamina_upgrade_gain_x_XP
    {
        get => Tuning.action_stamina_upgrade_gain_x_XP;
        set => Tuning.action_stamina_upgrade_gain_x_XP = value;
    }

    // Contender's growth of the opponents' strength and stamina (ContenderGrowth): per win in the league, per
    // league, a boss once more, the stamina's and the life's scales, and the share of his edge each fight lost
    // in a row to him takes off the rematch.
    public const float DefaultContenderLevelRate = 0.04f;
    public const float DefaultContenderLeagueRate = 0.05f;
    public const float DefaultContenderBossScale = 1.03f;
    public const float DefaultContenderStaminaScale = 1.3f;
    public const float DefaultContenderLifeScale = 1.6f;
    public const float DefaultContenderRematchEase = 1f;
    public static float contender_level_rate
    {
        get => Tuning.contender_level_rate;
        set => Tuning.contender_level_rate = value;
    }

    public static float contender_league_rate
    {
        get => Tuning.contender_league_rate;
        set => Tuning.contender_league_rate = value;
    }

    public static float contender_boss_scale
    {
        get => Tuning.contender_boss_scale;
        set => Tuning.contender_boss_scale = value;
    }

    public static float contender_stamina_scale
    {
        get => Tuning.contender_stamina_scale;
        set => Tuning.contender_stamina_scale = value;
    }

    public static float contender_life_scale
    {
        get => Tuning.contender_life_scale;
        set => Tuning.contender_life_scale = value;
    }

    public static float contender_rematch_ease
    {
        get => Tuning.contender_rematch_ease;
        set => Tuning.contender_rematch_ease = value;
    }

    /// <summary>Keys of the list values, in table order.</summary>
    public static readonly string[] ListKeys =
    [
        nameof(str_income_maxLevel_perLeague), nameof(str_store_short), nameof(str_store_hair),
        nameof(str_store_gloves), nameof(str_store_berd), nameof(str_iap_battlepointpacks_values),
        nameof(str_iap_cashofferspacks_values), nameof(str_iap_cashofferspacks_scale_perLeague),
        nameof(str_iap_cashofferspacks_prices), nameof(str_level_bar_exp_needed_values),
    ];

    /// <summary>Keys of the number values, in table order.</summary>
    public static readonly string[] NumberKeys =
    [
        nameof(action_win_combat_gain_x_XP), nameof(action_win_boss_gain_x_XP),
        nameof(action_power_upgrade_gain_x_XP), nameof(action_stamina_upgrade_gain_x_XP),
        nameof(contender_level_rate), nameof(contender_league_rate), nameof(contender_boss_scale),
        nameof(contender_stamina_scale), nameof(contender_life_scale), nameof(contender_rematch_ease),
    ];

    private const NumberStyles PieceStyle = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    // The run's values: each program starts from the defaults, whatever an earlier one in the process activated.
    private static TuningValues Tuning => GameRun.Current.Part<TuningValues>();

    /// <summary>Every list piece as a signed integer; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static int[] ParseList(string list)
    {
        string[] pieces = list.Split(',');
        var values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], PieceStyle, CultureInfo.InvariantCulture, out values[i]))
            {
                throw new FormatException($"'{pieces[i]}' is not a 32-bit integer.");
            }
        }

        return values;
    }

    /// <summary>True when every piece of <paramref name="list"/> reads as an integer.</summary>
    public static bool IsWellFormedList(string list)
    {
        foreach (string piece in list.Split(','))
        {
            if (!int.TryParse(piece, PieceStyle, CultureInfo.InvariantCulture, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Most pieces a tuning list may hold.</summary>
    public const int MaxListPieces = 1000;

    /// <summary>
    /// The smallest and largest sound piece of a list key: a level cap or an experience step below 1 would
    /// block an upgrade or a level for good, a negative count or price makes no sense, and a store price may
    /// be negative (a number of rewarded videos).
    /// </summary>
    public static (int Min, int Max) PieceRange(string key) => key switch
    {
        nameof(str_income_maxLevel_perLeague) => (1, 100_000),
        nameof(str_level_bar_exp_needed_values) => (1, 1_000_000),
        nameof(str_store_short) or nameof(str_store_hair) or nameof(str_store_gloves) or nameof(str_store_berd) => (-1000, 1_000_000),
        nameof(str_iap_cashofferspacks_scale_perLeague) => (0, 10_000),
        _ => (0, 1_000_000),
    };

    /// <summary>Null when every piece of <paramref name="list"/> is an integer in the key's range, else what is wrong.</summary>
    public static string? CheckList(string key, string list)
    {
        string[] pieces = list.Split(',');
        if (pieces.Length > MaxListPieces)
        {
            return $"it has {pieces.Length} pieces, more than {MaxListPieces}";
        }

        var (min, max) = PieceRange(key);
        foreach (string piece in pieces)
        {
            if (!int.TryParse(piece, PieceStyle, CultureInfo.InvariantCulture, out int value))
            {
                return $"'{piece}' is not a 32-bit integer";
            }

            if (value < min || value > max)
            {
                return $"{value} is outside {min} … {max}";
            }
        }

        return null;
    }

    /// <summary>The element at <paramref name="index"/> clamped into 0 … length − 1.</summary>
    public static int ElementClamped(string list, int index)
    {
        int[] values = ParseList(list);
        return values[Math.Clamp(index, 0, values.Length - 1)];
    }

    /// <summary>The highest level of the income upgrade in <paramref name="league"/> (last element beyond the list).</summary>
    public static int IncomeMaxLevel(int league)
    {
        int[] caps = ParseList(str_income_maxLevel_perLeague);
        return caps[Math.Min(league, caps.Length - 1)];
    }

    /// <summary>The built-in default of a key, as text for lists and as a number for the rest.</summary>
    public static object DefaultOf(string key) => key switch
    {
        nameof(str_income_maxLevel_perLeague) => DefaultIncomeMaxLevelPerLeague,
        nameof(str_store_short) or nameof(str_store_hair) or nameof(str_store_gloves) or nameof(str_store_berd) => DefaultStoreList,
        nameof(str_iap_battlepointpacks_values) or nameof(str_iap_cashofferspacks_values) => DefaultPackValues,
        nameof(str_iap_cashofferspacks_scale_perLeague) => DefaultPackScalePerLeague,
        nameof(str_iap_cashofferspacks_prices) => DefaultPackPrices,
        nameof(str_level_bar_exp_needed_values) => DefaultLevelBarExpNeeded,
        nameof(action_win_combat_gain_x_XP) => 6f,
        nameof(action_win_boss_gain_x_XP) => 16f,
        nameof(action_power_upgrade_gain_x_XP) or nameof(action_stamina_upgrade_gain_x_XP) => 2f,
        nameof(contender_level_rate) => DefaultContenderLevelRate,
        nameof(contender_league_rate) => DefaultContenderLeagueRate,
        nameof(contender_boss_scale) => DefaultContenderBossScale,
        nameof(contender_stamina_scale) => DefaultContenderStaminaScale,
        nameof(contender_life_scale) => DefaultContenderLifeScale,
        nameof(contender_rematch_ease) => DefaultContenderRematchEase,
        _ => throw new ArgumentException($"Unknown tuning key '{key}'.", nameof(key)),
    };

    /// <summary>Writes a list value.</summary>
    public static void SetList(string key, string value)
    {
        switch (key)
        {
            case nameof(str_income_maxLevel_perLeague): str_income_maxLevel_perLeague = value; break;
            case nameof(str_store_short): str_store_short = value; break;
            case nameof(str_store_hair): str_store_hair = value; break;
            case nameof(str_store_gloves): str_store_gloves = value; break;
            case nameof(str_store_berd): str_store_berd = value; break;
            case nameof(str_iap_battlepointpacks_values): str_iap_battlepointpacks_values = value; break;
            case nameof(str_iap_cashofferspacks_values): str_iap_cashofferspacks_values = value; break;
            case nameof(str_iap_cashofferspacks_scale_perLeague): str_iap_cashofferspacks_scale_perLeague = value; break;
            case nameof(str_iap_cashofferspacks_prices): str_iap_cashofferspacks_prices = value; break;
            case nameof(str_level_bar_exp_needed_values): str_level_bar_exp_needed_values = value; break;
            default: throw new ArgumentException($"'{key}' is not a list key.", nameof(key));
        }
    }

    /// <summary>Writes a number value.</summary>
    public static void SetNumber(string key, float value)
    {
        switch (key)
        {
            case nameof(action_win_combat_gain_x_XP): action_win_combat_gain_x_XP = value; break;
            case nameof(action_win_boss_gain_x_XP): action_win_boss_gain_x_XP = value; break;
            case nameof(action_power_upgrade_gain_x_XP): action_power_upgrade_gain_x_XP = value; break;
            case nameof(action_stamina_upgrade_gain_x_XP): action_stamina_upgrade_gain_x_XP = value; break;
            case nameof(contender_level_rate): contender_level_rate = value; break;
            case nameof(contender_league_rate): contender_league_rate = value; break;
            case nameof(contender_boss_scale): contender_boss_scale = value; break;
            case nameof(contender_stamina_scale): contender_stamina_scale = value; break;
            case nameof(contender_life_scale): contender_life_scale = value; break;
            case nameof(contender_rematch_ease): contender_rematch_ease = value; break;
            default: throw new ArgumentException($"'{key}' is not a number key.", nameof(key));
        }
    }

    /// <summary>Puts every value back to its built-in default.</summary>
    public static void ResetToDefaults()
    {
        foreach (string key in ListKeys)
        {
            SetList(key, (string)DefaultOf(key));
        }

        foreach (string key in NumberKeys)
        {
            SetNumber(key, (float)DefaultOf(key));
        }
    }
}
