/*
 * Builds the boxer's animation graph in code: a looping guard, a one-shot jab, the trigger that
 * starts the jab and the timed return to the guard. Both clips start and end on the same rest
 * pose, so the jab leaves the guard and comes back to it without a jump. Tracks address joints by
 * bare name, so the names and rest values here have to agree with the skeleton that
 * SandboxScene.BuildBoxer creates. The jab's contact pose comes from PunchPose.Reach, and the clip
 * raises SandboxBoxer.ImpactEvent at that same moment.
 */
using System.Numerics;
using Ringside.Engine.Animation;

namespace Ringside.Sandbox;

/// <summary>The boxer's clips (a breathing guard and a right jab) and the controller between them.</summary>
internal static class SandboxMotion
{
    public const string IdleState = "Idle";
    public const string PunchState = "Punch";
    /// <summary>
    /// Names the trigger parameter, whereas PunchState names the state and its clip; the equal text
    /// does not link them.
    /// </summary>
    public const string PunchTrigger = "Punch";

    /// <summary>Share of the jab at which the glove meets the bag.</summary>
    public const float ImpactShare = ImpactTime / PunchLength;

    private const float IdleLength = 1.4f;
    private const float PunchLength = 0.42f;
    /// <summary>
    /// Has to lie between 0 and PunchLength, because the jab's middle keys and its event sit here;
    /// 0.14 of 0.42 makes ImpactShare one third.
    /// </summary>
    private const float ImpactTime = 0.14f;

    /// <summary>
    /// The rest values repeat the joint positions and angles set in BuildBoxer and BuildArm, so a
    /// change to the stance has to be made in both places.
    /// </summary>
    private static readonly Vector3 HipsRest = new(0f, 0.95f, 0f);
    private static readonly Vector3 SpineRest = new(8f, 0f, 0f);
    private static readonly Vector3 HeadRest = new(-8f, 0f, 0f);
    private static readonly Vector3 LeftUpperRest = new(-35f, 0f, -22f);
    private static readonly Vector3 RightUpperRest = new(-35f, 0f, 22f);
    private static readonly Vector3 LeftLowerRest = new(-125f, 0f, 12f);
    private static readonly Vector3 RightLowerRest = new(-125f, 0f, -12f);

    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("Boxer").AddTrigger(PunchTrigger);
        var idle = controller.AddState(IdleState, Idle());
        var punch = controller.AddState(PunchState, Punch());
        controller.DefaultState = idle;
        // Starting from any state lets the trigger interrupt the guard, and AllowSelf lets it
        // restart a jab that is still running.
        controller.AddAnyStateTransition(punch).When(PunchTrigger, AnimatorConditionMode.If).Fade(0.05f).AllowSelf();
        // Exit time 1 means the whole clip, so the jab plays its 0.42 s before the guard fades in.
        controller.AddTransition(punch, idle).AfterExitTime(1f).Fade(0.18f);
        return controller;
    }

    private static AnimationClip Idle()
    {
        const float half = IdleLength / 2f;
        // Each track ends on the value it began with, so the loop closes without a jerk; the
        // breath peaks at half, 0.7 s in.
        return new AnimationClip(IdleState, IdleLength, loop: true)
            .Key("Hips", 0f, pos: HipsRest).Key("Hips", half, pos: HipsRest - new Vector3(0f, 0.035f, 0f)).Key("Hips", IdleLength, pos: HipsRest)
            .Key("Spine", 0f, rot: SpineRest).Key("Spine", half, rot: SpineRest + new Vector3(3f, 0f, 0f)).Key("Spine", IdleLength, rot: SpineRest)
            .Key("Head", 0f, rot: HeadRest).Key("Head", half, rot: HeadRest + new Vector3(-3f, 0f, 2f)).Key("Head", IdleLength, rot: HeadRest)
            .Key("LeftUpperArm", 0f, rot: LeftUpperRest).Key("LeftUpperArm", half, rot: LeftUpperRest + new Vector3(-6f, 0f, 0f)).Key("LeftUpperArm", IdleLength, rot: LeftUpperRest)
            .Key("RightUpperArm", 0f, rot: RightUpperRest).Key("RightUpperArm", half, rot: RightUpperRest + new Vector3(-6f, 0f, 0f)).Key("RightUpperArm", IdleLength, rot: RightUpperRest)
            .Key("LeftLowerArm", 0f, rot: LeftLowerRest).Key("LeftLowerArm", half, rot: LeftLowerRest + new Vector3(4f, 0f, 0f)).Key("LeftLowerArm", IdleLength, rot: LeftLowerRest)
            .Key("RightLowerArm", 0f, rot: RightLowerRest).Key("RightLowerArm", half, rot: RightLowerRest + new Vector3(4f, 0f, 0f)).Key("RightLowerArm", IdleLength, rot: RightLowerRest);
    }

    private static AnimationClip Punch()
    {
        var reach = PunchPose.Reach;
        // The left forearm has equal keys at both ends and none at impact, which holds it at rest
        // while the other joints move.
        return new AnimationClip(PunchState, PunchLength)
            .Key("Hips", 0f, pos: HipsRest).Key("Hips", ImpactTime, pos: HipsRest + reach.HipsShift).Key("Hips", PunchLength, pos: HipsRest)
            .Key("Spine", 0f, rot: SpineRest).Key("Spine", ImpactTime, rot: reach.Spine).Key("Spine", PunchLength, rot: SpineRest)
            .Key("Head", 0f, rot: HeadRest).Key("Head", ImpactTime, rot: HeadRest + new Vector3(4f, 0f, 0f)).Key("Head", PunchLength, rot: HeadRest)
            .Key("RightUpperArm", 0f, rot: RightUpperRest).Key("RightUpperArm", ImpactTime, rot: reach.UpperArm).Key("RightUpperArm", PunchLength, rot: RightUpperRest)
            .Key("RightLowerArm", 0f, rot: RightLowerRest).Key("RightLowerArm", ImpactTime, rot: reach.LowerArm).Key("RightLowerArm", PunchLength, rot: RightLowerRest)
            .Key("LeftUpperArm", 0f, rot: LeftUpperRest).Key("LeftUpperArm", ImpactTime, rot: LeftUpperRest + new Vector3(-12f, 0f, 6f)).Key("LeftUpperArm", PunchLength, rot: LeftUpperRest)
            .Key("LeftLowerArm", 0f, rot: LeftLowerRest).Key("LeftLowerArm", PunchLength, rot: LeftLowerRest)
            .Event(ImpactTime, SandboxBoxer.ImpactEvent);
    }
}
