using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// A UI picture of a small 3D scene: the meshes under <see cref="Model"/>, seen through the first
/// <see cref="Rendering.Camera"/> among them and lit by their <see cref="Rendering.Light"/>s, drawn into the
/// element's rectangle. The model stays inactive, so the world never draws it; the renderer draws it into a
/// picture of its own once, and again only after <see cref="Redraw"/>.
/// </summary>
public sealed class ModelPicture : Component
{
    private SceneObject? _model;

    /// <summary>The root of the pictured scene; every position in it is read relative to this root.</summary>
    public SceneObject? Model
    {
        get => _model;
        set
        {
            _model = value;
            Redraw();
        }
    }

    /// <summary>What shows where no mesh covers the picture (clear by default).</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Counts the changes of the model; the renderer draws the picture again when it moves on.</summary>
    public int Version { get; private set; }

    /// <summary>Asks for the picture to be drawn again (call after changing the model's meshes, colours or camera).</summary>
    public void Redraw() => Version++;
}
