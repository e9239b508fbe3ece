using System.Numerics;
using Ringside.Engine.Audio;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;
using Ringside.Engine.Runtime;
using Ringside.Engine.Storage;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Engine.Hosting;

/// <summary>
/// Composes the engine: on the context every part reaches (clock, store, main-thread queue, services) it builds
/// the scenes, the input queue, the tweens, the audio and physics systems, and advances them one frame at a
/// time in a fixed order. The desktop window and the tests drive the same host.
/// </summary>
public sealed class EngineHost : HostContext
{
    /// <summary>Creates a host with a seeded random source and a store (in memory when none is given).</summary>
    public EngineHost(int seed = 1, IKeyValueStore? store = null)
        : base(seed, store)
    {
        Scenes = new SceneManager(this);
        Input = new InputRouter(this);
        AddSubsystem(Scenes);
        AddSubsystem(Input);
        AddSubsystem<IWidgetInput>(Input);
        AddSubsystem(Tweens);
        AddSubsystem(Audio);
        AddSubsystem(Physics);

        // The old scene is destroyed by now: nothing of it need outlive it.
        Scenes.SceneLoaded += _ => ForgetUnloadedScene();
    }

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

    /// <summary>Raised after each frame has finished (after destructions and a pending load).</summary>
    public event Action? FrameEnded;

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
        var screen = CanvasScaler.CanvasToScreen(canvasPoint, Viewport, UiZoom);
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

    private void ForgetUnloadedScene()
    {
        Tweens.ForgetDestroyedTargets();
        Input.ForgetDestroyed();
        ForgetDestroyedServices();
    }

    // A component that serves as a service (a scene's camera shake, its rate-us modal) is replaced by the next
    // scene's own when it has one; when it has none, the entry must not keep the old scene.
    private void ForgetDestroyedServices() => ForgetServices(static service => service is Component { IsDestroyed: true });
}
