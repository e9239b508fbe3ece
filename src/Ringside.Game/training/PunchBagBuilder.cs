using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// Builds a hanging punch bag from primitives: a ceiling plate with its hook, a chain of links and the
/// bag with leather bands, under a pivot at the hook so the whole bag swings from the top.
/// </summary>
public static class PunchBagBuilder
{
    public const string HOOK = "Hook";
    public const string PIVOT = "Pivot";
    public const string CHAIN = "Chain";
    public const string BAG = "Bag";

    public const float CHAIN_LENGTH = 0.55f;
    public const float BAG_HEIGHT = 1.15f;
    public const float BAG_DIAMETER = 0.52f;
    private const int LinkCount = 6;

    /// <summary>
    /// Builds a bag named <paramref name="name"/> under <paramref name="parent"/>; place its root at the
    /// ceiling point it hangs from. <paramref name="material"/> is the bag's skin (a new red one when null).
    /// </summary>
    public static PunchBagModel Build(SceneObject parent, string name, Material? material = null)
    {
        var root = parent.CreateChild(name);
        var metal = new Material(Palette.Of(parent)[PaletteKeys.BagMetal], "Metal") { Glossiness = 0.8f };
        var leatherBand = new Material(Palette.Of(parent)[PaletteKeys.BagBand], "BagBand") { Glossiness = 0.4f };

        var hook = root.CreateChild(HOOK);
        Part(hook, "Plate", MeshDesc.Cylinder(0.2f, 0.04f), metal, new Vector3(0f, 0.02f, 0f));
        Part(hook, "Ring", MeshDesc.Torus(0.09f, 0.012f), metal, new Vector3(0f, -0.03f, 0f), new Vector3(90f, 0f, 0f));

        var pivot = root.CreateChild(PIVOT);
        var chain = pivot.CreateChild(CHAIN);
        for (int i = 0; i < LinkCount; i++)
        {
            float y = -0.06f - (i * (CHAIN_LENGTH - 0.06f) / LinkCount);
            var euler = new Vector3(90f, i % 2 == 0 ? 0f : 90f, 0f);
            Part(chain, "Link" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), MeshDesc.Torus(0.07f, 0.011f), metal, new Vector3(0f, y, 0f), euler);
        }

        float bagCentre = -CHAIN_LENGTH - (BAG_HEIGHT * 0.5f);
        var bagObject = pivot.CreateChild(BAG);
        bagObject.Transform.LocalPosition = new Vector3(0f, bagCentre, 0f);
        var bag = bagObject.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshDesc.Capsule(BAG_DIAMETER, BAG_HEIGHT);
            r.Material = material ?? new Material(Palette.Of(parent)[PaletteKeys.BagDefault], "PunchBag") { Glossiness = 0.35f };
        });
        Part(bagObject, "TopCap", MeshDesc.Cylinder(BAG_DIAMETER * 0.82f, 0.06f), leatherBand, new Vector3(0f, (BAG_HEIGHT * 0.5f) - 0.05f, 0f));
        Part(bagObject, "BandTop", MeshDesc.Cylinder(BAG_DIAMETER + 0.012f, 0.07f), leatherBand, new Vector3(0f, BAG_HEIGHT * 0.28f, 0f));
        Part(bagObject, "BandBottom", MeshDesc.Cylinder(BAG_DIAMETER + 0.012f, 0.07f), leatherBand, new Vector3(0f, -BAG_HEIGHT * 0.28f, 0f));
        var shadow = bagObject.AddComponent<BlobShadow>(s => s.Radius = 0.42f);
        return new PunchBagModel(root, hook, pivot, chain, bag, shadow);
    }

    /// <summary>The golden bag's material: bright gold with a warm glow.</summary>
    public static Material CreateGoldenMaterial(Palette palette) =>
        new(palette[PaletteKeys.BagGolden], "GoldenPunchBag") { Emission = new Color(0.22f, 0.14f, 0.01f), Glossiness = 0.95f };

    private static void Part(SceneObject parent, string name, MeshDesc mesh, Material material, Vector3 position, Vector3 euler = default) =>
        MeshChild.Add(parent, name, mesh, material, position, euler);
}
