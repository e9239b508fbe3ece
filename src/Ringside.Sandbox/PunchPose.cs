using System.Numerics;

namespace Ringside.Sandbox;

/// <summary>The extended pose of the jab, aimed at where the bag hangs relative to the boxer.</summary>
internal readonly record struct PunchPose(Vector3 HipsShift, Vector3 Spine, Vector3 UpperArm, Vector3 LowerArm)
{
    public static readonly PunchPose Reach = new(
        HipsShift: new Vector3(0.06f, -0.04f, 0.12f),
        Spine: new Vector3(14f, 24f, 0f),
        UpperArm: new Vector3(-88f, 18f, 8f),
        LowerArm: new Vector3(-8f, 0f, 0f));
}
