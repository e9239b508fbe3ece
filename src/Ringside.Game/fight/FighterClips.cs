using Ringside.Engine.Animation;
using J = Ringside.Game.Fight.BoxerJoints;

namespace Ringside.Game.Fight;

/// <summary>
/// The fighter's keyframed clips. The boxer faces +Z with its left side at −X; a negative X angle lifts a
/// limb forward, a positive Z angle swings it toward +X. Attacks start and end in the guard, so cutting
/// one short by the next tap blends cleanly.
/// </summary>
public static class FighterClips
{
    /// <summary>Hands up by the chin, elbows in, knees soft.</summary>
    public static FighterPose Guard() => new FighterPose()
        .With(J.Spine, 4f, 0f, 0f)
        .With(J.Chest, 3f, 0f, 0f)
        .With(J.Head, -4f, 0f, 0f)
        .With(J.UpperArmL, -38f, 0f, -12f)
        .With(J.LowerArmL, -118f, 0f, 22f)
        .With(J.UpperArmR, -38f, 0f, 12f)
        .With(J.LowerArmR, -118f, 0f, -22f)
        .With(J.ThighL, -14f, 0f, -5f)
        .With(J.ShinL, 22f, 0f, 0f)
        .With(J.FootL, -8f, 0f, 0f)
        .With(J.ThighR, -6f, 0f, 5f)
        .With(J.ShinR, 16f, 0f, 0f)
        .With(J.FootR, -10f, 0f, 0f)
        .Shift(0f, -0.04f, 0f);

    /// <summary>Guard with a breath in: chest up, hips bob.</summary>
    public static AnimationClip Idle()
    {
        var rest = Guard();
        var breath = Guard().With(J.Chest, -2f, 0f, 0f).With(J.Head, -6f, 0f, 0f)
            .With(J.UpperArmL, -42f, 0f, -14f).With(J.UpperArmR, -42f, 0f, 14f)
            .Shift(0f, -0.015f, 0f);
        var clip = new AnimationClip("Idle", 1.1f, loop: true);
        Key(clip, 0f, rest);
        Key(clip, 0.55f, breath);
        Key(clip, 1.1f, rest);
        return clip;
    }

    /// <summary>Out of breath: bent forward, hands low, slow heavy breaths.</summary>
    public static AnimationClip ExhaustedIdle()
    {
        var slump = Guard().With(J.Spine, 14f, 0f, 0f).With(J.Chest, 12f, 0f, 0f).With(J.Head, 12f, 0f, 0f)
            .With(J.UpperArmL, -12f, 0f, -10f).With(J.LowerArmL, -55f, 0f, 10f)
            .With(J.UpperArmR, -12f, 0f, 10f).With(J.LowerArmR, -55f, 0f, -10f)
            .With(J.ThighL, -24f, 0f, -6f).With(J.ShinL, 34f, 0f, 0f)
            .With(J.ThighR, -20f, 0f, 6f).With(J.ShinR, 30f, 0f, 0f)
            .Shift(0f, -0.07f, 0f);
        var heave = slump.Copy().With(J.Chest, 4f, 0f, 0f).With(J.Head, 2f, 0f, 0f).Shift(0f, -0.05f, 0f);
        var clip = new AnimationClip("ExhaustedIdle", 1.6f, loop: true);
        Key(clip, 0f, slump);
        Key(clip, 0.8f, heave);
        Key(clip, 1.6f, slump);
        return clip;
    }

    /// <summary>Left jab: quick straight arm, shoulder turned in, weight onto the front foot.</summary>
    public static AnimationClip Jab()
    {
        var load = Guard().With(J.Chest, 3f, -8f, 0f).Shift(0f, -0.05f, -0.02f);
        var extend = Guard()
            .With(J.Spine, 8f, 8f, 0f)
            .With(J.Chest, 4f, 18f, 0f)
            .With(J.Head, -2f, -14f, 0f)
            .With(J.UpperArmL, -90f, -14f, 0f)
            .With(J.LowerArmL, -6f, 0f, 0f)
            .With(J.GloveL, 0f, 0f, 0f)
            .Shift(0f, -0.06f, 0.07f);
        var clip = new AnimationClip("Jab", 0.26f);
        Key(clip, 0f, Guard());
        Key(clip, 0.03f, load);
        Key(clip, FighterAnimations.JAB_IMPACT, extend);
        Key(clip, 0.26f, Guard());
        return Impact(clip, FighterAnimations.JAB_IMPACT, punch: true, degree: 0f);
    }

