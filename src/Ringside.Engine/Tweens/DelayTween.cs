namespace Ringside.Engine.Tweens;

/// <summary>Waits its duration, then runs an action (again after every loop). The runner's pooled calls reuse it.</summary>
internal sealed class DelayTween : Tween
{
    private Action? _action;
    private Action<object>? _stateAction;
    private object? _state;

    public DelayTween(TweenRunner runner, float delay, Action action)
        : base(runner, delay, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
    }

    /// <summary>An empty pooled call, set up by <see cref="Setup"/>.</summary>
    public DelayTween(TweenRunner runner)
        : base(runner, 0f, Ease.Linear)
    {
        IsPooled = true;
    }

    /// <summary>Sets a pooled call up for a new use.</summary>
    public void Setup(float delay, Action? action, Action<object>? stateAction, object? state)
    {
        Restart(delay, Ease.Linear);
        _action = action;
        _stateAction = stateAction;
        _state = state;
    }

    /// <summary>Lets go of the action and state of a call that went back to the pool.</summary>
    public void Release()
    {
        _action = null;
        _stateAction = null;
        _state = null;
        Target = null;
        Id = null;
    }

    private protected override void Render(double loopTime)
    {
    }

    private protected override void OnLoopEnded()
    {
        if (_stateAction is not null)
        {
            _stateAction(_state!);
            return;
        }

        _action?.Invoke();
    }
}
