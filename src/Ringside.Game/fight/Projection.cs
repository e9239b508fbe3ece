using System.Numerics;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Fight;

/// <summary>Everything a world point's screen position depends on: the camera's pose and lens, the point, the window.</summary>
internal readonly struct Projection(Camera camera, Vector3 world, Vector2 viewport)
{
    public Vector3 World { get; } = world;

    public Vector2 Viewport { get; } = viewport;

    private Vector3 Eye { get; } = camera.EyePosition;

    private Vector3 Forward { get; } = camera.Transform.Forward;

    private Vector3 Up { get; } = camera.Transform.Up;

    private Vector3 Lens { get; } = new(camera.FieldOfView, camera.Near, camera.Far);

    /// <summary>True when every input is the same, bit for bit (so the projection would be too).</summary>
    public bool IsSameAs(Projection other) =>
        Same(World, other.World) && Same(Eye, other.Eye) && Same(Forward, other.Forward) && Same(Up, other.Up)
        && Same(Lens, other.Lens) && Same(Viewport.X, other.Viewport.X) && Same(Viewport.Y, other.Viewport.Y);

    private static bool Same(Vector3 a, Vector3 b) => Same(a.X, b.X) && Same(a.Y, b.Y) && Same(a.Z, b.Z);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
