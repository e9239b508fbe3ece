using Ringside.Engine.Animation;

namespace Ringside.Game.Fight;

/// <summary>
/// On the attack and hit-reaction states: entering consumes the request (every integer value back to −1,
/// so the state is not entered again for the same tap), leaving clears what a reaction left behind.
/// </summary>
public sealed class ReactionEndedBheaviour : StateBehaviour
{
    /// <inheritdoc/>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Clear(animator);

    /// <inheritdoc/>
    public override void OnStateExit(Animator animator, AnimatorStateInfo info) => ClearOnlyGetDamaged(animator);

    /// <summary>Every integer value to −1; the fighter is playing a reaction.</summary>
    public static void Clear(Animator animator)
    {
        animator.SetInteger(PlayerAnimations.ATTACK_TYPE, PlayerAnimations.CLEARED);
        animator.SetInteger(PlayerAnimations.HIT_TYPE, PlayerAnimations.CLEARED);
        animator.SetInteger(PlayerAnimations.BLOCK_TYPE, PlayerAnimations.CLEARED);
        animator.SetInteger(PlayerAnimations.DEAL_TYPE, PlayerAnimations.CLEARED);
        SetPlaying(animator, true);
    }

    /// <summary>"blockType" and "dealType" to −1; the reaction is over.</summary>
    public static void ClearOnlyGetDamaged(Animator animator)
    {
        animator.SetInteger(PlayerAnimations.BLOCK_TYPE, PlayerAnimations.CLEARED);
        animator.SetInteger(PlayerAnimations.DEAL_TYPE, PlayerAnimations.CLEARED);
        SetPlaying(animator, false);
    }

    private static void SetPlaying(Animator animator, bool value)
    {
        var fighter = animator.SceneObject.GetComponent<Character>();
        if (fighter is not null)
        {
            fighter.alreadyPlayingAnim = value;
        }
    }
}
