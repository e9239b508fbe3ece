using System.Numerics;

namespace Ringside.Game.Training;

/// <summary>
/// Where a blow meets the bag: the point of the bag's round side nearest to the glove, and the side's
/// outward direction there, both in the bag's own space (its axis is local Y through the origin).
/// </summary>
public readonly record struct BagContact(Vector3 Point, Vector3 Normal)
{
    /// <summary>
    /// The contact of a glove at <paramref name="glove"/> (bag space) with a bag of <paramref name="radius"/>
    /// whose straight side runs <paramref name="halfSide"/> up and down from its middle. A glove above or
    /// below the side lands on its end; a glove on the axis lands on the side facing −X.
    /// </summary>
    public static BagContact Nearest(Vector3 glove, float radius, float halfSide)
    {
        var across = new Vector2(glove.X, glove.Z);
        var direction = across.LengthSquared() > 1e-8f ? Vector2.Normalize(across) : -Vector2.UnitX;
        var normal = new Vector3(direction.X, 0f, direction.Y);
        float y = Math.Clamp(glove.Y, -halfSide, halfSide);
        return new BagContact(new Vector3(normal.X * radius, y, normal.Z * radius), normal);
    }
}
