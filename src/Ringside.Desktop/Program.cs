using System.Diagnostics;
using Ringside.Desktop.Cli;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop;

/// <summary>Entry point of the <c>ringside</c> executable.</summary>
public static class Program
{
    /// <summary>Stopwatch timestamp taken first thing in <see cref="Main"/> (the bench's time to first frame counts from it).</summary>
    public static long StartTimestamp { get; private set; }

    /// <summary>Time since the process entered <see cref="Main"/>.</summary>
    public static TimeSpan SinceStart => Stopwatch.GetElapsedTime(StartTimestamp);

    /// <summary>Runs the command line; the answer is the process exit code.</summary>
    public static int Main(string[] args) => Run(args);

    /// <summary>
    /// Runs the command line with the game's scenes and those <paramref name="registerMore"/> adds (the
    /// sandbox executable adds its showcase this way); the answer is the process exit code.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, Action<EngineHost>? registerMore = null)
    {
        StartTimestamp = Stopwatch.GetTimestamp();
        return CliApp.Run(args, Console.Out, Console.Error, registerMore);
    }

    /// <summary>Runs a command of a sibling executable (the sandbox's own commands) on the console's streams.</summary>
    public static int RunCommand(Func<TextWriter, TextWriter, int> command) => command(Console.Out, Console.Error);
}
