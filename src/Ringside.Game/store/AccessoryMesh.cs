using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Store;

/// <summary>Small helpers the accessory meshes are made with: a group under a joint, and shapes in it.</summary>
public static class AccessoryMesh
{
    /// <summary>An empty group named <paramref name="name"/> under <paramref name="joint"/>.</summary>
    public static SceneObject Group(SceneObject joint, string name)
    {
        var group = joint.CreateChild(name);
        return group;
    }

    /// <summary>A shape in a group, turned by <paramref name="euler"/> degrees.</summary>
    public static MeshRenderer Shape(SceneObject group, string name, MeshDesc mesh, Material material, Vector3 position, Vector3? euler = null) =>
        MeshChild.Add(group, name, mesh, material, position, euler);

    /// <summary>A shape whose +Y axis points along <paramref name="direction"/> (spikes, flames).</summary>
    public static MeshRenderer Pointing(SceneObject group, string name, MeshDesc mesh, Material material, Vector3 position, Vector3 direction)
    {
        var renderer = Shape(group, name, mesh, material, position);
        renderer.Transform.LocalRotation = FromUp(Vector3.Normalize(direction));
        return renderer;
    }

    /// <summary>The rotation that turns +Y onto <paramref name="direction"/>.</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.9999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>A material of one colour.</summary>
    public static Material Paint(string hex, string name, float glossiness = 0.3f) =>
        new(Color.FromHex(hex), name) { Glossiness = glossiness };

    /// <summary>A point on an ellipsoid with <paramref name="radii"/> round <paramref name="center"/>, along a unit direction.</summary>
    public static Vector3 OnEllipsoid(Vector3 center, Vector3 radii, Vector3 direction, float scale = 1f) =>
        center + (Vector3.Normalize(direction) * radii * scale);
}
