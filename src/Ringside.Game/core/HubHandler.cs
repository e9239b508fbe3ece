namespace Ringside.Game.Core;

/// <summary>A hub event and the handler a component gives it: one row of the component's table.</summary>
public readonly struct HubHandler
{
    private readonly Action<GameManager, Delegate> _add;
    private readonly Action<GameManager, Delegate> _remove;
    private readonly Delegate _handler;

    internal HubHandler(Action<GameManager, Delegate> add, Action<GameManager, Delegate> remove, Delegate handler)
    {
        _add = add;
        _remove = remove;
        _handler = handler;
    }

    internal void AddTo(GameManager hub) => _add(hub, _handler);

    internal void RemoveFrom(GameManager hub) => _remove(hub, _handler);
}
