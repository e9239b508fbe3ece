using Ringside.Engine.Hosting;
using Ringside.Engine.Scenes;

namespace Ringside.Desktop.App;

/// <summary>
/// Builds the first scene on a worker while the main thread opens the window (the two do not touch each
/// other: a scene build is managed code only, the window and GL context are raylib's). Used where no
/// audio device is opened, so nothing the scene wakes can reach raylib from the worker.
/// </summary>
internal sealed class SceneWarmStart
{
    private readonly Task<Scene> _build;

    private SceneWarmStart(Task<Scene> build) => _build = build;

    /// <summary>Starts loading <paramref name="scene"/> on the thread pool.</summary>
    public static SceneWarmStart Begin(EngineHost host, string scene) => new(Task.Run(() => host.LoadScene(scene)));

    /// <summary>Waits for the build (rethrowing what it threw) and answers the scene.</summary>
    public Scene Finish() => _build.GetAwaiter().GetResult();
}
