namespace Ringside.Game.Core;

/// <summary>Keys of the stored player state.</summary>
public static class PrefsValue
{
    public const string MONEY = "money";
    public const string SOUND = "sound";
    public const string HAPTIC = "haptic";
    public const string DIAMOND = "diamond";
    public const string ISFIRST = "isFirst";
    public const string LEVEL = "Level";
    public const string CROWN = "Crown";
    public const string BELT = "Belt";
    public const string SCORE = "Score";
    public const string LEAGUE = "League";
    public const string PUNCH_BAG = "PunchBag";
    public const string SPECIAL_MOVE = "SpecialMove";
    public const string PLAYER_NAME = "PlayerName";
    public const string CHANGED_NAME = "ChangedName";
    public const string STATS_TUTORIAL = "StatsTutorail";
    public const string STORE_TUTORIAL = "StoreTutorail";
    public const string INCREMENTAL_TUTORIAL = "IncrementalTutorail";
    public const string FIGHT_TUTORIAL = "FightTutorail";
    public const string EXP = "EXP";
    public const string LEVEL_EXP = "LevelEXp";

    // Desktop settings beside the sound switch: 0..1 volumes, 0/1 flags.
    public const string MUSIC_VOLUME = "MusicVolume";
    public const string EFFECTS_VOLUME = "EffectsVolume";
    public const string REDUCED_MOTION = "ReducedMotion";
    public const string PAUSE_ON_BLUR = "PauseOnBlur";

    // Display settings: the number format's number, the UI scale in percent (0 follows the window), the
    // graphics quality's number, the frame-rate cap (0 for none) and vsync as a 0/1 flag.
    public const string NUMBER_FORMAT = "NumberFormat";
    public const string UI_SCALE = "UiScale";
    public const string GRAPHICS_QUALITY = "GraphicsQuality";
    public const string FRAME_CAP = "FrameCap";
    public const string VSYNC = "VSync";

    /// <summary>1 when the last run's renderer drew on the processor, so the next window starts without multisampling.</summary>
    public const string GRAPHICS_SOFTWARE = "GraphicsSoftware";

    // The player's statistics, counted from the game's events (money earned and seconds played as floats).
    public const string STAT_BLOWS = "StatBlows";
    public const string STAT_MONEY_EARNED = "StatMoneyEarned";
    public const string STAT_WINS = "StatWins";
    public const string STAT_LOSSES = "StatLosses";
    public const string STAT_KNOCK_OUTS = "StatKnockOuts";
    public const string STAT_STREAK = "StatStreak";
    public const string STAT_BEST_STREAK = "StatBestStreak";
    public const string STAT_LEAGUES = "StatLeagues";
    public const string STAT_SECONDS_PLAYED = "StatSecondsPlayed";

    /// <summary>The key that taps, by name: "Space" or a letter "A" to "Z".</summary>
    public const string TAP_KEY = "TapKey";

    /// <summary>The <see cref="Core.Difficulty"/> of the matches to come.</summary>
    public const string DIFFICULTY = "Difficulty";

    /// <summary>The code of the language the texts are shown in.</summary>
    public const string LANGUAGE = "Language";

    /// <summary>Experience of a won match the gym has not added yet.</summary>
    public const string EARNED_EXP = "EarnedEXP";

    /// <summary>1 while a completed league waits for its walk-in, completion panel and new punch bag in the gym.</summary>
    public const string LEAGUE_COMPLETED_SHOW = "LeagueCompletedShow";
}
