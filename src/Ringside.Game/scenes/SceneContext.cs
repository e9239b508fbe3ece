using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// What a scene's builder parts share while they author one scene: the hub with its wired managers, the
/// world root for 3D objects, the camera, and the UI canvases (the main one and an overlay for panels).
/// </summary>
public sealed class SceneContext
{
    internal SceneContext(Scene scene, GameManager hub, SceneObject world, Camera camera, SceneObject canvas, SceneObject overlay)
    {
        Scene = scene;
        Hub = hub;
        World = world;
        Camera = camera;
        Canvas = canvas;
        Overlay = overlay;
        Content = GameContent.Of(scene.Host);
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    /// <summary>The content loaded at start-up: upgrade records, bags, the palette.</summary>
    public GameContent Content { get; }

    /// <summary>The colours the parts paint with.</summary>
    public Palette Palette => Content.Palette;

    /// <summary>The scene's hub; every manager reference is already set to a component of its type.</summary>
    public GameManager Hub { get; }

    /// <summary>Parent of the scene's 3D objects.</summary>
    public SceneObject World { get; }

    /// <summary>The scene's camera.</summary>
    public Camera Camera { get; }

    /// <summary>The main UI canvas (stretched to the window): bars, buttons, the game's HUD.</summary>
    public SceneObject Canvas { get; }

    /// <summary>A canvas drawn above <see cref="Canvas"/> for panels and modal prompts.</summary>
    public SceneObject Overlay { get; }

    /// <summary>
    /// Hands the scene's hub to a component that the hub's start-up does not reach (a listener of the scene
    /// rather than a manager), so it holds the hub from its first frame like every initialised component.
    /// </summary>
    public T WireHub<T>(T component)
        where T : MyBehaviour
    {
        component.Initialize(Hub);
        return component;
    }

    /// <summary>Components the parts registered for one another, by type.</summary>
    public Dictionary<Type, object> Shared { get; } = [];
}
