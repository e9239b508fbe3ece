using System.Diagnostics;
using Ringside.Desktop.Cli;

namespace Ringside.Desktop;

/// <summary>Entry point of the <c>ringside</c> executable.</summary>
public static class Program
{
    /// <summary>Stopwatch timestamp taken first thing in <see cref="Main"/> (the bench's time to first frame counts from it).</summary>
    public static long StartTimestamp { get; private set; }

    /// <summary>Time since the process entered <see cref="Main"/>.</summary>
    public static TimeSpan SinceStart => Stopwatch.GetElapsedTime(StartTimestamp);

    /// <summary>Runs the command line; the answer is the process exit code.</summary>
    public static int Main(string[] args)
    {
        StartTimestamp = Stopwatch.GetTimestamp();
        return CliApp.Run(args, Console.Out, Console.Error);
    }
}
