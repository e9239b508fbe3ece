namespace Ringside.Engine.Animation;

/// <summary>
/// Code attached to an animator state. On every state change the old state's behaviours get
/// <see cref="OnStateExit"/> before the new state's get <see cref="OnStateEnter"/>. A behaviour belongs to
/// the controller and so is shared by every animator using it; keep per-animator data on the animator's object.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called when <paramref name="animator"/> enters the state.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo info)
    {
    }

    /// <summary>Called every evaluated frame while <paramref name="animator"/> is in the state.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo info)
    {
    }

    /// <summary>Called when <paramref name="animator"/> leaves the state.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo info)
    {
    }
}
