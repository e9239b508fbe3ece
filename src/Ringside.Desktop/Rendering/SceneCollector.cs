using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Gathers what a frame draws from the persistent and the active scene in one walk, by index and into
/// reused lists, so collecting allocates nothing once the lists have grown.
/// </summary>
internal sealed class SceneCollector
{
    // Sized past what a scene shows, so an object walking in mid-game does not grow a list inside a frame.
    public List<MeshRenderer> Opaque { get; } = new(1024);

    public List<MeshRenderer> Translucent { get; } = new(128);

    public List<BlobShadow> Shadows { get; } = new(64);

    public List<Light> Lights { get; } = new(16);

    public List<WorldText> WorldTexts { get; } = new(64);

    public List<Canvas> Canvases { get; } = new(16);

    public List<ParticleSystem> Particles { get; } = new(64);

    public Camera? Camera { get; private set; }

    /// <summary>Strings the scene's components will show later (filled by <see cref="CollectTextWarmups"/>).</summary>
    public List<(string Text, float FontSize)> WarmTexts { get; } = [];

    private bool _collectingWarmups;

    public void Collect(EngineHost host)
    {
        Opaque.Clear();
        Translucent.Clear();
        Shadows.Clear();
        Lights.Clear();
        WorldTexts.Clear();
        Canvases.Clear();
        Particles.Clear();
        Camera = null;
        var active = host.Scenes.Active;
        if (active is not null)
        {
            Walk(active, true);
        }

        Walk(host.Scenes.Persistent, active is null);
        SortCanvases();
    }

    /// <summary>Collects, and also asks every <see cref="ITextWarmup"/> for its strings (loading only).</summary>
    public void CollectTextWarmups(EngineHost host)
    {
        WarmTexts.Clear();
        _collectingWarmups = true;
        try
        {
            Collect(host);
        }
        finally
        {
            _collectingWarmups = false;
        }
    }

    private void Walk(Scene scene, bool takesCamera)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            Visit(roots[i], takesCamera);
        }
    }

    private void Visit(SceneObject obj, bool takesCamera)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed)
            {
                continue;
            }

            if (_collectingWarmups && component is ITextWarmup warmup)
            {
                warmup.AddTexts(WarmTexts);
            }

            switch (component)
            {
                case MeshRenderer mesh:
                    (IsTranslucent(mesh) ? Translucent : Opaque).Add(mesh);
                    break;
                case BlobShadow shadow:
                    Shadows.Add(shadow);
                    break;
                case Light light:
                    Lights.Add(light);
                    break;
                case WorldText text:
                    WorldTexts.Add(text);
                    break;
                case Canvas canvas:
                    Canvases.Add(canvas);
                    break;
                case ParticleSystem particles when particles.AliveCount > 0:
                    Particles.Add(particles);
                    break;
                case Camera camera when takesCamera && Camera is null:
                    Camera = camera;
                    break;
                default:
                    break;
            }
        }

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            Visit(transform.GetChild(i).SceneObject, takesCamera);
        }
    }

    private static bool IsTranslucent(MeshRenderer mesh) => mesh.Material.Color.A * mesh.Tint.A < 0.999f;

    // Insertion sort: stable (equal orders keep scene order) and allocation-free.
    private void SortCanvases()
    {
        for (int i = 1; i < Canvases.Count; i++)
        {
            var item = Canvases[i];
            int j = i - 1;
            while (j >= 0 && Canvases[j].SortingOrder > item.SortingOrder)
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }

            Canvases[j + 1] = item;
        }
    }
}
