using Ringside.Engine.Objects;

namespace Ringside.Game.Scenes;

/// <summary>Runs one action at the first frame of its scene: a preview scene opens its panel with it.</summary>
public sealed class PreviewOpener : Component
{
    /// <summary>What to do once the scene has started.</summary>
    public Action? Open;

    protected override void Start() => Open?.Invoke();
}
