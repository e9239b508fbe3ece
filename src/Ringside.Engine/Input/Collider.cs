using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Input;

/// <summary>
/// A clickable 3D volume in its object's space (so it moves, turns and scales with the object). A press that
/// no UI widget takes goes to the nearest collider the camera ray hits, which raises <see cref="Clicked"/>.
/// </summary>
public sealed class Collider : Component
{
    /// <summary>The volume's shape.</summary>
    public ColliderShape Shape { get; set; } = ColliderShape.Sphere;

    /// <summary>Centre of the volume in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Sphere radius in the object's space.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Box size in the object's space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Raised when a pointer press lands on the collider.</summary>
    public event Action? Clicked;

    /// <summary>
    /// Intersects a world ray with the volume. <paramref name="distance"/> is the world distance along the
    /// ray to the first surface hit (0 when the ray starts inside).
    /// </summary>
    public bool Raycast(Ray ray, out float distance)
    {
        distance = 0f;
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal))
        {
            return false;
        }

        // An affine map keeps the ray parameter, so hits found in local space are world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        return Shape == ColliderShape.Box
            ? IntersectBox(origin, direction, out distance)
            : IntersectSphere(origin, direction, out distance);
    }

    /// <summary>Raises <see cref="Clicked"/>.</summary>
    internal void RaiseClicked() => Clicked?.Invoke();

    private bool IntersectSphere(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var offset = origin - Center;
        float a = Vector3.Dot(direction, direction);
        float b = Vector3.Dot(offset, direction);
        float c = Vector3.Dot(offset, offset) - (Radius * Radius);
        float discriminant = (b * b) - (a * c);
        if (a <= 0f || discriminant < 0f)
        {
            return false;
        }

        float root = MathF.Sqrt(discriminant);
        float near = (-b - root) / a;
        float far = (-b + root) / a;
        if (far < 0f)
        {
            return false;
        }

        distance = MathF.Max(0f, near);
        return true;
    }

    private bool IntersectBox(Vector3 origin, Vector3 direction, out float distance)
    {
        distance = 0f;
        var min = Center - (Size * 0.5f);
        var max = Center + (Size * 0.5f);
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis];
            float d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            float t1 = (min[axis] - o) / d;
            float t2 = (max[axis] - o) / d;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            exit = MathF.Min(exit, MathF.Max(t1, t2));
        }

        if (exit < MathF.Max(enter, 0f))
        {
            return false;
        }

        distance = MathF.Max(0f, enter);
        return true;
    }
}
