using System.Numerics;

namespace Ringside.Game.Fight;

/// <summary>
/// One keyframe of a fighter: Euler angles (degrees) per joint and the hips' height and offset. Poses are
/// built from the guard and changed joint by joint; a clip keys every posed joint at every key so no
/// joint is left where another clip put it.
/// </summary>
public sealed class FighterPose
{
    /// <summary>Joints every pose keys.</summary>
    public static readonly string[] PosedJoints =
    [
        BoxerJoints.Hips, BoxerJoints.Spine, BoxerJoints.Chest, BoxerJoints.Neck, BoxerJoints.Head,
        BoxerJoints.UpperArmL, BoxerJoints.LowerArmL, BoxerJoints.GloveL,
        BoxerJoints.UpperArmR, BoxerJoints.LowerArmR, BoxerJoints.GloveR,
        BoxerJoints.ThighL, BoxerJoints.ShinL, BoxerJoints.FootL,
        BoxerJoints.ThighR, BoxerJoints.ShinR, BoxerJoints.FootR,
    ];

    /// <summary>Rest height of the hips joint above the root.</summary>
    public const float HipHeight = 0.97f;

    private readonly Dictionary<string, Vector3> _angles = new(StringComparer.Ordinal);

    /// <summary>Local position of the hips (weight shift and bob).</summary>
    public Vector3 HipsPosition { get; set; } = new(0f, HipHeight, 0f);

    /// <summary>Angles of <paramref name="joint"/> (zero when not set).</summary>
    public Vector3 this[string joint]
    {
        get => _angles.TryGetValue(joint, out var angles) ? angles : Vector3.Zero;
        set => _angles[joint] = value;
    }

    /// <summary>A copy to change.</summary>
    public FighterPose Copy()
    {
        var copy = new FighterPose { HipsPosition = HipsPosition };
        foreach (var (joint, angles) in _angles)
        {
            copy._angles[joint] = angles;
        }

        return copy;
    }

    /// <summary>Sets a joint and returns the pose, for chained edits.</summary>
    public FighterPose With(string joint, float x, float y, float z)
    {
        _angles[joint] = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Moves the hips by (x, y, z) from their rest place.</summary>
    public FighterPose Shift(float x, float y, float z)
    {
        HipsPosition = new Vector3(x, HipHeight + y, z);
        return this;
    }
}
