using Ringside.Sandbox.Balance;
using Ringside.Sandbox.ColourBlind;

namespace Ringside.Sandbox;

/// <summary>
/// Entry point of <c>ringside-sandbox</c>: the game's whole command line (play, screenshot, bench, sim) with
/// the engine showcase registered as the scene "sandbox" beside the game's scenes, the headless balance run and
/// the colour-blindness view of a screenshot.
/// </summary>
public static class SandboxProgram
{
    /// <summary>Runs the command line; the answer is the process exit code.</summary>
    public static int Main(string[] args) => (args.Length > 0 ? args[0] : string.Empty) switch
    {
        BalanceCommand.Name => Desktop.Program.RunCommand((output, errors) => BalanceCommand.Run(args[1..], output, errors)),
        ColourBlindCommand.Name => Desktop.Program.RunCommand((output, errors) => ColourBlindCommand.Run(args[1..], output, errors)),
        _ => Desktop.Program.Run(args, host => host.Scenes.Register(SandboxScene.Name, SandboxScene.Build)),
    };
}
