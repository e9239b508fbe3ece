using System.Numerics;

namespace Ringside.Engine.Animation;

/// <summary>A position or scale value at a time of a clip.</summary>
public readonly record struct VectorKey(float Time, Vector3 Value) : ITimedKey
{
    Vector4 ITimedKey.Vector => new(Value, 0f);
}
