using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Marks the full-screen backdrop of a modal panel; the scene counts the shown ones
/// (<see cref="Scene.OpenModalCount"/>), so the game can tell whether any panel is open.
/// </summary>
public sealed class ModalBackdrop : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Scene.OpenModalCount++;

    /// <inheritdoc/>
    protected internal override void OnDisable() => Scene.OpenModalCount--;
}
