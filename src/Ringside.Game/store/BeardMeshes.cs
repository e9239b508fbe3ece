using System.Globalization;
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// The beards, built on the head joint round the lower face. The long beard hangs toward the chest, which
/// grows with the muscle stage, so it is pushed forward by the stage's chest depth and never sinks in.
/// </summary>
public static class BeardMeshes
{
    /// <summary>Ids of the beards, matching the catalogue: 0 (shaved) to COUNT − 1.</summary>
    public const int COUNT = 7;

    /// <summary>Builds beard <paramref name="id"/>; null for a shaved chin.</summary>
    public static (SceneObject? Group, MeshRenderer? Main) Build(SceneObject head, int id, Material material, BoxerProportions p)
    {
        if (id == 0)
        {
            return (null, null);
        }

        var group = AccessoryMesh.Group(head, "Beard" + id.ToString(CultureInfo.InvariantCulture));
        // Id 4 and any id not listed get the full beard, so a new style needs its own case here.
        var main = id switch
        {
            1 => Stubble(group, material),
            2 => Moustache(group, material),
            3 => Goatee(group, material),
            5 => ChinStrap(group, material),
            6 => Viking(group, material, p),
            _ => Full(group, material),
        };
        return (group, main);
    }

    private static MeshRenderer Stubble(SceneObject group, Material material) =>
        AccessoryMesh.Shape(group, "Shadow", new MeshDesc(MeshShape.Sphere, new Vector3(0.41f, 0.2f, 0.39f)), material, new Vector3(0f, 0.085f, 0.025f));

    private static MeshRenderer Moustache(SceneObject group, Material material)
    {
        // The quarter turn about Z lays the capsule across the face. The end spheres sit at half
        // its 0.17 length, x = ±0.085, and 0.02 lower, so the tips droop.
        var bar = AccessoryMesh.Shape(group, "Bar", MeshDesc.Capsule(0.05f, 0.17f), material, new Vector3(0f, 0.148f, 0.2f), new Vector3(0f, 0f, 90f));
        AccessoryMesh.Shape(group, "EndL", MeshDesc.Sphere(0.055f), material, new Vector3(-0.085f, 0.128f, 0.19f));
        AccessoryMesh.Shape(group, "EndR", MeshDesc.Sphere(0.055f), material, new Vector3(0.085f, 0.128f, 0.19f));
        return bar;
    }

    private static MeshRenderer Goatee(SceneObject group, Material material)
    {
        var bar = Moustache(group, material);
        AccessoryMesh.Shape(group, "Chin", new MeshDesc(MeshShape.Sphere, new Vector3(0.12f, 0.12f, 0.09f)), material, new Vector3(0f, 0.055f, 0.145f));
        return bar;
    }

    private static MeshRenderer Full(SceneObject group, Material material)
    {
        var shadow = Stubble(group, material);
        AccessoryMesh.Shape(group, "Bulk", new MeshDesc(MeshShape.Sphere, new Vector3(0.34f, 0.22f, 0.24f)), material, new Vector3(0f, 0.04f, 0.09f));
        Moustache(group, material);
        return shadow;
    }

    private static MeshRenderer ChinStrap(SceneObject group, Material material)
    {
        MeshRenderer? first = null;
        const int Beads = 11;
        for (int i = 0; i < Beads; i++)
        {
            // Eleven beads span -90 to 90 degrees in steps of 18. Bead 0 lands at (-0.198, 0.19,
            // 0.005) on one side, bead 5 at (0, 0.025, 0.165) on the chin, and bead 10 mirrors
            // bead 0. Dividing by Beads - 1 puts the last bead exactly at 90, so Beads must be at
            // least 2.
            float phi = (-90f + (i * 180f / (Beads - 1))) * MathF.PI / 180f;
            float across = MathF.Cos(phi);
            var at = new Vector3(0.198f * MathF.Sin(phi), 0.19f - (0.165f * across), (0.16f * across) + 0.005f);
            var bead = AccessoryMesh.Shape(group, "Bead" + i.ToString(CultureInfo.InvariantCulture), MeshDesc.Sphere(0.075f), material, at);
            first ??= bead;
        }

        return first!;
    }

    private static MeshRenderer Viking(SceneObject group, Material material, BoxerProportions p)
    {
        var shadow = Full(group, material);
        // The chest's front is half its depth ahead of the spine; the braid hangs just clear of it.
        float front = MathF.Max(0.14f, (p.ChestDepth * 0.5f) + 0.06f);
        // A chest depth of 0.3 gives front = 0.15 + 0.06 = 0.21; depths below 0.16 keep the
        // minimum of 0.14.
        var top = new Vector3(0f, -0.02f, 0.11f);
        var tip = new Vector3(0f, -0.24f, front);
        var along = tip - top;
        // Centred between top and tip and as long as their distance, with the cone's +Y end turned
        // down toward the tip.
        AccessoryMesh.Pointing(group, "Braid", MeshDesc.Cone(0.2f, along.Length()), material, (top + tip) * 0.5f, along);
        // Sits 62% of the way down the braid with its own paint, so the chosen beard colour leaves
        // it unchanged.
        AccessoryMesh.Pointing(group, "Ring", MeshDesc.Torus(0.09f, 0.016f), AccessoryMesh.Paint("#FFC928", "BeardRing", 0.8f), top + (along * 0.62f), along);
        return shadow;
    }
}
