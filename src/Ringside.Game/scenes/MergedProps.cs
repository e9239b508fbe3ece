using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Scenes;

/// <summary>
/// Static props that never move on their own (bricks, planks) baked into one mesh per surface kind, so a
/// wall of two hundred bricks is one draw. Each part keeps its own colour; the shared material gives the
/// surface (gloss, emission) of the props it stands for.
/// </summary>
public static class MergedProps
{
    /// <summary>A child of <paramref name="parent"/> drawing <paramref name="parts"/> as one mesh with the surface of <paramref name="surface"/>.</summary>
    public static SceneObject Add(SceneObject parent, string name, IEnumerable<MeshPart> parts, Material surface)
    {
        var material = new Material(Color.White, name)
        {
            Glossiness = surface.Glossiness,
            Emission = surface.Emission,
            Unlit = surface.Unlit,
        };
        var merged = parent.CreateChild(name);
        merged.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshDesc.Merged(new MeshParts(parts));
            r.Material = material;
        });
        return merged;
    }
}
