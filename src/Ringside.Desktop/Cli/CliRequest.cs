using Ringside.Game.Platform;

namespace Ringside.Desktop.Cli;

/// <summary>One parsed command line: the command, what the game reads, and the command's own values.</summary>
public sealed record CliRequest(CliCommandKind Kind, LaunchOptions Launch)
{
    /// <summary>Scene to render or bench (screenshot, bench).</summary>
    public string Scene { get; init; } = string.Empty;

    /// <summary>Frames to run before the shot, or to measure.</summary>
    public int Frames { get; init; }

    /// <summary>PNG path of a screenshot.</summary>
    public string OutPath { get; init; } = string.Empty;

    /// <summary>Window width in pixels; 0 means the command's default.</summary>
    public int Width { get; init; }

    /// <summary>Window height in pixels; 0 means the command's default.</summary>
    public int Height { get; init; }

    /// <summary>Play fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Bench an empty frame loop for comparison.</summary>
    public bool Baseline { get; init; }

    /// <summary>Bench a bare Raylib-cs window instead of the game (start-up and memory yardstick).</summary>
    public bool Bare { get; init; }

    /// <summary>Bench the simulation without a window.</summary>
    public bool Headless { get; init; }

    /// <summary>Bench allocation with each of the scene's panels open in turn.</summary>
    public bool Panels { get; init; }

    /// <summary>Bench frame at which the other scene is loaded (and loaded back at twice it); 0 for none.</summary>
    public int SwitchAt { get; init; }

    /// <summary>How many bench switches there are, one every <see cref="SwitchAt"/> frames.</summary>
    public int Switches { get; init; } = 2;

    /// <summary>Scripted taps per second during a bench (0 for none).</summary>
    public float TapsPerSecond { get; init; }

    /// <summary>Pad buttons a screenshot presses, as given ("down,right,a"; empty for no pad).</summary>
    public string PadPresses { get; init; } = string.Empty;

    /// <summary>Save file of a save export or import.</summary>
    public string SaveFile { get; init; } = string.Empty;

    /// <summary>Script file of a sim run.</summary>
    public string ScriptPath { get; init; } = string.Empty;
}
