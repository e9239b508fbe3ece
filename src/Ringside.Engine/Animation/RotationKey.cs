using System.Numerics;

namespace Ringside.Engine.Animation;

/// <summary>A local rotation at a time of a clip.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value) : ITimedKey
{
    Vector4 ITimedKey.Vector => new(Value.X, Value.Y, Value.Z, Value.W);
}
