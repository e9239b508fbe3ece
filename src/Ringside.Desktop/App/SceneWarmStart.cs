using Ringside.Desktop.Rendering;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.App;

/// <summary>
/// Builds the first scene on a worker while the main thread opens the window (the two do not touch each
/// other: a scene build is managed code only, the window and GL context are raylib's), and computes the
/// vertex data of its generated meshes there too, so the renderer only uploads them. Used where no audio
/// device is opened, so nothing the scene wakes can reach raylib from the worker.
/// </summary>
internal sealed class SceneWarmStart
{
    // A build started before its command asked for it (while the window opens), until the command takes it.
    private static SceneWarmStart? ahead;

    private readonly Task<(Scene Scene, Dictionary<MeshDesc, MeshGeometry> Geometry)> _build;
    private readonly EngineHost _host;
    private readonly string _scene;

    private SceneWarmStart(EngineHost host, string scene)
    {
        _host = host;
        _scene = scene;
        _build = Task.Run(() =>
        {
            var loaded = host.LoadScene(scene);
            return (loaded, MeshCache.Prebuild(ShownMeshes(loaded)));
        });
    }

    /// <summary>Starts loading <paramref name="scene"/> on the thread pool, or takes the build <see cref="BeginAhead"/> started for it.</summary>
    public static SceneWarmStart Begin(EngineHost host, string scene)
    {
        var started = Interlocked.Exchange(ref ahead, null);
        return started is not null && started._host == host && started._scene == scene ? started : new SceneWarmStart(host, scene);
    }

    /// <summary>Starts the build a command is about to ask for with <see cref="Begin"/>.</summary>
    public static void BeginAhead(EngineHost host, string scene) => ahead = new SceneWarmStart(host, scene);

    /// <summary>
    /// Waits for a build started ahead that its command never took (it stopped first), so nothing of the scene
    /// runs on the worker once the store is saved and closed. What it threw no longer matters.
    /// </summary>
    public static void DropAhead()
    {
        if (Interlocked.Exchange(ref ahead, null) is { } untaken)
        {
            Task.WaitAny(untaken._build);
        }
    }

    /// <summary>
    /// Waits for the build (rethrowing what it threw), hands its mesh data to <paramref name="renderer"/>'s next
    /// preparation and answers the scene.
    /// </summary>
    public Scene Finish(FrameRenderer renderer)
    {
        var (scene, geometry) = _build.GetAwaiter().GetResult();
        renderer.World.Meshes.Adopt(geometry);
        return scene;
    }

    private static IEnumerable<MeshDesc> ShownMeshes(Scene scene)
    {
        var renderers = new List<MeshRenderer>(512);
        scene.FindComponents(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.Enabled)
            {
                yield return renderer.Mesh;
            }
        }
    }
}
