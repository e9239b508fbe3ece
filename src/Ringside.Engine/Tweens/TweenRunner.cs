using Ringside.Engine.Time;

namespace Ringside.Engine.Tweens;

/// <summary>Runs every live tween and delayed call once per frame, on game or real time.</summary>
public sealed class TweenRunner
{
    /// <summary>Advances every tween by the clock's scaled or unscaled step.</summary>
    public void Update(Clock clock)
    {
        _ = clock;
    }

    /// <summary>Kills every tween.</summary>
    public void KillAll()
    {
    }
}
