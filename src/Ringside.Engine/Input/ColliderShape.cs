namespace Ringside.Engine.Input;

/// <summary>The shape a <see cref="Collider"/> catches pointer rays with.</summary>
public enum ColliderShape
{
    /// <summary>A sphere of <see cref="Collider.Radius"/> around <see cref="Collider.Center"/>.</summary>
    Sphere,

    /// <summary>A box of <see cref="Collider.Size"/> centred on <see cref="Collider.Center"/>.</summary>
    Box,
}