    /// <summary>Right cross: the rear hand drives through with hips and shoulders turning.</summary>
    public static AnimationClip Cross()
    {
        var load = Guard().With(J.Chest, 2f, 10f, 0f).With(J.Spine, 4f, 6f, 0f).Shift(0f, -0.05f, -0.03f);
        var extend = Guard()
            .With(J.Hips, 0f, -14f, 0f)
            .With(J.Spine, 10f, -10f, 0f)
            .With(J.Chest, 6f, -20f, 0f)
            .With(J.Head, -2f, 16f, 0f)
            .With(J.UpperArmR, -90f, 32f, 0f)
            .With(J.LowerArmR, -4f, 0f, 0f)
            .With(J.UpperArmL, -50f, 0f, -18f)
            .With(J.ThighR, 8f, -10f, 5f)
            .With(J.FootR, -24f, 0f, 0f)
            .Shift(-0.02f, -0.07f, 0f);
        var clip = new AnimationClip("Cross", 0.32f);
        Key(clip, 0f, Guard());
        Key(clip, 0.04f, load);
        Key(clip, FighterAnimations.CROSS_IMPACT, extend);
        Key(clip, 0.32f, Guard());
        return Impact(clip, FighterAnimations.CROSS_IMPACT, punch: true, degree: 0f);
    }

    /// <summary>
    /// Left hook: the torso turns hard to the right and the bent lead arm swings round level at head height,
    /// the body stepping in, since a hook is a close blow.
    /// </summary>
    public static AnimationClip Hook()
    {
        var load = Guard()
            .With(J.Hips, 0f, -8f, 0f).With(J.Spine, 6f, -10f, 0f).With(J.Chest, 4f, -16f, 0f)
            .With(J.UpperArmL, -70f, -40f, -30f).With(J.LowerArmL, -60f, 0f, 40f)
            .Shift(0.02f, -0.08f, 0.02f);
        var land = Guard()
            .With(J.Hips, 0f, 8f, 0f).With(J.Spine, 12f, 8f, 0f).With(J.Chest, 8f, 16f, 0f).With(J.Head, -2f, -14f, 0f)
            .With(J.UpperArmL, -102f, -42f, 0f).With(J.LowerArmL, -8f, 0f, 46f).With(J.GloveL, 0f, 0f, 0f)
            .With(J.ThighL, -22f, 6f, -5f).With(J.ThighR, 4f, 8f, 5f).With(J.FootR, -20f, 0f, 0f)
            .Shift(0.02f, -0.05f, 0.12f);
        // As long as the kicks these replace, so an opponent's blows keep their pace in the ring.
        var clip = new AnimationClip("Hook", 0.4f);
        Key(clip, 0f, Guard());
        Key(clip, 0.04f, load);
        Key(clip, FighterAnimations.HOOK_IMPACT, land);
        Key(clip, 0.16f, land);
        Key(clip, 0.4f, Guard());
        return Impact(clip, FighterAnimations.HOOK_IMPACT, punch: false, degree: -30f);
    }

    /// <summary>
    /// Right uppercut: a dip of the knees with the rear hand dropped, then legs, hips and shoulder drive the
    /// bent arm straight up into the bag.
    /// </summary>
    public static AnimationClip Uppercut()
    {
        var dip = Guard()
            .With(J.Hips, 0f, 10f, 0f).With(J.Spine, 12f, 8f, 0f).With(J.Chest, 6f, 10f, 0f)
            .With(J.UpperArmR, -20f, 0f, 14f).With(J.LowerArmR, -90f, 0f, -10f)
            .With(J.ThighL, -30f, 0f, -5f).With(J.ShinL, 40f, 0f, 0f).With(J.ThighR, -22f, 0f, 5f).With(J.ShinR, 34f, 0f, 0f)
            .Shift(0f, -0.12f, 0.02f);
        var drive = Guard()
            .With(J.Hips, 0f, -12f, 0f).With(J.Spine, 16f, -12f, 0f).With(J.Chest, 4f, -22f, 0f).With(J.Head, -8f, 14f, 0f)
            .With(J.UpperArmR, -78f, 8f, 6f).With(J.LowerArmR, -78f, 0f, -6f).With(J.GloveR, -10f, 0f, 0f)
            .With(J.ThighR, 6f, -8f, 5f).With(J.FootR, -22f, 0f, 0f)
            .Shift(-0.02f, -0.03f, 0.2f);
        var clip = new AnimationClip("Uppercut", 0.4f);
        Key(clip, 0f, Guard());
        Key(clip, 0.045f, dip);
        Key(clip, FighterAnimations.UPPERCUT_IMPACT, drive);
        Key(clip, 0.16f, drive);
        Key(clip, 0.4f, Guard());
        return Impact(clip, FighterAnimations.UPPERCUT_IMPACT, punch: false, degree: 30f);
    }

