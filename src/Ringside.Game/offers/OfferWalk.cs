using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Game.Offers;

/// <summary>The walks of the offers who come in on foot (the trainer and the challenger): in to their spot, and back out.</summary>
public static class OfferWalk
{
    /// <summary>Seconds of the walk either way.</summary>
    public const float WALK_TIME = 3f;

    /// <summary>Seconds of the turn to the talking direction at the end of the walk-in.</summary>
    public const float TURN_TIME = 0.3f;

    /// <summary>Seconds of the turn to face the way out.</summary>
    public const float FACE_TIME = 0.1f;

    /// <summary>Real seconds after the walk-in starts when the "idle" trigger fires.</summary>
    public const float IDLE_DELAY = 2.8f;

    /// <summary>Fires "walk", then "idle" 2.8 s later (real time); walks to the spot and turns (linear), then runs <paramref name="arrived"/>.</summary>
    public static Sequence WalkIn(Transform walker, Animator? animator, Vector3 target, Vector3 targetEuler, Action arrived)
    {
        var host = walker.SceneObject.Scene.Host;
        animator?.SetTrigger(OfferTriggers.WALK);
        if (animator is not null)
        {
            host.Tweens.DelayedCall(IDLE_DELAY, () => animator.SetTrigger(OfferTriggers.IDLE)).SetUpdate(true).SetTarget(walker);
        }

        walker.LocalEulerAngles = Facing(walker.LocalPosition, target);
        var walk = host.Tweens.Sequence();
        walk.Append(walker.LocalMoveTo(target, WALK_TIME).SetEase(Ease.Linear))
            .Append(walker.RotateTo(targetEuler, TURN_TIME).SetEase(Ease.Linear))
            .AppendCallback(arrived)
            .SetTarget(walker);
        return walk;
    }

    /// <summary>Fires "walk", walks back to <paramref name="start"/> over 3 s (linear) while turning to face it, then runs <paramref name="gone"/>.</summary>
    public static Sequence WalkOut(Transform walker, Animator? animator, Vector3 start, Action gone)
    {
        var host = walker.SceneObject.Scene.Host;
        host.Tweens.Kill(walker);
        animator?.SetTrigger(OfferTriggers.WALK);
        var walk = host.Tweens.Sequence();
        walk.Append(walker.LocalMoveTo(start, WALK_TIME).SetEase(Ease.Linear))
            .Join(walker.RotateTo(Facing(walker.LocalPosition, start), FACE_TIME).SetEase(Ease.Linear))
            .AppendCallback(gone)
            .SetTarget(walker);
        return walk;
    }

    /// <summary>Stops every move of the walker and puts him at once at his waiting place.</summary>
    public static void PutAt(Transform walker, Vector3 position, Vector3 euler)
    {
        walker.SceneObject.Scene.Host.Tweens.Kill(walker);
        walker.LocalPosition = position;
        walker.LocalEulerAngles = euler;
    }

    /// <summary>The turn (about the vertical) that faces from <paramref name="from"/> toward <paramref name="to"/>; the models look along +Z.</summary>
    public static Vector3 Facing(Vector3 from, Vector3 to)
    {
        var d = to - from;
        if (MathF.Abs(d.X) < 1e-4f && MathF.Abs(d.Z) < 1e-4f)
        {
            return Vector3.Zero;
        }

        return new Vector3(0f, MathF.Atan2(d.X, d.Z) * (180f / MathF.PI), 0f);
    }
}
