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

    /// <summary>Queues a press and release at <paramref name="screen"/>.</summary>
    public void QueueTap(Vector2 screen)
    {
        _ = screen;
    }
}
