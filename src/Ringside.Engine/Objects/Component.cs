using Ringside.Engine.Runtime;
using Ringside.Engine.Time;

namespace Ringside.Engine.Objects;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>.
/// Lifecycle, in order: <see cref="Awake"/> once, when the object is first active in the hierarchy
/// (after the scene builder has finished, for objects it created); <see cref="OnEnable"/> each time the
/// component becomes active and enabled; <see cref="Start"/> once, before its first <see cref="Update"/>;
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame while active and enabled;
/// <see cref="OnDisable"/> when it stops being active and enabled; <see cref="OnDestroy"/> last.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene that owns the object.</summary>
    public Scene Scene => SceneObject.Scene;

    /// <summary>
    /// The host running the scene, as every part sees it: clock, store, services; its subsystems through their
    /// folders' extension members (<c>Host.Tweens</c>, <c>Host.Input</c>, …).
    /// </summary>
    public HostContext Host => SceneObject.Scene.Host;

    /// <summary>The host's clock.</summary>
    public Clock Clock => SceneObject.Scene.Host.Clock;

    /// <summary>Where this component is in its lifecycle.</summary>
    public LifecyclePhase Phase { get; internal set; } = LifecyclePhase.Created;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }

    /// <summary>Creation order within its scene's lifecycle (the order every pass runs in).</summary>
    internal int Sequence { get; set; }

    /// <summary>True while the component waits in its lifecycle's list of components due to start.</summary>
    internal bool AwaitingStart { get; set; }

    /// <summary>True once the component has been destroyed; it receives no further calls.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Switches Update and the enable calls on or off without touching the object.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            SceneObject?.Scene.Lifecycle.RefreshComponent(this);
        }
    }

    /// <summary>True while the component is enabled, its object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Called once when the component is attached to its object, before any lifecycle call.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first Update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every frame after every Update, the tweens and the physics step.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a copy made by SceneObject.Instantiate after its references were remapped,
    /// before it wakes. Override to drop per-instance caches that the field copy shared with the original.
    /// </summary>
    protected internal virtual void OnCopied(Component original)
    {
    }

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal void ResetLifecycleForCopy()
    {
        Awoken = false;
        Started = false;
        EnableCalled = false;
        AwaitingStart = false;
        IsDestroyed = false;
        Phase = LifecyclePhase.Created;
    }
}
