/*
 * Builds a hair style as a group of simple shapes under the head joint. Build returns early for
 * the bald id, otherwise makes the group and hands it to one method per style, several of which
 * start from the shared Cap. Spikes and fins are placed from the skull ellipsoid, the other shapes
 * at fixed offsets that must agree with it. Build returns the group with one renderer standing for
 * the style.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Store;

/// <summary>
/// The hair styles, built on the head joint. The head is the same size at every muscle stage, so each style
/// sits on the skull the same way on every model: the skull is an ellipsoid at <see cref="SkullCenter"/>
/// with <see cref="SkullRadii"/>.
/// </summary>
public static class HairMeshes
{
    /// <summary>
    /// In the head joint's space; ItemModels also aims its head pictures from this point, so moving
    /// it shifts their framing.
    /// </summary>
    public static readonly Vector3 SkullCenter = new(0f, 0.211f, 0f);
    public static readonly Vector3 SkullRadii = new(0.2025f, 0.22f, 0.209f);

    /// <summary>Ids of the styles, matching the catalogue.</summary>
    public const int COUNT = 8;

    /// <summary>The bald head's id: no hair to build.</summary>
    public const int BALD = 6;

    /// <summary>Builds style <paramref name="id"/> with its own material; null for a bald head.</summary>
    public static (SceneObject? Group, MeshRenderer? Main) Build(SceneObject head, int id, Material material)
    {
        // Tested before the group is made, so a bald head gains no empty child.
        if (id == BALD)
        {
            return (null, null);
        }

        var group = AccessoryMesh.Group(head, "Hair" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Id 0 and unknown ids fall through to the full cap.
        var main = id switch
        {
            1 => FlatTop(group, material),
            2 => Mohawk(group, material),
            3 => Afro(group, material),
            4 => Spikes(group, material),
            5 => TopKnot(group, material),
            7 => Quiff(group, material),
            _ => Cap(group, material, 1f),
        };
        return (group, main);
    }

    /// <summary>
    /// Height scales only the vertical size, and the centre rises a little as it shrinks. At 1 the
    /// top is 0.473, at 0.85 about 0.456, both above the skull's top at 0.431.
    /// </summary>
    private static MeshRenderer Cap(SceneObject group, Material material, float height) =>
        AccessoryMesh.Shape(group, "Cap", new MeshDesc(MeshShape.Sphere, new Vector3(0.431f, 0.242f * height, 0.44f)), material, new Vector3(0f, 0.352f + (0.01f * (1f - height)), -0.02f));

    private static MeshRenderer FlatTop(SceneObject group, Material material)
    {
        var cap = Cap(group, material, 0.9f);
        // Spans 0.365 to 0.535 in height, so its foot is sunk in the cap and its flat top stands
        // clear.
        AccessoryMesh.Shape(group, "Block", MeshDesc.RoundedBox(0.36f, 0.17f, 0.36f, 0.035f), material, new Vector3(0f, 0.45f, -0.015f));
        return cap;
    }

    private static MeshRenderer Mohawk(SceneObject group, Material material)
    {
        MeshRenderer? first = null;
        for (int i = 0; i < 6; i++)
        {
            // Degrees from straight up, negative toward the back: -62, -38, -14, 10, 34, 58. Fins
            // 2 and 3 lie nearest the crown and are the taller ones.
            float angle = (-62f + (i * 24f)) * MathF.PI / 180f;
            var direction = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
            var at = AccessoryMesh.OnEllipsoid(SkullCenter, SkullRadii, direction, 0.9f);
            var fin = AccessoryMesh.Pointing(group, "Fin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), MeshDesc.Cone(0.13f, 0.2f + (i is 2 or 3 ? 0.05f : 0f)), material, at + (direction * 0.08f), direction);
            // The rearmost fin becomes the style's main renderer, as this style has no cap.
            first ??= fin;
        }

        AccessoryMesh.Shape(group, "Strip", MeshDesc.RoundedBox(0.07f, 0.05f, 0.36f, 0.025f), material, new Vector3(0f, 0.425f, -0.01f));
        return first!;
    }

    /// <summary>
    /// Set back by 0.08 so the large puff reaches z 0.20 in front, short of the skull's 0.209.
    /// </summary>
    private static MeshRenderer Afro(SceneObject group, Material material) =>
        AccessoryMesh.Shape(group, "Puff", new MeshDesc(MeshShape.Sphere, new Vector3(0.6f, 0.46f, 0.56f)), material, new Vector3(0f, 0.43f, -0.08f));

    private static MeshRenderer Spikes(SceneObject group, Material material)
    {
        var cap = Cap(group, material, 0.85f);
        ReadOnlySpan<Vector3> directions =
        [
            new(0f, 1f, 0.1f), new(0.5f, 0.8f, 0.3f), new(-0.5f, 0.8f, 0.3f), new(0f, 0.7f, 0.7f),
            new(0.6f, 0.7f, -0.3f), new(-0.6f, 0.7f, -0.3f), new(0f, 0.6f, -0.8f),
        ];
        for (int i = 0; i < directions.Length; i++)
        {
            // The direction also serves as the 0.08 offset, so without unit length the spikes
            // would stand off unevenly.
            var direction = Vector3.Normalize(directions[i]);
            var at = AccessoryMesh.OnEllipsoid(SkullCenter, SkullRadii, direction, 0.95f);
            AccessoryMesh.Pointing(group, "Spike" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), MeshDesc.Cone(0.11f, 0.18f), material, at + (direction * 0.08f), direction);
        }

        return cap;
    }

    private static MeshRenderer TopKnot(SceneObject group, Material material)
    {
        var cap = Cap(group, material, 0.9f);
        // The bun's underside, at 0.415, lies below the cap's top of about 0.462, which leaves no
        // gap.
        AccessoryMesh.Shape(group, "Bun", MeshDesc.Sphere(0.17f), material, new Vector3(0f, 0.5f, -0.08f));
        AccessoryMesh.Shape(group, "Tie", MeshDesc.Cylinder(0.09f, 0.04f), material, new Vector3(0f, 0.44f, -0.06f));
        return cap;
    }

    private static MeshRenderer Quiff(SceneObject group, Material material)
    {
        var cap = Cap(group, material, 0.9f);
        AccessoryMesh.Shape(group, "Wave", new MeshDesc(MeshShape.Sphere, new Vector3(0.3f, 0.17f, 0.26f)), material, new Vector3(0f, 0.46f, 0.09f), new Vector3(-18f, 0f, 0f));
        // Overlaps the front of the wave and tilts further, 30 degrees against 18, so the two read
        // as one curl.
        AccessoryMesh.Shape(group, "Tip", new MeshDesc(MeshShape.Sphere, new Vector3(0.22f, 0.12f, 0.14f)), material, new Vector3(0f, 0.47f, 0.19f), new Vector3(-30f, 0f, 0f));
        return cap;
    }
}
