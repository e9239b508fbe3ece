namespace Ringside.Engine.Animation;

/// <summary>A keyframe with a time, so the track helpers work on every key type without boxing.</summary>
internal interface ITimedKey
{
    float Time { get; }
}
