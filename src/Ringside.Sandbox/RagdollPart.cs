using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;

namespace Ringside.Sandbox;

/// <summary>One limb of a <see cref="Ragdoll"/>: its body and the local pose it stands up into.</summary>
internal sealed class RagdollPart(Transform joint, RigidBody body)
{
    public Transform Joint { get; } = joint;

    public RigidBody Body { get; } = body;

    public Vector3 RestPosition { get; } = joint.LocalPosition;

    public Quaternion RestRotation { get; } = joint.LocalRotation;

    public Vector3 FromPosition { get; set; }

    public Quaternion FromRotation { get; set; }
}