    /// <summary>Heavy haymaker: a big wind-up back, then a wide hook across with the whole body.</summary>
    public static AnimationClip Haymaker()
    {
        var windUp = Guard()
            .With(J.Hips, 0f, 16f, 0f).With(J.Spine, 0f, 14f, 0f).With(J.Chest, -6f, 24f, 0f)
            .With(J.UpperArmR, -40f, -30f, 50f).With(J.LowerArmR, -80f, 0f, 0f)
            .Shift(0f, -0.08f, -0.06f);
        var swing = Guard()
            .With(J.Hips, 0f, -18f, 0f).With(J.Spine, 12f, -16f, 0f).With(J.Chest, 10f, -26f, 0f).With(J.Head, 0f, 18f, 0f)
            .With(J.UpperArmR, -88f, 36f, 0f).With(J.LowerArmR, -45f, 0f, 0f)
            .With(J.FootR, -26f, 0f, 0f)
            .Shift(-0.03f, -0.1f, 0.04f);
        var clip = new AnimationClip("Haymaker", 0.55f);
        Key(clip, 0f, Guard());
        Key(clip, 0.1f, windUp);
        Key(clip, FighterAnimations.HEAVY_IMPACT, swing);
        Key(clip, 0.32f, swing);
        Key(clip, 0.55f, Guard());
        return Impact(clip, FighterAnimations.HEAVY_IMPACT, punch: false, degree: 45f);
    }

    /// <summary>
    /// Too tired to hit: a slow, sagging push of the lead hand that falls short of the bag, shoulders
    /// dropped and the head hanging, then a slump back.
    /// </summary>
    public static AnimationClip TiredPush()
    {
        var sag = Guard().With(J.Spine, 14f, 0f, 0f).With(J.Chest, 10f, 0f, 0f).With(J.Head, 14f, 0f, 0f)
            .With(J.UpperArmL, -24f, 0f, -10f).With(J.LowerArmL, -70f, 0f, 14f)
            .With(J.UpperArmR, -16f, 0f, 10f).With(J.LowerArmR, -60f, 0f, -12f)
            .Shift(0f, -0.08f, 0f);
        var push = sag.Copy().With(J.Spine, 18f, 6f, 0f).With(J.Chest, 8f, 10f, 0f)
            .With(J.UpperArmL, -62f, -8f, 0f).With(J.LowerArmL, -30f, 0f, 0f)
            .Shift(0f, -0.1f, 0.04f);
        var clip = new AnimationClip("TiredPush", 0.62f);
        Key(clip, 0f, Guard());
        Key(clip, 0.12f, sag);
        Key(clip, 0.3f, push);
        Key(clip, 0.62f, sag);
        return clip;
    }

    /// <summary>Recoil from a blow: head snaps back, chest rocks, a step back.</summary>
    public static AnimationClip HitReaction()
    {
        var recoil = Guard()
            .With(J.Spine, -12f, 0f, 4f).With(J.Chest, -10f, 8f, 0f).With(J.Head, -28f, 10f, 6f)
            .With(J.UpperArmL, -20f, 0f, -26f).With(J.UpperArmR, -26f, 0f, 22f)
            .With(J.LowerArmL, -80f, 0f, 10f).With(J.LowerArmR, -90f, 0f, -10f)
            .Shift(0f, -0.03f, -0.08f);
        var clip = new AnimationClip("HitReaction", 0.38f);
        Key(clip, 0f, Guard());
        Key(clip, 0.07f, recoil);
        Key(clip, 0.38f, Guard());
        return clip;
    }

    /// <summary>Victory: both gloves high, a little jump of joy on a loop.</summary>
    public static AnimationClip Win()
    {
        var up = new FighterPose()
            .With(J.Chest, -8f, 0f, 0f).With(J.Head, -14f, 0f, 0f)
            .With(J.UpperArmL, -160f, 0f, -28f).With(J.LowerArmL, -20f, 0f, 0f)
            .With(J.UpperArmR, -160f, 0f, 28f).With(J.LowerArmR, -20f, 0f, 0f)
            .With(J.ThighL, 0f, 0f, -6f).With(J.ThighR, 0f, 0f, 6f);
        var hop = up.Copy().With(J.UpperArmL, -172f, 0f, -20f).With(J.UpperArmR, -172f, 0f, 20f).Shift(0f, 0.08f, 0f);
        var clip = new AnimationClip("Win", 0.8f, loop: true);
        Key(clip, 0f, up);
        Key(clip, 0.4f, hop);
        Key(clip, 0.8f, up);
        return clip;
    }

