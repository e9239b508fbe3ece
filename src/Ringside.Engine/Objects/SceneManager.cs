using Ringside.Engine.Diagnostics;
using Ringside.Engine.Runtime;

namespace Ringside.Engine.Objects;

/// <summary>
/// Loads scenes by name from registered builders. A load asked for during a frame takes effect at the end
/// of that frame: the old scene is destroyed first, then the new one is built. Objects made persistent
/// live in a scene of their own that is never unloaded.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds objects kept across loads.</summary>
    public const string PersistentSceneName = "~persistent";

    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);
    private readonly HostContext _host;
    private string? _pendingLoad;

    internal SceneManager(HostContext host)
    {
        _host = host;
        Persistent = new Scene(host, PersistentSceneName);
    }

    /// <summary>The scene loaded last, or null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>The scene of objects that survive loads.</summary>
    public Scene Persistent { get; }

    /// <summary>The names of every registered scene.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool IsLoadPending => _pendingLoad is not null;

    /// <summary>Raised just before a scene is destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    /// <summary>Raised after a new scene has been built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    /// <summary>True if a builder is registered under <paramref name="name"/>.</summary>
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to be loaded at the end of the current frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        }

        _pendingLoad = name;
    }

    /// <summary>Loads <paramref name="name"/> now (outside a frame: at start-up and in tests).</summary>
    public Scene LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        }

        _pendingLoad = null;
        if (Active is not null)
        {
            SceneUnloading?.Invoke(Active);
            Active.Unload();
        }

        var scene = new Scene(_host, name);
        Active = scene;
        Log.Info($"Scene '{name}' loading");
        scene.Build(builder);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Moves a root object into the persistent scene.</summary>
    public void MakePersistent(SceneObject root)
    {
        if (root.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects can outlive a scene; '{root}' has a parent.");
        }

        if (root.Scene == Persistent)
        {
            return;
        }

        root.Transform.DetachFromParent();
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    internal void RunStart()
    {
        Persistent.Lifecycle.RunStart();
        if (Active is { } active)
        {
            active.Lifecycle.RunStart();
            active.HasStarted = true;
        }
    }

    internal void RunUpdate()
    {
        Persistent.Lifecycle.RunUpdate();
        Active?.Lifecycle.RunUpdate();
    }

    internal void RunLateUpdate()
    {
        Persistent.Lifecycle.RunLateUpdate();
        Active?.Lifecycle.RunLateUpdate();
    }

    /// <summary>Destroys what was queued this frame, then performs a pending load unless <paramref name="deferLoad"/>.</summary>
    internal bool EndOfFrame(bool deferLoad)
    {
        Persistent.Lifecycle.ProcessDestroyQueue();
        Active?.Lifecycle.ProcessDestroyQueue();
        return !deferLoad && LoadPending();
    }

    /// <summary>Performs the pending load, if any; true when a scene was loaded.</summary>
    internal bool LoadPending()
    {
        if (_pendingLoad is null)
        {
            return false;
        }

        LoadNow(_pendingLoad);
        return true;
    }
}
