namespace Ringside.Game.Core;

/// <summary>One of the hub's events as a value, so a component can list its handlers in a table (<see cref="With"/>).</summary>
public sealed class HubEvent<T>
    where T : Delegate
{
    private readonly Action<GameManager, T> _add;
    private readonly Action<GameManager, T> _remove;

    public HubEvent(Action<GameManager, T> add, Action<GameManager, T> remove)
    {
        _add = add;
        _remove = remove;
        Add = (hub, handler) => _add(hub, (T)handler);
        Remove = (hub, handler) => _remove(hub, (T)handler);
    }

    internal Action<GameManager, Delegate> Add { get; }

    internal Action<GameManager, Delegate> Remove { get; }

    /// <summary>The pair of this event and <paramref name="handler"/>.</summary>
    public HubHandler With(T handler) => new(this.Add, this.Remove, handler);
}
