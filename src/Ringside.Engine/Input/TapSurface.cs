using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Input;

/// <summary>
/// Catches the presses that no widget or collider takes, anywhere on the screen, and the Space key (as a
/// tap at the centre of the canvas). Every active tap surface of the loaded scenes is told.
/// </summary>
public sealed class TapSurface : Component
{
    /// <summary>Raised with the tap's point in canvas units.</summary>
    public event Action<Vector2>? Tapped;

    /// <summary>Raises <see cref="Tapped"/>.</summary>
    internal void RaiseTapped(Vector2 canvasPoint) => Tapped?.Invoke(canvasPoint);

    /// <inheritdoc/>
    internal override void OnAttached() => Host.Input.AddSurface(this);
}
