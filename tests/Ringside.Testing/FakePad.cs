using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;

namespace Ringside.Testing;

/// <summary>
/// A gamepad for tests: each step feeds the host one reading, as the desktop's pad reader does, then runs
/// the frame. Plugged in when made.
/// </summary>
public sealed class FakePad
{
    private const float Frame = 1f / 60f;

    private readonly EngineHost _host;
    private bool _connected = true;

    /// <summary>Plugs a pad into <paramref name="host"/> and runs one frame.</summary>
    public FakePad(EngineHost host)
    {
        _host = host;
        Step();
    }

    /// <summary>Presses and lets go of <paramref name="buttons"/> between two frames, then runs one frame.</summary>
    public void Press(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            Step(button);
        }
    }

    /// <summary>Pulls the pad out and runs one frame.</summary>
    public void Unplug()
    {
        _connected = false;
        Step();
    }

    /// <summary>Plugs the pad back in and runs one frame.</summary>
    public void PlugIn()
    {
        _connected = true;
        Step();
    }

    /// <summary>Runs <paramref name="frames"/> frames with nothing pressed.</summary>
    public void Idle(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    private void Step(PadButton pressed = PadButton.None)
    {
        _host.Input.Pad.Feed(new GamepadState(_connected, PadButton.None, _connected ? pressed : PadButton.None, Vector2.Zero));
        _host.Step(Frame);
    }
}
