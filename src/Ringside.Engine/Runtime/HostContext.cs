using System.Diagnostics;
using System.Numerics;
using Ringside.Engine.Storage;
using Ringside.Engine.Time;

namespace Ringside.Engine.Runtime;

/// <summary>
/// What every part of a running engine reaches for: the clock, the seeded random source, the store and its
/// saving, the main-thread queue, the services, the window's facts and the quit request. The subsystems built
/// on top (scenes, input, tweens, audio, physics) are kept here by type, and each folder names its own on the
/// host with an extension member (<c>Host.Tweens</c>), so this type names none of them. The composer,
/// <c>Hosting.EngineHost</c>, builds them and runs the frame.
/// </summary>
public abstract class HostContext
{
    // Set by a quit signal on its own thread, read by the frame loop.
    private volatile bool _quitRequested;
    private readonly Dictionary<Type, object> _services = [];
    private readonly Dictionary<Type, object> _subsystems = [];
    private double _lastSaveRealTime;
    private bool _headless;
    private float _uiZoom = 1f;
    private float _displayScale = 1f;
    private float _particleAmount = 1f;

    /// <summary>Creates the context with a seeded random source and a store (in memory when none is given).</summary>
    protected HostContext(int seed, IKeyValueStore? store)
    {
        Seed = seed;
        // The one seeded source every other piece of game logic draws from.
#pragma warning disable RS0030
        Random = new Random(seed);
#pragma warning restore RS0030
        Store = store ?? new MemoryKeyValueStore();
    }

    /// <summary>The seed of <see cref="Random"/>.</summary>
    public int Seed { get; }

    /// <summary>The frame clock.</summary>
    public Clock Clock { get; } = new();

    /// <summary>The seeded random source every game rule draws from.</summary>
    public Random Random { get; }

    /// <summary>Work posted from other threads, run at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Persistent values.</summary>
    public IKeyValueStore Store { get; set; }

    /// <summary>Window size in pixels (the desktop keeps it current; headless it is 720 × 1280).</summary>
    public Vector2 Viewport { get; set; } = new(720f, 1280f);

    /// <summary>
    /// How much smaller than the window's fit the interface is drawn: 1 fills the window as laid out, 0.5
    /// draws it at half that size (the 3D scene is not touched). Kept between 0.1 and 1.
    /// </summary>
    public float UiZoom
    {
        get => _uiZoom;
        set => _uiZoom = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
    }

    /// <summary>The share of particles emitted, 0.05 to 1 (a graphics setting); 1 unless set.</summary>
    public float ParticleAmount
    {
        get => _particleAmount;
        set => _particleAmount = float.IsFinite(value) ? Math.Clamp(value, 0.05f, 1f) : 1f;
    }

    /// <summary>The monitor's pixels per logical pixel (2 on a doubled display); 1 headless.</summary>
    public float DisplayScale
    {
        get => _displayScale;
        set => _displayScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>
    /// True when no frame is ever drawn (`sim`, the headless bench): work only a picture needs, such as
    /// moving and colouring particles, is left out. Set before the first scene loads.
    /// </summary>
    public bool Headless
    {
        get => _headless;
        set
        {
            _headless = value;

            // The autosave pace starts over on the clock it now uses.
            _lastSaveRealTime = SaveClockNow();
        }
    }

    /// <summary>
    /// Real seconds between automatic saves while the store has changes. Headless, simulated time runs far
    /// ahead of the wall, so there they are wall-clock seconds (<see cref="WallClock"/>).
    /// </summary>
    public float AutoSaveInterval { get; set; } = 3f;

    /// <summary>Seconds of a steady wall clock; paces the autosave in headless runs.</summary>
    public Func<double> WallClock { get; set; } = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>False while the window is in the background; the desktop reports changes through <see cref="SetFocused"/>.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised with the new state when the window gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>True once something asked the program to end (the pause menu's Quit, a quit signal); the window loop stops.</summary>
    public bool QuitRequested => _quitRequested;

    /// <summary>
    /// Raised just before the store is saved (at once or by the periodic save of a changed store), so values
    /// kept in memory between saves, such as a running time, go into the same write.
    /// </summary>
    public event Action? Saving;

    /// <summary>Asks the program to end after this frame; safe to call from any thread.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Tells the game that the window gained or lost the focus (no effect when unchanged).</summary>
    public void SetFocused(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }

        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Registers a service for the game to look up by type.</summary>
    public void SetService<T>(T service)
        where T : class => _services[typeof(T)] = service;

    /// <summary>The service registered as <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>()
        where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Saves the store now if it has changes.</summary>
    public void SaveStore()
    {
        Saving?.Invoke();
        if (Store.IsDirty)
        {
            Store.Save();
        }

        _lastSaveRealTime = SaveClockNow();
    }

    /// <summary>The subsystem the composer registered as <typeparamref name="T"/>.</summary>
    internal T Subsystem<T>()
        where T : class => (T)_subsystems[typeof(T)];

    /// <summary>Keeps <paramref name="subsystem"/> for the folders' extension members to reach as <typeparamref name="T"/>.</summary>
    private protected void AddSubsystem<T>(T subsystem)
        where T : class => _subsystems.Add(typeof(T), subsystem);

    /// <summary>Drops every service <paramref name="isGone"/> says is gone.</summary>
    private protected void ForgetServices(Predicate<object> isGone)
    {
        foreach (var (type, service) in _services)
        {
            if (isGone(service))
            {
                _services.Remove(type);
            }
        }
    }

    /// <summary>Saves when the store has changes and the autosave interval has passed since the last save.</summary>
    private protected void AutoSave()
    {
        if (!Store.IsDirty || SaveClockNow() - _lastSaveRealTime < AutoSaveInterval)
        {
            return;
        }

        Saving?.Invoke();
        SaveOffFrameThread();
    }

    /// <summary>Saves; the disk write and flush happen off the frame thread when the store can do that.</summary>
    private protected void SaveOffFrameThread()
    {
        if (Store is IBackgroundSaver background)
        {
            if (Store.IsDirty)
            {
                background.SaveInBackground();
            }

            _lastSaveRealTime = SaveClockNow();
        }
        else
        {
            SaveStore();
        }
    }

    // Headless, a wall-clock pace keeps a long run from syncing the disk hundreds of times a minute.
    private double SaveClockNow() => Headless ? WallClock() : Clock.RealTimePrecise;
}
