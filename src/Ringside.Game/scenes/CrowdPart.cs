using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The ring's crowd, drawn the cheap way: every fan is a low-detail body, head and sometimes a raised arm,
/// baked with its shirt and skin colours into a few merged meshes, one per section of a tier, that
/// <see cref="CrowdMotion"/> sways and lifts in a cheer; a lower graphics quality empties the back tiers
/// (<see cref="CrowdDensity"/>).
/// </summary>
public static class CrowdPart
{
    /// <summary>Segments round a fan's body and head: plenty at the stands' distance.</summary>
    public const int FanSlices = 10;

    private const int Tiers = 5;
    private const int SectionsPerTier = 3;
    private const float Spacing = 0.62f;

    /// <summary>Adds the crowd under <paramref name="arena"/>; it cheers at each knock-out <paramref name="punches"/> shows.</summary>
    public static CrowdMotion Build(SceneObject arena, IReadOnlyList<Material> shirts, IReadOnlyList<Material> skins, PunchManager? punches)
    {
        var crowd = arena.CreateChild("Crowd");
        var motion = crowd.AddComponent<CrowdMotion>(m => m.Punches = punches);
        var density = crowd.AddComponent<CrowdDensity>();
        var material = new Material(Color.White, "Crowd") { Glossiness = shirts[0].Glossiness };
        var parts = new List<MeshPart>(32 * 3);
        for (int tier = 0; tier < Tiers; tier++)
        {
            float floorY = -0.5f + (tier * 0.5f);
            float z = -7.4f - (tier * 1.1f);
            int count = 16 + (tier * 2);
            float start = -(count - 1) * Spacing * 0.5f;
            for (int section = 0; section < SectionsPerTier; section++)
            {
                int first = count * section / SectionsPerTier;
                int end = count * (section + 1) / SectionsPerTier;
                float centre = start + ((first + end - 1) * 0.5f * Spacing);
                parts.Clear();
                for (int i = first; i < end; i++)
                {
                    AddFan(parts, tier, i, start + (i * Spacing) - centre, shirts, skins);
                }

                var block = crowd.CreateChild("Fans");
                block.Transform.LocalPosition = new Vector3(centre, floorY, z);
                block.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = MeshDesc.Merged(new MeshParts(parts));
                    r.Material = material;
                });
                motion.AddSection(block.Transform, RoomMesh.Hash(tier + 3, section + 7) * MathF.Tau);
                density.Add(tier, block);
            }
        }

        return motion;
    }

    // One fan at x within its section, with the height, colours and raised arm the hashes give it.
    private static void AddFan(List<MeshPart> parts, int tier, int i, float x, IReadOnlyList<Material> shirts, IReadOnlyList<Material> skins)
    {
        float jitter = RoomMesh.Hash(tier, i);
        x += (jitter - 0.5f) * 0.2f;
        float height = 0.62f + (jitter * 0.18f);
        var shirt = shirts[(int)(RoomMesh.Hash(i, tier + 11) * shirts.Count)].Color;
        var skin = skins[(int)(RoomMesh.Hash(i + 5, tier) * skins.Count)].Color;
        parts.Add(MeshPart.At(MeshDesc.Capsule(0.42f, height), new Vector3(x, height * 0.5f, 0f), shirt, slices: FanSlices));
        parts.Add(MeshPart.At(MeshDesc.Sphere(0.28f), new Vector3(x, height + 0.12f, 0f), skin, slices: FanSlices));
        if (jitter > 0.8f)
        {
            // A few fans cheer with a raised arm.
            parts.Add(MeshPart.At(MeshDesc.Capsule(0.1f, 0.45f), new Vector3(x + 0.2f, height + 0.15f, 0f), shirt, new Vector3(0f, 0f, -20f), FanSlices - 4));
        }
    }
}
