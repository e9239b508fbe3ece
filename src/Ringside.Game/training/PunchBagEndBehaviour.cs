using Ringside.Engine.Animation;

namespace Ringside.Game.Training;

/// <summary>On the bag's resting state: entering it clears "hitValue", so no reaction replays by itself.</summary>
public sealed class PunchBagEndBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Clear(animator);

    public static void Clear(Animator animator) => animator.SetInteger(PunchBagAnimations.HIT_VALUE, -1);
}
