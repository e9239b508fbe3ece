using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Game.Training;

/// <summary>Turns its object about its own forward (local z) axis, <see cref="speed"/> degrees per game second.</summary>
public class RotateObject : Component
{
    public float speed = 1f;

    protected override void Update()
    {
        float radians = speed * Clock.DeltaTime * (MathF.PI / 180f);
        if (radians != 0f)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
        }
    }
}
