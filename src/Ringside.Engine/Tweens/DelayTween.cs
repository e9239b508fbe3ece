namespace Ringside.Engine.Tweens;

/// <summary>Waits its duration, then runs an action (again after every loop).</summary>
internal sealed class DelayTween : Tween
{
    private readonly Action _action;

    public DelayTween(TweenRunner runner, float delay, Action action)
        : base(runner, delay, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    private protected override void Render(double loopTime)
    {
    }

    private protected override void OnLoopEnded() => _action();
}
