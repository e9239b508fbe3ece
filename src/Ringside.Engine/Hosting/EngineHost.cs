using System.Diagnostics;
using System.Numerics;
using Ringside.Engine.Audio;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;
using Ringside.Engine.Storage;
using Ringside.Engine.Time;
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Hosting;

/// <summary>
/// Owns the clock, the scenes, the input queue, the tweens, the audio and physics systems, the key/value
/// store and the main-thread queue, and advances them one frame at a time. The desktop window and the
/// tests drive the same host.
/// </summary>
public sealed class EngineHost
{
    // Set by a quit signal on its own thread, read by the frame loop.
    private volatile bool _quitRequested;
    private readonly Dictionary<Type, object> _services = [];
    private double _lastSaveRealTime;
    private bool _headless;
    private float _uiZoom = 1f;
    private float _displayScale = 1f;
    private float _particleAmount = 1f;

    /// <summary>Creates a host with a seeded random source and a store (in memory when none is given).</summary>
    public EngineHost(int seed = 1, IKeyValueStore? store = null)
    {
        Seed = seed;
        // The one seeded source every other piece of game logic draws from.
#pragma warning disable RS0030
        Random = new Random(seed);
#pragma warning restore RS0030
        Store = store ?? new MemoryKeyValueStore();
        Scenes = new SceneManager(this);
        Input = new InputRouter(this);

        // The old scene is destroyed by now: nothing of it need outlive it.
        Scenes.SceneLoaded += _ => ForgetUnloadedScene();
    }

    /// <summary>The seed of <see cref="Random"/>.</summary>
    public int Seed { get; }

    /// <summary>The frame clock.</summary>
    public Clock Clock { get; } = new();

    /// <summary>The seeded random source every game rule draws from.</summary>
    public Random Random { get; }

    /// <summary>Scene registry and the loaded scene.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Input queue and routing.</summary>
    public InputRouter Input { get; }

    /// <summary>Tweens and delayed calls.</summary>
    public TweenRunner Tweens { get; } = new();

    /// <summary>Audio sources and master volume.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>Rigid bodies and joints.</summary>
    public PhysicsWorld Physics { get; } = new();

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

    /// <summary>Raised after each frame has finished (after destructions and a pending load).</summary>
    public event Action? FrameEnded;

    /// <summary>False while the window is in the background; the desktop reports changes through <see cref="SetFocused"/>.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised with the new state when the window gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>True once something asked the program to end (the pause menu's Quit, a quit signal); the window loop stops.</summary>
    public bool QuitRequested => _quitRequested;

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

    /// <summary>Loads a scene now (start-up and tests); inside a frame use <c>Scenes.Load</c>.</summary>
    public Scene LoadScene(string name)
    {
        SaveStore();
        return Scenes.LoadNow(name);
    }

    /// <summary>
    /// When set, a scene asked for during a step is not loaded at its end but waits for
    /// <see cref="FinishSceneChange"/>: a window builds it after handing the frame's drawing to the GPU, so the
    /// build runs while that picture is made instead of before the next one.
    /// </summary>
    public bool DefersSceneLoads { get; set; }

    /// <summary>Advances one frame by <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        MainThread.RunPending();

        // A scene loaded at the end of the last frame starts before any input reaches it.
        Scenes.RunStart();
        Input.Dispatch();
        Scenes.RunStart();
        Scenes.RunUpdate();
        Physics.Step(Clock.DeltaTime);
        Tweens.Update(Clock);
        Scenes.RunLateUpdate();
        Audio.Update(Clock.UnscaledDeltaTime);
        if (Scenes.EndOfFrame(DefersSceneLoads))
        {
            // A scene change saves at once, but like the autosave it writes off the frame thread.
            SaveOffFrameThread();
        }

        AutoSave();
        FrameEnded?.Invoke();
    }

    /// <summary>
    /// Performs a scene load left pending by a step (see <see cref="DefersSceneLoads"/>), saves like a scene
    /// change inside a step, and starts the new scene with a zero-length step, so it plays from the state its
    /// start-up set. False, doing nothing, when no load was pending.
    /// </summary>
    public bool FinishSceneChange()
    {
        if (!Scenes.LoadPending())
        {
            return false;
        }

        SaveOffFrameThread();
        Step(0f);
        return true;
    }

    /// <summary>Advances <paramref name="seconds"/> of real time in steps of <paramref name="step"/>.</summary>
    public void RunFor(float seconds, float step = 1f / 60f)
    {
        if (step <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(step), "The step must be positive.");
        }

        int frames = Math.Max(1, (int)MathF.Round(seconds / step));
        for (int i = 0; i < frames; i++)
        {
            Step(step);
        }
    }

    /// <summary>Advances <paramref name="frames"/> frames of <paramref name="step"/> seconds each.</summary>
    public void RunFrames(int frames, float step = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(step);
        }
    }

    /// <summary>A tap on the scene's tap surface, as the tap key gives (routed next frame).</summary>
    public void Tap() => Input.QueueKey(Input.TapKey);

    /// <summary>A pointer press and release at a canvas point (routed next frame).</summary>
    public void Tap(Vector2 canvasPoint)
    {
        var screen = UI.CanvasScaler.CanvasToScreen(canvasPoint, Viewport, UiZoom);
        Input.QueuePointerDown(screen);
        Input.QueuePointerUp(screen);
    }

    /// <summary>
    /// Clicks the Button or Toggle, focuses the TextField, or clicks the Collider at <paramref name="path"/>
    /// in the loaded scenes at once. Returns false, with the reason in <paramref name="problem"/>, when it is
    /// missing, hidden, covered, behind a non-interactable group or not interactable.
    /// </summary>
    public bool Click(string path, out string problem)
    {
        // A scene loaded at the end of the last frame starts before its widgets are pressed.
        Scenes.RunStart();
        return Input.Click(path, out problem);
    }

    /// <summary>The paths of every object that can be clicked now: widgets in draw order, then colliders.</summary>
    public IReadOnlyList<string> ListClickable() => Input.ListClickable();

    /// <summary>A key press (routed next frame).</summary>
    public void PressKey(Key key) => Input.QueueKey(key);

    /// <summary>Typed text for the focused text field (routed next frame).</summary>
    public void TypeText(string text) => Input.QueueText(text);

    /// <summary>
    /// Raised just before the store is saved (at once or by the periodic save of a changed store), so values
    /// kept in memory between saves, such as a running time, go into the same write.
    /// </summary>
    public event Action? Saving;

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

    private void ForgetUnloadedScene()
    {
        Tweens.ForgetDestroyedTargets();
        Input.ForgetDestroyed();
        ForgetDestroyedServices();
    }

    // A component that serves as a service (a scene's camera shake, its rate-us modal) is replaced by the next
    // scene's own when it has one; when it has none, the entry must not keep the old scene.
    private void ForgetDestroyedServices()
    {
        foreach (var (type, service) in _services)
        {
            if (service is Component { IsDestroyed: true })
            {
                _services.Remove(type);
            }
        }
    }

    // Headless, a wall-clock pace keeps a long run from syncing the disk hundreds of times a minute.
    private double SaveClockNow() => Headless ? WallClock() : Clock.RealTimePrecise;

    private void AutoSave()
    {
        if (!Store.IsDirty || SaveClockNow() - _lastSaveRealTime < AutoSaveInterval)
        {
            return;
        }

        Saving?.Invoke();
        SaveOffFrameThread();
    }

    // The disk write and flush happen off the frame thread when the store can do that.
    private void SaveOffFrameThread()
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
}
