namespace Ringside.Game.Fight;

/// <summary>Names of the fighters' animation parameters.</summary>
public static class PlayerAnimations
{
    public const string ATTACK_TYPE = "attackType";
    public const string HIT_TYPE = "hitType";
    public const string BLOCK_TYPE = "blockType";
    public const string DEAL_TYPE = "dealType";
    public const string WIN = "win";
    public const string IDLE_TYPE = "idleType";
    public const string FIGHT_STARTED = "fightStarted";
    public const string ONLY_WAIT = "wait";
    public const string SHOW_MUSCLES = "showMuscles";
    public const string WALK = "walk";
    public const string IDLETRIG = "IdleTrig";
    public const string BOSS = "Boss";
    public const string BOSS_TRIG = "BossTrig";

    /// <summary>Trigger of the feeble push a tap gives when the fighter is too tired to attack.</summary>
    public const string TIRED = "tired";

    /// <summary>"attackType" and "hitType" once the match result is decided or the fighter has won.</summary>
    public const int DECIDED = -5;

    /// <summary>The cleared value of the integer parameters.</summary>
    public const int CLEARED = -1;
}
