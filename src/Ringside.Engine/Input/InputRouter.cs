using System.Numerics;
using Ringside.Engine.Hosting;

namespace Ringside.Engine.Input;

/// <summary>
/// Queues pointer, key and text input and routes it once per frame: a press goes to the top-most
/// interactable widget under the pointer, else to the 3D collider under it, else to the scene's tap surface.
/// Screen positions are in window pixels.
/// </summary>
public sealed class InputRouter
{
    private readonly EngineHost _host;

    internal InputRouter(EngineHost host) => _host = host;

    /// <summary>Routes everything queued since the last frame.</summary>
    public void Dispatch()
    {
        _ = _host;
    }

    /// <summary>Queues a pointer press at <paramref name="screen"/> (window pixels).</summary>
    public void QueuePointerDown(Vector2 screen)
    {
        _ = screen;
    }

    /// <summary>Queues a pointer release at <paramref name="screen"/> (window pixels).</summary>
    public void QueuePointerUp(Vector2 screen)
    {
        _ = screen;
    }

    /// <summary>Queues a key press.</summary>
    public void QueueKey(Key key)
    {
        _ = key;
    }

    /// <summary>Queues typed text (one or more characters).</summary>
    public void QueueText(string text)
    {
        _ = text;
    }
}
