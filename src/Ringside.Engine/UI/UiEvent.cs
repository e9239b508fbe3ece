namespace Ringside.Engine.UI;

/// <summary>
/// A widget event without arguments (a button's click). Listeners run in the order they were added;
/// adding or removing listeners while it fires takes effect from the next time.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private bool _changed;

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    /// <summary>Removes one registration of a listener, if present.</summary>
    public void RemoveListener(Action listener) => _changed |= _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = [.. _listeners];
            _changed = false;
        }

        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }
}
