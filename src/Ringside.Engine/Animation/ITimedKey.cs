using System.Numerics;

namespace Ringside.Engine.Animation;

/// <summary>A keyframe seen as a time and four numbers, so one sampler serves every key type without boxing.</summary>
internal interface ITimedKey
{
    float Time { get; }

    Vector4 Vector { get; }
}
