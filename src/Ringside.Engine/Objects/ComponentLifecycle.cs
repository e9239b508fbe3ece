namespace Ringside.Engine.Objects;

/// <summary>
/// Runs the lifecycle calls of one scene's components: wake and enable on activation, the Start,
/// Update and LateUpdate passes in creation order, and destruction queued to the end of the frame.
/// The passes walk only the components they concern (enabled but not yet started; overriding Update;
/// overriding LateUpdate), kept in creation order, so hidden panels and a scene of many meshes and labels
/// cost nothing for them.
/// </summary>
internal sealed class ComponentLifecycle
{
    private static readonly Predicate<Component> IsDestroyedComponent = c => c.IsDestroyed;
    private static readonly Predicate<Component> LeavesStartList = c =>
    {
        bool leaves = c.Started || c.IsDestroyed || !c.EnableCalled;
        c.AwaitingStart = !leaves;
        return leaves;
    };

    private readonly Scene _scene;
    private readonly List<Component> _components = [];
    private readonly List<Component> _starting = [];
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private bool _anyRemoved;
    private int _nextSequence;

    public ComponentLifecycle(Scene scene) => _scene = scene;

    public int Count => _components.Count;

    public void Register(Component component)
    {
        Track(component);
        RefreshComponent(component);
    }

    public void Adopt(Component component)
    {
        component.AwaitingStart = false;
        Track(component);
        if (component.EnableCalled)
        {
            AwaitStart(component);
        }
    }

    public void Unregister(Component component)
    {
        _components.Remove(component);
        _starting.Remove(component);
        component.AwaitingStart = false;
        _updating.Remove(component);
        _lateUpdating.Remove(component);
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
            AwaitStart(component);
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
        if (_starting.Count == 0)
        {
            return;
        }

        for (int i = 0; i < _starting.Count; i++)
        {
            var c = _starting[i];
            if (!c.Started && c.IsActiveAndEnabled)
            {
                c.Started = true;
                c.Phase = LifecyclePhase.Started;
                c.Start();
            }
        }

        _starting.RemoveAll(LeavesStartList);
    }

    public void RunUpdate()
    {
        for (int i = 0; i < _updating.Count; i++)
        {
            var c = _updating[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                c.Update();
            }
        }
    }

    public void RunLateUpdate()
    {
        for (int i = 0; i < _lateUpdating.Count; i++)
        {
            var c = _lateUpdating[i];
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
            _starting.RemoveAll(LeavesStartList);
            _updating.RemoveAll(IsDestroyedComponent);
            _lateUpdating.RemoveAll(IsDestroyedComponent);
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

    // Every list keeps creation order: a component joins each at the end, as it joins the scene.
    private void Track(Component component)
    {
        component.Sequence = _nextSequence++;
        _components.Add(component);

        var passes = ComponentPasses.Of(component.GetType());
        if (passes.Update)
        {
            _updating.Add(component);
        }

        if (passes.LateUpdate)
        {
            _lateUpdating.Add(component);
        }
    }

    // An enabled component that has not started joins the start list at its creation-order place, so the
    // Start pass runs in the same order as a walk over every component would.
    private void AwaitStart(Component component)
    {
        if (component.Started || component.AwaitingStart)
        {
            return;
        }

        component.AwaitingStart = true;
        int at = _starting.Count;
        while (at > 0 && _starting[at - 1].Sequence > component.Sequence)
        {
            at--;
        }

        _starting.Insert(at, component);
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
