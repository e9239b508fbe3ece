using Ringside.Engine.Physics;

namespace Ringside.Game.Fight;

/// <summary>
/// The ragdoll of a built boxer: a kinematic body on each main joint, held to its parent joint's body at
/// the distance it has when it starts. Kinematic while the fighter stands; a knock-out lets them fall.
/// </summary>
public static class BoxerRagdoll
{
    private static readonly (string Joint, string? Parent, float Radius)[] Links =
    [
        (BoxerJoints.Hips, null, 0.18f),
        (BoxerJoints.Chest, BoxerJoints.Hips, 0.2f),
        (BoxerJoints.Head, BoxerJoints.Chest, 0.22f),
        (BoxerJoints.LowerArmL, BoxerJoints.Chest, 0.08f),
        (BoxerJoints.GloveL, BoxerJoints.LowerArmL, 0.13f),
        (BoxerJoints.LowerArmR, BoxerJoints.Chest, 0.08f),
        (BoxerJoints.GloveR, BoxerJoints.LowerArmR, 0.13f),
        (BoxerJoints.ShinL, BoxerJoints.Hips, 0.09f),
        (BoxerJoints.FootL, BoxerJoints.ShinL, 0.07f),
        (BoxerJoints.ShinR, BoxerJoints.Hips, 0.09f),
        (BoxerJoints.FootR, BoxerJoints.ShinR, 0.07f),
    ];

    /// <summary>Adds the bodies and links to <paramref name="body"/>; returns the bodies, hips first.</summary>
    public static List<RigidBody> Build(BoxerBody body)
    {
        var bodies = new List<RigidBody>(Links.Length);
        var byJoint = new Dictionary<string, RigidBody>(StringComparer.Ordinal);
        foreach (var (joint, parent, radius) in Links)
        {
            var rigidBody = body.Joint(joint).AddComponent<RigidBody>(r =>
            {
                r.IsKinematic = true;
                r.Radius = radius;
                r.Drag = 0.6f;
                r.Mass = joint == BoxerJoints.Hips || joint == BoxerJoints.Chest ? 4f : 1f;
            });
            bodies.Add(rigidBody);
            byJoint[joint] = rigidBody;
            if (parent is not null)
            {
                var connected = byJoint[parent];
                body.Joint(joint).AddComponent<DistanceJoint>(j => j.ConnectedBody = connected);
            }
        }

        return bodies;
    }
}
