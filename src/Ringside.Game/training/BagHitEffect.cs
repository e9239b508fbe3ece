using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;

namespace Ringside.Game.Training;

/// <summary>
/// The bag's damage effect: a puff of leather dust and a few sparks where the blow lands. The effect is a
/// child of the bag; each blow moves it to the contact point of the glove and turns it to spray back out.
/// </summary>
public sealed class BagHitEffect : Component
{
    // The spray leaves a little upward of the side's outward direction.
    private const float SprayLift = 0.18f;

    public ParticleSystem? dust;
    public ParticleSystem? sparks;
    public int dustCount = 10;
    public int sparkCount = 6;
    public float bagRadius = PunchBagBuilder.BAG_DIAMETER * 0.5f;
    public float halfSide = (PunchBagBuilder.BAG_HEIGHT * 0.5f) - (PunchBagBuilder.BAG_DIAMETER * 0.5f);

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
            Transform.LocalPosition = contact.Point;
            Transform.LocalRotation = TurnUpTo(Vector3.Normalize(contact.Normal + new Vector3(0f, SprayLift, 0f)));
        }

        Play();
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
