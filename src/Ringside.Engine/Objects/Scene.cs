using Ringside.Engine.Runtime;

namespace Ringside.Engine.Objects;

/// <summary>A set of root objects built by a registered builder and updated by the host.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(HostContext host, string name)
    {
        Host = host;
        Name = name;
        Lifecycle = new ComponentLifecycle(this);
    }

    /// <summary>The name the scene was loaded by.</summary>
    public string Name { get; }

    /// <summary>The host that runs the scene.</summary>
    public HostContext Host { get; }

    /// <summary>Root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>True while the builder runs; components wake only after it returns.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>True once the host has run the scene's first Start pass (before that it shows its built, unstarted state).</summary>
    public bool HasStarted { get; internal set; }

    /// <summary>True once the scene has been unloaded.</summary>
    public bool IsUnloaded { get; private set; }

    /// <summary>Number of live components (for diagnostics and benchmarks).</summary>
    public int ComponentCount => Lifecycle.Count;

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Creates an object, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null && parent.Scene != this)
        {
            return parent.Scene.CreateObject(name, parent);
        }

        return new SceneObject(this, name, parent);
    }

    /// <summary>Finds an object by a slash-separated path whose first name is a root's.</summary>
    public SceneObject? Find(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName)
            {
                continue;
            }

            if (slash < 0)
            {
                return root;
            }

            var found = root.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds the first object with the given name anywhere in the scene.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            if (root.Name == name)
            {
                return root;
            }

            var found = root.Transform.FindDeep(name);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>How many modal panels (<see cref="UI.ModalBackdrop"/>) are shown in this scene now.</summary>
    public int OpenModalCount { get; internal set; }

    /// <summary>Appends every component of type <typeparamref name="T"/> in the scene.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, or null.</summary>
    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        _roots.Remove(root);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
    }

    internal void Build(SceneBuilder builder)
    {
        IsBuilding = true;
        try
        {
            builder(this);
        }
        finally
        {
            IsBuilding = false;
        }

        Lifecycle.FinishBuild();
    }

    internal void Unload()
    {
        // Roots are destroyed in reverse so late objects let go before the hubs they lean on.
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count)
            {
                Lifecycle.DestroyNow(_roots[i]);
            }
        }

        Lifecycle.ProcessDestroyQueue();
        _roots.Clear();
        IsUnloaded = true;
    }
}
