using Ringside.Engine.Animation;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// The fighters' animation controller, built in code: the parameters of the fighter logic and one state
/// per move. Attacks are entered from any state by "attackType"/"hitType" and consumed on entry, so every
/// request plays once; their impact events are flagged to fire even when the next tap cuts the clip short.
/// </summary>
public static class FighterAnimations
{
    public const string IDLE = "Idle";
    public const string EXHAUSTED_IDLE = "ExhaustedIdle";
    public const string LEFT_PUNCH = "LeftPunch";
    public const string RIGHT_PUNCH = "RightPunch";
    // The states keep the names of the hit types they play; the moves are a left hook and a right uppercut.
    public const string LEFT_KICK = "LeftKick";
    public const string RIGHT_KICK = "RightKick";
    public const string HEAVY_ATTACK = "HeavyAttack";
    public const string HIT_REACTION = "HitReaction";
    public const string WIN_STATE = "Win";
    public const string WALK_STATE = "Walk";
    public const string SHOW_MUSCLES_STATE = "ShowMuscles";
    public const string TIRED_PUSH = "TiredPush";
    public const string BOSS_STATE = "BossIntro";

    /// <summary>Impact event of the punches (integer argument 1).</summary>
    public const string PLAYER_PUNCHED = "PlayerPunched";

    /// <summary>Impact event of the hook, the uppercut and the heavy attack (float argument: the blow's direction).</summary>
    public const string PLAYER_PUNCHED_ROT = "PlayerPunchedRot";

    /// <summary>Event that lets the tap panel take the next tap.</summary>
    public const string RESET_HIT = "ResetHit";

    /// <summary>Moment of impact of each attack clip, in seconds from its start.</summary>
    public const float JAB_IMPACT = 0.08f;
    // Every tapped blow lands within 0.1 s, so at ten taps a second each one reaches the bag before the next cuts it.
    public const float CROSS_IMPACT = 0.09f;
    public const float HOOK_IMPACT = 0.1f;
    public const float UPPERCUT_IMPACT = 0.1f;
    public const float HEAVY_IMPACT = 0.18f;

    /// <summary>A new controller with every parameter and state of the contract.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Fighter");
        controller.AddInt(PlayerAnimations.ATTACK_TYPE, PlayerAnimations.CLEARED)
            .AddInt(PlayerAnimations.HIT_TYPE, PlayerAnimations.CLEARED)
            .AddInt(PlayerAnimations.BLOCK_TYPE, PlayerAnimations.CLEARED)
            .AddInt(PlayerAnimations.DEAL_TYPE, PlayerAnimations.CLEARED)
            .AddInt(PlayerAnimations.IDLE_TYPE, (int)IdleType.Normal)
            .AddTrigger(PlayerAnimations.WIN)
            .AddTrigger(PlayerAnimations.FIGHT_STARTED)
            .AddTrigger(PlayerAnimations.ONLY_WAIT)
            .AddTrigger(PlayerAnimations.SHOW_MUSCLES)
            .AddTrigger(PlayerAnimations.WALK)
            .AddTrigger(PlayerAnimations.IDLETRIG)
            .AddBool(PlayerAnimations.BOSS)
            .AddTrigger(PlayerAnimations.BOSS_TRIG)
            .AddTrigger(PlayerAnimations.TIRED);

        var idle = controller.AddState(IDLE, FighterClips.Idle());
        var exhausted = controller.AddState(EXHAUSTED_IDLE, FighterClips.ExhaustedIdle());
        controller.DefaultState = idle;
        idle.AddBehaviour(new IdleBehaviour());
        exhausted.AddBehaviour(new IdleBehaviour());
        idle.AddTransition(exhausted).When(PlayerAnimations.IDLE_TYPE, AnimatorConditionMode.Equals, (int)IdleType.Exhausted).Fade(0.3f);
        exhausted.AddTransition(idle).When(PlayerAnimations.IDLE_TYPE, AnimatorConditionMode.Equals, (int)IdleType.Normal).Fade(0.3f);

