namespace Ringside.Game.Core;

/// <summary>One pending call of <see cref="DelayedCalls"/>.</summary>
internal sealed class DelayedCall(float remaining, bool realTime, Action action)
{
    public float Remaining = remaining;
    public readonly bool RealTime = realTime;
    public readonly Action Action = action;
}
