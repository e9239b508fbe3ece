using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>Builds procedural models piece by piece: a child object that draws one mesh.</summary>
public static class MeshChild
{
    /// <summary>
    /// A child of <paramref name="parent"/> named <paramref name="name"/> at <paramref name="position"/>, turned by
    /// <paramref name="euler"/> degrees, drawing <paramref name="mesh"/> with <paramref name="material"/>.
    /// </summary>
    public static MeshRenderer Add(SceneObject parent, string name, MeshDesc mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var part = parent.CreateChild(name);
        part.Transform.LocalPosition = position;
        if (euler is { } angles)
        {
            part.Transform.LocalEulerAngles = angles;
        }

        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
        });
    }
}