    /// <summary>Walk: legs and arms swing in opposition, the hips bob at each step.</summary>
    public static AnimationClip Walk()
    {
        FighterPose Step(float s) => new FighterPose()
            .With(J.ThighL, -28f * s, 0f, 0f).With(J.ShinL, s > 0f ? 10f : 30f, 0f, 0f)
            .With(J.ThighR, 28f * s, 0f, 0f).With(J.ShinR, s > 0f ? 30f : 10f, 0f, 0f)
            .With(J.UpperArmL, 22f * s, 0f, -8f).With(J.LowerArmL, -60f, 0f, 0f)
            .With(J.UpperArmR, -22f * s, 0f, 8f).With(J.LowerArmR, -60f, 0f, 0f)
            .With(J.Chest, 0f, 6f * s, 0f)
            .Shift(0f, -0.02f, 0f);
        var pass = new FighterPose().With(J.LowerArmL, -60f, 0f, 0f).With(J.LowerArmR, -60f, 0f, 0f).With(J.ShinL, 12f, 0f, 0f).With(J.ShinR, 12f, 0f, 0f);
        var clip = new AnimationClip("Walk", 0.9f, loop: true);
        Key(clip, 0f, Step(1f));
        Key(clip, 0.225f, pass);
        Key(clip, 0.45f, Step(-1f));
        Key(clip, 0.675f, pass);
        Key(clip, 0.9f, Step(1f));
        return clip;
    }

    /// <summary>Double biceps: arms out, forearms up, chest swelled, then a flex twice.</summary>
    public static AnimationClip ShowMuscles()
    {
        var flex = new FighterPose()
            .With(J.Chest, -8f, 0f, 0f).With(J.Head, -10f, 0f, 0f)
            .With(J.UpperArmL, 0f, 0f, -92f).With(J.LowerArmL, 0f, 0f, -100f)
            .With(J.UpperArmR, 0f, 0f, 92f).With(J.LowerArmR, 0f, 0f, 100f)
            .With(J.ThighL, 0f, 0f, -10f).With(J.ThighR, 0f, 0f, 10f)
            .Shift(0f, -0.02f, 0f);
        var squeeze = flex.Copy().With(J.LowerArmL, 0f, 0f, -122f).With(J.LowerArmR, 0f, 0f, 122f)
            .With(J.UpperArmL, 0f, 0f, -84f).With(J.UpperArmR, 0f, 0f, 84f).Shift(0f, -0.05f, 0f);
        var clip = new AnimationClip("ShowMuscles", 2f);
        Key(clip, 0f, Guard());
        Key(clip, 0.25f, flex);
        Key(clip, 0.6f, squeeze);
        Key(clip, 0.95f, flex);
        Key(clip, 1.3f, squeeze);
        Key(clip, 1.7f, flex);
        Key(clip, 2f, Guard());
        return clip;
    }

    /// <summary>A clip that holds one pose (a still fighter, posed with <see cref="BoxerBody.PoseAt"/>).</summary>
    public static AnimationClip Hold(FighterPose pose)
    {
        var clip = new AnimationClip("Hold", 0.1f);
        Key(clip, 0f, pose);
        return clip;
    }

    /// <summary>Keys every posed joint of <paramref name="pose"/> at <paramref name="time"/>.</summary>
    private static void Key(AnimationClip clip, float time, FighterPose pose)
    {
        var joints = FighterPose.PosedJoints;
        for (int i = 0; i < joints.Length; i++)
        {
            if (joints[i] == J.Hips)
            {
                clip.Key(J.Hips, time, rot: pose[J.Hips], pos: pose.HipsPosition);
            }
            else
            {
                clip.Key(joints[i], time, rot: pose[joints[i]]);
            }
        }
    }

    /// <summary>The impact event at the moment of the blow, delivered even when the clip is cut short.</summary>
    private static AnimationClip Impact(AnimationClip clip, float time, bool punch, float degree)
    {
        var impact = punch
            ? new AnimationEvent(time, FighterAnimations.PLAYER_PUNCHED) { FireIfInterrupted = true, IntParameter = 1 }
            : new AnimationEvent(time, FighterAnimations.PLAYER_PUNCHED_ROT) { FireIfInterrupted = true, FloatParameter = degree };
        clip.Event(impact);
        clip.Event(new AnimationEvent(time + 0.01f, FighterAnimations.RESET_HIT) { FireIfInterrupted = true });
        return clip;
    }
}
