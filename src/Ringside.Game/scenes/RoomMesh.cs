using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Scenes;

/// <summary>Small helpers for authoring the rooms out of procedural meshes.</summary>
public static class RoomMesh
{
    /// <summary>A mesh child of <paramref name="parent"/> at a local position, optionally turned (degrees).</summary>
    public static SceneObject Add(SceneObject parent, string name, Vector3 position, MeshDesc mesh, Material material, Vector3? euler = null) =>
        MeshChild.Add(parent, name, mesh, material, position, euler).SceneObject;

    /// <summary>A matte material.</summary>
    public static Material Matte(string hex, string name, float glossiness = 0.1f) => new(Color.FromHex(hex), name) { Glossiness = glossiness };

    /// <summary>A matte material of a palette colour.</summary>
    public static Material Matte(Color color, string name, float glossiness = 0.1f) => new(color, name) { Glossiness = glossiness };

    /// <summary>A material that glows on its own in a palette colour.</summary>
    public static Material Glow(Color color, string name) => new(color, name) { Emission = color, Unlit = true };

    /// <summary>A material that glows on its own (lamps, lit signs).</summary>
    public static Material Glow(string hex, string name) => new(Color.FromHex(hex), name) { Emission = Color.FromHex(hex), Unlit = true };

    /// <summary>A stable pseudo-random fraction in [0, 1) for a pair of indices, so authored variety repeats exactly.</summary>
    public static float Hash(int a, int b)
    {
        uint h = (uint)((a * 73856093) ^ (b * 19349663));
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
