using Ringside.Engine.Scenes;

namespace Ringside.Engine.Objects;

/// <summary>
/// Runs the lifecycle calls of one scene's components: wake and enable on activation, the Start,
/// Update and LateUpdate passes in creation order, and destruction queued to the end of the frame.
/// </summary>
internal sealed class ComponentLifecycle
{
    private static readonly Predicate<Component> IsDestroyedComponent = c => c.IsDestroyed;

    private readonly Scene _scene;
    private readonly List<Component> _components = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private bool _anyRemoved;

    public ComponentLifecycle(Scene scene) => _scene = scene;

    public int Count => _components.Count;

    public void Register(Component component)
    {
        _components.Add(component);
        RefreshComponent(component);
    }

    public void Adopt(Component component) => _components.Add(component);

    public void Unregister(Component component)
    {
        _components.Remove(component);
    }

    /// <summary>Brings a component's Awake/OnEnable/OnDisable in line with its current state.</summary>
    public void RefreshComponent(Component component)
    {
        if (_scene.IsBuilding || component.IsDestroyed)
        {
            return;
        }

        var owner = component.SceneObject;
        if (owner.ActiveInHierarchy && !component.Awoken)
        {
            component.Awoken = true;
            component.Phase = LifecyclePhase.Awake;
            component.Awake();
            if (component.IsDestroyed)
            {
                return;
            }
        }

        bool shouldBeEnabled = component.Enabled && owner.ActiveInHierarchy && !owner.IsDestroyed;
        if (shouldBeEnabled && !component.EnableCalled)
        {
            component.EnableCalled = true;
            component.Phase = component.Started ? LifecyclePhase.Started : LifecyclePhase.Enabled;
            component.OnEnable();
        }
        else if (!shouldBeEnabled && component.EnableCalled)
        {
            component.EnableCalled = false;
            component.Phase = LifecyclePhase.Disabled;
            component.OnDisable();
        }
    }

    /// <summary>Wakes every component registered while the scene was being built, in creation order.</summary>
    public void FinishBuild()
    {
        // Walk a copy: an Awake that keeps its object across loads moves its components out of this list,
        // and the ones after it must still wake.
        var built = _components.ToArray();
        for (int i = 0; i < built.Length; i++)
        {
            RefreshComponent(built[i]);
        }
    }

    public void RunStart()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.Phase = LifecyclePhase.Started;
                c.Start();
            }
        }
    }

    public void RunUpdate()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.Update();
            }
        }
    }

    public void RunLateUpdate()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.LateUpdate();
            }
        }
    }

    public void QueueDestroy(SceneObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending)
        {
            return;
        }

        target.IsDestroyPending = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys everything queued this frame (and whatever those destructions queue in turn).</summary>
    public void ProcessDestroyQueue()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            DestroyNow(_destroyQueue[i]);
        }

        _destroyQueue.Clear();
        Compact();
    }

    public void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        DisableSubtree(target);
        DestroySubtree(target);
        target.Transform.DetachFromParent();
        _anyRemoved = true;
    }

    public void Compact()
    {
        if (_anyRemoved)
        {
            _components.RemoveAll(IsDestroyedComponent);
            _anyRemoved = false;
        }
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (component.EnableCalled)
        {
            component.EnableCalled = false;
            component.OnDisable();
        }

        MarkDestroyed(component);
        component.SceneObject.RemoveComponentEntry(component);
        _anyRemoved = true;
    }

    private static void DisableSubtree(SceneObject target)
    {
        foreach (var component in target.Components)
        {
            if (component.EnableCalled)
            {
                component.EnableCalled = false;
                component.Phase = LifecyclePhase.Disabled;
                component.OnDisable();
            }
        }

        foreach (var child in target.Transform.Children)
        {
            DisableSubtree(child.SceneObject);
        }
    }

    private static void DestroySubtree(SceneObject target)
    {
        target.IsDestroyed = true;
        for (int i = 0; i < target.Transform.ChildCount; i++)
        {
            DestroySubtree(target.Transform.GetChild(i).SceneObject);
        }

        foreach (var component in target.Components)
        {
            MarkDestroyed(component);
        }
    }

    private static void MarkDestroyed(Component component)
    {
        component.IsDestroyed = true;
        component.Phase = LifecyclePhase.Destroyed;
        if (component.Awoken)
        {
            component.OnDestroy();
        }
    }
}
