/*
 * Keeps the tuning values as plain writable fields, so a new instance starts again at the defaults
 * and a later write lasts only as long as the instance it was made on. Nothing here parses or
 * range-checks a value; lists stay as text for their readers to interpret.
 */
namespace Ringside.Game.Core;

/// <summary>The run's part behind <see cref="RemoteConfigValues"/>: every tuning value, from its default.</summary>
public sealed class TuningValues
{
    public string str_income_maxLevel_perLeague = RemoteConfigValues.DefaultIncomeMaxLevelPerLeague;
    /// <summary>
    /// The four store lists start from one shared default, yet each is its own field: assigning one
    /// leaves the other three unchanged.
    /// </summary>
    public string str_store_short = RemoteConfigValues.DefaultStoreList;
    public string str_store_hair = RemoteConfigValues.DefaultStoreList;
    public string str_store_gloves = RemoteConfigValues.DefaultStoreList;
    public string str_store_berd = RemoteConfigValues.DefaultStoreList;
    /// <summary>
    /// Both pack lists start from the same constant, so editing that default moves both.
    /// </summary>
    public string str_iap_battlepointpacks_values = RemoteConfigValues.DefaultPackValues;
    public string str_iap_cashofferspacks_values = RemoteConfigValues.DefaultPackValues;
    public string str_iap_cashofferspacks_scale_perLeague = RemoteConfigValues.DefaultPackScalePerLeague;
    public string str_iap_cashofferspacks_prices = RemoteConfigValues.DefaultPackPrices;
    public string str_level_bar_exp_needed_values = RemoteConfigValues.DefaultLevelBarExpNeeded;
    /// <summary>
    /// These four defaults are literals set here, unlike the other fields, whose defaults are
    /// changed in RemoteConfigValues.
    /// </summary>
    public float action_win_combat_gain_x_XP = 6f;
    public float action_win_boss_gain_x_XP = 16f;
    public float action_power_upgrade_gain_x_XP = 2f;
    public float action_stamina_upgrade_gain_x_XP = 2f;
    public float contender_level_rate = RemoteConfigValues.DefaultContenderLevelRate;
    public float contender_league_rate = RemoteConfigValues.DefaultContenderLeagueRate;
    public float contender_boss_scale = RemoteConfigValues.DefaultContenderBossScale;
    public float contender_stamina_scale = RemoteConfigValues.DefaultContenderStaminaScale;
    public float contender_life_scale = RemoteConfigValues.DefaultContenderLifeScale;
    public float contender_rematch_ease = RemoteConfigValues.DefaultContenderRematchEase;
}
