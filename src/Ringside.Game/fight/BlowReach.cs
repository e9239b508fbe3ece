using System.Numerics;
using Ringside.Engine.Animation;

namespace Ringside.Game.Fight;

/// <summary>
/// Where a fighter's blows land: the striking mitt at each attack clip's impact frame, in the model's own
/// space (facing +Z). The gym stands each muscle stage so that these points meet the bag's surface.
/// </summary>
public static class BlowReach
{
    /// <summary>Every attack state with the hand it strikes with.</summary>
    public static readonly (string State, bool Left)[] Blows =
    [
        (FighterAnimations.LEFT_PUNCH, true),
        (FighterAnimations.RIGHT_PUNCH, false),
        (FighterAnimations.LEFT_KICK, true),
        (FighterAnimations.RIGHT_KICK, false),
        (FighterAnimations.HEAVY_ATTACK, false),
    ];

    /// <summary>The time of the clip's impact event, or its end when it has none.</summary>
    public static float ImpactTime(AnimationClip clip)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Name is FighterAnimations.PLAYER_PUNCHED or FighterAnimations.PLAYER_PUNCHED_ROT)
            {
                return events[i].Time;
            }
        }

        return clip.Length;
    }

    /// <summary>The striking mitt's centre at the impact of <paramref name="clip"/>, in the model's space; leaves the body in that pose.</summary>
    public static Vector3 MittAtImpact(BoxerBody body, AnimationClip clip, bool left)
    {
        body.PoseAt(clip, ImpactTime(clip));
        return body.Root.Transform.InverseTransformPoint(body.MittCentre(left));
    }

    /// <summary>The mean landing point of every blow of <paramref name="controller"/>; the body is put back in its idle pose.</summary>
    public static Vector3 MeanLanding(BoxerBody body, AnimatorController controller)
    {
        var sum = Vector3.Zero;
        int count = 0;
        foreach (var (state, left) in Blows)
        {
            if (controller.FindState(state)?.Clip is { } clip)
            {
                sum += MittAtImpact(body, clip, left);
                count++;
            }
        }

        if (controller.FindState(FighterAnimations.IDLE)?.Clip is { } idle)
        {
            body.PoseAt(idle, 0f);
        }

        return count > 0 ? sum / count : Vector3.Zero;
    }
}
