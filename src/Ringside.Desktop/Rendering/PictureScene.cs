using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// What one model picture draws: the meshes, the camera and the lights under its model root. The root is
/// inactive by design (the world must not draw it), so only the objects below it are asked whether they
/// are shown. Lists are reused from picture to picture.
/// </summary>
internal sealed class PictureScene
{
    public List<MeshRenderer> Opaque { get; } = new(256);

    public List<MeshRenderer> Translucent { get; } = new(32);

    public List<Light> Lights { get; } = new(4);

    public Camera? Camera { get; private set; }

    public void Collect(SceneObject root)
    {
        Opaque.Clear();
        Translucent.Clear();
        Lights.Clear();
        Camera = null;
        Visit(root);
    }

    private void Visit(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case { Enabled: false } or { IsDestroyed: true }:
                    break;
                case MeshRenderer mesh:
                    (mesh.Material.Color.A * mesh.Tint.A < 0.999f ? Translucent : Opaque).Add(mesh);
                    break;
                case Light light:
                    Lights.Add(light);
                    break;
                case Camera camera when Camera is null:
                    Camera = camera;
                    break;
                default:
                    break;
            }
        }

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed && !child.IsDestroyPending)
            {
                Visit(child);
            }
        }
    }
}
