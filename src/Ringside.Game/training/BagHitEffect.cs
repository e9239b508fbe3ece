using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;

namespace Ringside.Game.Training;

/// <summary>
/// The bag's damage effect: a puff of leather dust and a few sparks where the blow lands. The effect is a
/// child of the bag; each blow moves it to the contact point of the glove and turns it to spray back out.
/// The glove itself covers the contact, so the burst leaves from the glove's rim on the side the viewer
/// sees, still on the bag's surface.
/// </summary>
public sealed class BagHitEffect : Component
{
    // The spray leaves a little upward of the side's outward direction.
    private const float SprayLift = 0.18f;

    // How far round the bag, toward the viewer, and how far up from the contact the burst leaves: about
    // a mitt's radius, so the sparks come out at the glove's edge instead of inside it.
    private const float RimTurnDegrees = 35f;
    private const float RimLift = 0.08f;

    public ParticleSystem? dust;
    public ParticleSystem? sparks;
    public int dustCount = 10;
    public int sparkCount = 6;
    public float bagRadius = PunchBagBuilder.BAG_DIAMETER * 0.5f;
    public float halfSide = (PunchBagBuilder.BAG_HEIGHT * 0.5f) - (PunchBagBuilder.BAG_DIAMETER * 0.5f);

    /// <summary>Who watches (the camera); the burst moves to the glove's rim on its side. None: the burst is at the contact.</summary>
    public Transform? viewer;

    /// <summary>Where the last blow landed, in the bag's space.</summary>
    public BagContact LastContact { get; private set; }

    /// <summary>Bursts both systems once where the effect stands.</summary>
    public void Play()
    {
        dust?.Emit(dustCount);
        sparks?.Emit(sparkCount);
    }

    /// <summary>Moves the effect to where a glove at <paramref name="gloveWorld"/> meets the bag, then bursts.</summary>
    public void PlayAt(Vector3 gloveWorld)
    {
        if (Transform.Parent is { } bag)
        {
            var contact = BagContact.Nearest(bag.InverseTransformPoint(gloveWorld), bagRadius, halfSide);
            LastContact = contact;
            var outward = viewer is null ? contact.Normal : TurnToward(contact.Normal, bag.InverseTransformPoint(viewer.Position));
            float y = viewer is null ? contact.Point.Y : Math.Min(contact.Point.Y + RimLift, halfSide);
            Transform.LocalPosition = new Vector3(outward.X * bagRadius, y, outward.Z * bagRadius);
            Transform.LocalRotation = TurnUpTo(Vector3.Normalize(outward + new Vector3(0f, SprayLift, 0f)));
        }

        Play();
    }

    // Turns a horizontal direction round the bag's axis toward the viewer's side, by at most the rim turn.
    private static Vector3 TurnToward(Vector3 normal, Vector3 viewerLocal)
    {
        var view = new Vector2(viewerLocal.X, viewerLocal.Z);
        if (view.LengthSquared() < 1e-8f)
        {
            return normal;
        }

        view = Vector2.Normalize(view);
        var from = new Vector2(normal.X, normal.Z);
        float between = MathF.Atan2((from.X * view.Y) - (from.Y * view.X), Vector2.Dot(from, view));
        float turn = Math.Clamp(between, -RimTurnDegrees * MathF.PI / 180f, RimTurnDegrees * MathF.PI / 180f);
        float cos = MathF.Cos(turn);
        float sin = MathF.Sin(turn);
        return new Vector3((from.X * cos) - (from.Y * sin), 0f, (from.X * sin) + (from.Y * cos));
    }

    // The particle systems spray along their local up; this turns up onto the direction.
    private static Quaternion TurnUpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float sin = axis.Length();
        if (sin < 1e-6f)
        {
            return Quaternion.Identity;
        }

        float angle = MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis / sin, angle);
    }
}
