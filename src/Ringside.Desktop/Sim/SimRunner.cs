using System.Numerics;
using Ringside.Desktop.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Sim;

/// <summary>
/// Runs parsed sim commands on a headless host in fixed 1/60 s frames. Input (taps, keys, text) is queued
/// on the host and at least one frame is run after it, so it has been routed before the next line.
/// Clicks act at once. A line that fails throws <see cref="SimScriptException"/> naming it.
/// </summary>
public sealed class SimRunner
{
    /// <summary>Length of one frame.</summary>
    public const float FrameSeconds = 1f / 60f;

    private readonly EngineHost _host;
    private readonly TextWriter _output;

    /// <summary>Creates a runner writing <c>list</c> and <c>dump</c> output to <paramref name="output"/>.</summary>
    public SimRunner(EngineHost host, TextWriter output)
    {
        _host = host;
        _output = output;
    }

    /// <summary>Runs every command in order.</summary>
    public void Run(IReadOnlyList<SimCommand> commands)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            try
            {
                Run(commands[i]);
            }
            catch (Exception e) when (e is not SimScriptException and not OperationCanceledException)
            {
                // A fault in the game while running a line is reported against that line.
                throw new SimScriptException(commands[i].Line, $"{e.GetType().Name}: {e.Message}");
            }
        }
    }

    /// <summary>Runs one command.</summary>
    public void Run(SimCommand command)
    {
        switch (command.Kind)
        {
            case SimCommandKind.Scene:
                LoadScene(command);
                break;
            case SimCommandKind.Wait:
                Advance(command.Seconds, atLeastOneFrame: false);
                break;
            case SimCommandKind.Tap:
                Tap(command);
                break;
            case SimCommandKind.TapAt:
                _host.Tap(command.Point);
                Advance(0f, atLeastOneFrame: true);
                break;
            case SimCommandKind.Click:
                Click(command);
                break;
            case SimCommandKind.Key:
                _host.PressKey(command.Key);
                Advance(0f, atLeastOneFrame: true);
                break;
            case SimCommandKind.Pad:
                PressPad(command.Pad);
                break;
            case SimCommandKind.Type:
                _host.TypeText(command.Text);
                Advance(0f, atLeastOneFrame: true);
                break;
            case SimCommandKind.List:
                List();
                break;
            case SimCommandKind.Dump:
                _output.WriteLine(SimStateDump.ToJson(_host));
                break;
            case SimCommandKind.Set:
                Set(command);
                break;
            case SimCommandKind.TapUntil:
                TapUntil(command);
                break;
            default:
                throw new SimScriptException(command.Line, $"unsupported command {command.Kind}");
        }
    }

    /// <summary>Frames a span of seconds takes, rounded to the nearest frame.</summary>
    public static int FramesFor(float seconds) => (int)MathF.Round(seconds / FrameSeconds);

    private void LoadScene(SimCommand command)
    {
        if (!SceneCatalog.Check(_host, command.Text, out string problem))
        {
            throw new SimScriptException(command.Line, problem);
        }

        _host.LoadScene(command.Text);
    }

    private void Tap(SimCommand command)
    {
        for (int i = 0; i < command.Count; i++)
        {
            _host.Tap();
            Advance(command.Seconds, atLeastOneFrame: true);
        }
    }

    private void Click(SimCommand command)
    {
        if (!_host.Click(command.Text, out string problem))
        {
            throw new SimScriptException(command.Line, $"click {command.Text} failed: {problem}");
        }
    }

    private void Set(SimCommand command)
    {
        var store = _host.Store;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (int.TryParse(command.Text, System.Globalization.NumberStyles.AllowLeadingSign, culture, out int integer))
        {
            store.SetInt(command.StoreKey, integer);
        }
        else if (float.TryParse(command.Text, System.Globalization.NumberStyles.Float, culture, out float number) && float.IsFinite(number))
        {
            store.SetFloat(command.StoreKey, number);
        }
        else
        {
            store.SetString(command.StoreKey, command.Text);
        }
    }

    // Taps at the interval until one of the '|'-separated objects is shown, for at most Count frames.
    private void TapUntil(SimCommand command)
    {
        string[] paths = command.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        int tapEvery = Math.Max(1, FramesFor(command.Seconds));
        for (int frame = 0; frame < command.Count; frame++)
        {
            if (AnyShown(paths))
            {
                return;
            }

            if (frame % tapEvery == 0)
            {
                _host.Tap();
            }

            _host.RunFrames(1, FrameSeconds);
        }

        if (!AnyShown(paths))
        {
            throw new SimScriptException(command.Line, $"none of {command.Text} was shown after tapping");
        }
    }

    private bool AnyShown(string[] paths)
    {
        var scene = _host.Scenes.Active;
        for (int i = 0; i < paths.Length; i++)
        {
            if (scene?.Find(paths[i]) is { ActiveInHierarchy: true })
            {
                return true;
            }
        }

        return false;
    }

    private void List()
    {
        var paths = _host.ListClickable();
        for (int i = 0; i < paths.Count; i++)
        {
            _output.WriteLine(paths[i]);
        }
    }

    private void Advance(float seconds, bool atLeastOneFrame)
    {
        int frames = FramesFor(seconds);
        if (atLeastOneFrame && frames < 1)
        {
            frames = 1;
        }

        _host.RunFrames(frames, FrameSeconds);
    }

    // The first press plugs the pad in (a pad's first reading only connects it), then presses.
    private void PressPad(PadButton button)
    {
        if (!_host.Input.Pad.IsConnected)
        {
            _host.Input.Pad.Feed(new GamepadState(true, PadButton.None, PadButton.None, Vector2.Zero));
        }

        _host.Input.Pad.Feed(new GamepadState(true, PadButton.None, button, Vector2.Zero));
        Advance(0f, atLeastOneFrame: true);
    }
}
