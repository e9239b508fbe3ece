/*
 * Runs a UI scene without a window for the tests in this namespace. Build loads the scene and
 * steps one frame, the static helpers lay out canvases and widgets inside its callback, and the
 * instance methods act as the player. Input methods take effect at once because each queues its
 * event and then steps a frame of fixed length.
 */
using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Engine.Tests.UI;

/// <summary>A loaded headless scene with helpers to lay out UI and act like a player's pointer.</summary>
internal sealed class UiFixture
{
    private const float Frame = 1f / 60f;

    private UiFixture(EngineHost host, Scene scene)
    {
        Host = host;
        Scene = scene;
    }

    public EngineHost Host { get; }

    public Scene Scene { get; }

    /// <summary>
    /// The callback has run by the time this returns, so tests may use the objects it stored in
    /// captured variables. Leaving out the viewport keeps the host's own size.
    /// </summary>
    public static UiFixture Build(Action<Scene> build, Vector2? viewport = null)
    {
        var host = new EngineHost();
        if (viewport is { } size)
        {
            // Set before the scene loads, so the first frame already lays out for this size.
            host.Viewport = size;
        }

        host.Scenes.Register("ui", scene => build(scene));
        var scene = host.LoadScene("ui");
        host.Step(Frame);
        return new UiFixture(host, scene);
    }

    /// <summary>A canvas filling the window.</summary>
    public static SceneObject Canvas(Scene scene, string name = "UI", int sortingOrder = 0)
    {
        var canvas = scene.CreateObject(name);
        canvas.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        canvas.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        return canvas;
    }

    /// <summary>A child placed by its top-left corner in the parent's rectangle.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = parent.CreateChild(name);
        // The zero vectors tie the box to the parent's top-left corner, so positions add up down
        // the tree: a box at 150 inside a panel at 100 starts at 250.
        box.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero));
        return box;
    }

    public static Button AddButton(SceneObject parent, string name, float x, float y, float width = 200f, float height = 100f)
    {
        var box = Box(parent, name, x, y, width, height);
        box.AddComponent<Image>();
        return box.AddComponent<Button>();
    }

    public static Image AddImage(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var box = Box(parent, name, x, y, width, height);
        return box.AddComponent<Image>();
    }

    /// <summary>
    /// The pointer stays down after this frame until Release, so a test can queue moves in between
    /// to make a drag.
    /// </summary>
    public void Press(Vector2 canvasPoint)
    {
        Host.Input.QueuePointerDown(CanvasScaler.CanvasToScreen(canvasPoint, Host.Viewport));
        Host.Step(Frame);
    }

    public void Release(Vector2 canvasPoint)
    {
        Host.Input.QueuePointerUp(CanvasScaler.CanvasToScreen(canvasPoint, Host.Viewport));
        Host.Step(Frame);
    }

    public void TapAt(Vector2 canvasPoint)
    {
        Host.Tap(canvasPoint);
        Host.Step(Frame);
    }

    public void Key(Key key)
    {
        Host.PressKey(key);
        Host.Step(Frame);
    }

    public void Type(string text)
    {
        Host.TypeText(text);
        Host.Step(Frame);
    }

    /// <summary>
    /// Frames have a fixed length, so Step(120) is two seconds of scene time however long it really
    /// takes.
    /// </summary>
    public void Step(int frames = 1) => Host.RunFrames(frames, Frame);
}