        var win = controller.AddState(WIN_STATE, FighterClips.Win());
        controller.AddAnyStateTransition(win).When(PlayerAnimations.WIN, AnimatorConditionMode.If).Fade(0.15f);

        AddAttack(controller, idle, LEFT_PUNCH, FighterClips.Jab(), 1, 0);
        AddAttack(controller, idle, RIGHT_PUNCH, FighterClips.Cross(), 1, 1);
        AddAttack(controller, idle, LEFT_KICK, FighterClips.Hook(), 1, 2);
        AddAttack(controller, idle, RIGHT_KICK, FighterClips.Uppercut(), 1, 3);
        var heavy = AddReaction(controller, idle, HEAVY_ATTACK, FighterClips.Haymaker());
        controller.AddAnyStateTransition(heavy).When(PlayerAnimations.ATTACK_TYPE, AnimatorConditionMode.Equals, 0)
            .When(PlayerAnimations.HIT_TYPE, AnimatorConditionMode.Greater, PlayerAnimations.CLEARED).AllowSelf().Fade(0.04f);

        var hit = AddReaction(controller, idle, HIT_REACTION, FighterClips.HitReaction());
        controller.AddAnyStateTransition(hit).When(PlayerAnimations.DEAL_TYPE, AnimatorConditionMode.Equals, 1).AllowSelf().Fade(0.04f);

        // No impact event: a tired push lands nothing, so nothing is paid or reacts.
        var tired = controller.AddState(TIRED_PUSH, FighterClips.TiredPush());
        controller.AddAnyStateTransition(tired).When(PlayerAnimations.TIRED, AnimatorConditionMode.If).Fade(0.06f);
        tired.AddTransition(idle).AfterExitTime(1f).Fade(0.15f);

        var walk = controller.AddState(WALK_STATE, FighterClips.Walk());
        controller.AddAnyStateTransition(walk).When(PlayerAnimations.WALK, AnimatorConditionMode.If).Fade(0.2f);
        walk.AddTransition(idle).When(PlayerAnimations.IDLETRIG, AnimatorConditionMode.If).Fade(0.2f);

        var muscles = controller.AddState(SHOW_MUSCLES_STATE, FighterClips.ShowMuscles());
        controller.AddAnyStateTransition(muscles).When(PlayerAnimations.SHOW_MUSCLES, AnimatorConditionMode.If).Fade(0.15f);
        muscles.AddTransition(idle).AfterExitTime(1f).Fade(0.25f);

        // The boss flexes through his introduction and goes back to his guard when "Boss" is cleared.
        var boss = controller.AddState(BOSS_STATE, FighterClips.ShowMuscles());
        controller.AddAnyStateTransition(boss).When(PlayerAnimations.BOSS_TRIG, AnimatorConditionMode.If).Fade(0.2f);
        boss.AddTransition(idle).When(PlayerAnimations.BOSS, AnimatorConditionMode.IfNot).Fade(0.25f);
        return controller;
    }

    private static void AddAttack(AnimatorController controller, AnimatorState idle, string name, AnimationClip clip, int attackType, int hitType)
    {
        var state = AddReaction(controller, idle, name, clip);
        controller.AddAnyStateTransition(state)
            .When(PlayerAnimations.ATTACK_TYPE, AnimatorConditionMode.Equals, attackType)
            .When(PlayerAnimations.HIT_TYPE, AnimatorConditionMode.Equals, hitType)
            .AllowSelf()
            .Fade(0.04f);
    }

    private static AnimatorState AddReaction(AnimatorController controller, AnimatorState idle, string name, AnimationClip clip)
    {
        var state = controller.AddState(name, clip);
        state.AddBehaviour(new ReactionEndedBheaviour());
        state.AddTransition(idle).AfterExitTime(1f).Fade(0.12f);
        return state;
    }
}
