namespace Ringside.Desktop.Cli;

/// <summary>
/// The result of parsing a command line: a request to run, or an exit code when parsing already
/// finished the run (help shown, or a usage error printed).
/// </summary>
public sealed record CliParseOutcome(CliRequest? Request, int ExitCode)
{
    /// <summary>Exit code of a usage error: unknown option or argument, or a bad value.</summary>
    public const int UsageError = 2;
}
