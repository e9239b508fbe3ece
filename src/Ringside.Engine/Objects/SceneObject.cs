namespace Ringside.Engine.Objects;

/// <summary>
/// A named node of a scene: a transform, an active flag, children and components.
/// Created through <see cref="Scene.CreateObject"/> or <see cref="CreateChild"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(Scene scene, string name, SceneObject? parent)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        Transform.AttachInitial(parent?.Transform);
        ActiveInHierarchy = parent is null || parent.ActiveInHierarchy;
    }

    /// <summary>The object's name, used in paths.</summary>
    public string Name { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene holding the object.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and every ancestor are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while a destruction is queued for the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Free tag for the game's use (layers, kinds).</summary>
    public string Tag { get; set; } = string.Empty;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>Creates a child object.</summary>
    public SceneObject CreateChild(string name) => Scene.CreateObject(name, this);

    /// <summary>Adds a new component of type <typeparamref name="T"/>; <paramref name="configure"/> runs before it wakes.</summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        configure?.Invoke(component);
        return AddComponent(component);
    }

    /// <summary>Attaches an already constructed component.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.SceneObject.Name}'.");
        }

        component.SceneObject = this;
        _components.Add(component);
        component.OnAttached();
        Scene.Lifecycle.Register(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/>; throws when there is none.</summary>
    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Transform.GetPath()}' has no {typeof(T).Name}.");

    /// <summary>Appends every component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or a descendant (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type <typeparamref name="T"/> in this subtree, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path.</summary>
    public SceneObject? Find(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>
    /// Shows or hides the object. Components of the subtree whose active state changes receive
    /// Awake (first time), OnEnable or OnDisable, parents before children.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Queues the object and its subtree for destruction at the end of the frame.</summary>
    public void Destroy() => Scene.Lifecycle.QueueDestroy(this);

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Scene.Host.Scenes.MakePersistent(this);

    /// <summary>
    /// Deep-copies <paramref name="template"/> (active or not) under <paramref name="parent"/>.
    /// References from the copied components into the copied tree point at the copies.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        ObjectCopier.Copy(template, parent, template.Scene);

    /// <summary>Deep-copies <paramref name="template"/> as a root of <paramref name="scene"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Scene scene) =>
        ObjectCopier.Copy(template, null, scene);

    /// <inheritdoc/>
    public override string ToString() => Transform.GetPath();

    internal void SetActiveSelfSilently(bool value) => _activeSelf = value;

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool nowActive = _activeSelf && (Parent is null || Parent.ActiveInHierarchy);
        if (nowActive == wasActive)
        {
            ActiveInHierarchy = nowActive;
            return;
        }

        PropagateActive(nowActive);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        var old = Scene;
        Scene = scene;
        foreach (var component in _components)
        {
            old.Lifecycle.Unregister(component);
            scene.Lifecycle.Adopt(component);
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    private void PropagateActive(bool active)
    {
        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            Scene.Lifecycle.RefreshComponent(component);
        }

        // By index: a foreach over the read-only view would box its enumerator at every activation.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            bool childActive = active && childObject._activeSelf;
            if (childActive != childObject.ActiveInHierarchy)
            {
                childObject.PropagateActive(childActive);
            }
        }
    }
}
