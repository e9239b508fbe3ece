using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Cli;

/// <summary>
/// A pad plugged in from the first frame that presses the given buttons one after another, a few frames
/// apart, through the same reading a real pad gives: for screenshots of the focus and the pad's hints.
/// </summary>
public sealed class ScriptedPad
{
    private const int FramesApart = 6;

    private readonly PadButton[] _presses;

    /// <summary>Creates a pad that will press <paramref name="presses"/> in order.</summary>
    public ScriptedPad(PadButton[] presses)
    {
        _presses = presses;
        OnFrame = Feed;
    }

    /// <summary>The per-frame hook.</summary>
    public Action<EngineHost, int> OnFrame { get; }

    /// <summary>Reads "down,right,a" (names of <see cref="PadButton"/>, any case); false on a name that is not a button.</summary>
    public static bool TryParse(string text, out PadButton[] presses, out string problem)
    {
        var names = text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        presses = new PadButton[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            if (!Enum.TryParse(names[i], ignoreCase: true, out presses[i]) || presses[i] == PadButton.None
                || !Enum.IsDefined(presses[i]) || int.TryParse(names[i], out _))
            {
                problem = $"'{names[i]}' is not a pad button (buttons: {string.Join(", ", Enum.GetNames<PadButton>().Skip(1))})";
                return false;
            }
        }

        problem = string.Empty;
        return true;
    }

    private void Feed(EngineHost host, int frame)
    {
        int press = (frame / FramesApart) - 1;
        bool due = frame % FramesApart == 0 && press >= 0 && press < _presses.Length;
        host.Input.Pad.Feed(new GamepadState(true, PadButton.None, due ? _presses[press] : PadButton.None, Vector2.Zero));
    }
}
