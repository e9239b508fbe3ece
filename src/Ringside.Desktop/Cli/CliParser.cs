/*
 * Builds the command tree, parses the arguments against it and hands CliApp either a request or an
 * exit code. The commands do no work here: their actions are placeholders that show which command
 * was selected. Parse tries three exits in order: errors go to Reject, help or version is printed
 * by the library, and the rest becomes a request in ToRequest. A null request tells the caller to
 * stop with the given code.
 */
using System.CommandLine;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Cli;

/// <summary>
/// Turns the arguments of <c>ringside</c> into a <see cref="CliRequest"/>. Unknown options or arguments
/// print the usage to the error writer; a bad value prints one line; both give exit code 2.
/// </summary>
public static class CliParser
{
    /// <summary>
    /// Tab is in the set as well, so OneLine also flattens indented or tabulated messages.
    /// </summary>
    private static readonly char[] LineBreaks = ['\r', '\n', '\t'];

    /// <summary>Parses <paramref name="args"/>; help goes to <paramref name="output"/>, problems to <paramref name="error"/>.</summary>
    public static CliParseOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        // The same instance must go to BuildRoot and ToRequest, because values are looked up by
        // option object and not by name.
        var options = new CliOptions();
        var root = BuildRoot(options);
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            return Reject(result, error);
        }

        // Without help or version the selected action is the command's own placeholder, so the two
        // references match. A command that can be run therefore needs a SetAction call, even
        // though its action does nothing.
        if (!ReferenceEquals(result.Action, result.CommandResult.Command.Action))
        {
            // Help or version: let the library print it.
            int code = result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new CliParseOutcome(null, code);
        }

        return new CliParseOutcome(ToRequest(result, options), 0);
    }

    private static RootCommand BuildRoot(CliOptions o)
    {
        var root = new RootCommand("Ringside, a boxing game. Plays by default.");
        // The first four are recursive and so reach the subcommands from here. The sizes and
        // --fullscreen are not, which leaves screenshot and bench free to define their own --width
        // and --height.
        AddAll(root, o.DataDir, o.Seed, o.ConfigUrl, o.RewardedMode, o.PlayWidth, o.PlayHeight, o.Fullscreen);
        // Parse does not invoke this action; it exists to be compared by reference, and its 0 is
        // not the exit code of a game run.
        root.SetAction(_ => 0);

        var screenshot = new Command("screenshot", "Render a scene after a number of frames to a PNG.");
        AddAll(screenshot, o.ShotScene, o.ShotFrames, o.ShotOut, o.ShotWidth, o.ShotHeight, o.TapsPerSecond, o.Pad, o.Quality);
        screenshot.SetAction(_ => 0);

        var bench = new Command("bench", "Frame-time and memory figures for a scene.");
        AddAll(bench, o.BenchScene, o.BenchFrames, o.Baseline, o.BenchWidth, o.BenchHeight, o.TapsPerSecond, o.SwitchAt, o.Switches, o.Bare, o.Headless, o.Panels, o.Quality);
        bench.SetAction(_ => 0);

        var sim = new Command("sim", "Run a scripted session headless.");
        AddAll(sim, o.Script);
        sim.SetAction(_ => 0);

        root.Subcommands.Add(screenshot);
        root.Subcommands.Add(bench);
        root.Subcommands.Add(sim);
        root.Subcommands.Add(BuildSave(o));
        return root;
    }

    /// <summary>
    /// The save command itself gets no action, as it just groups the two below. ToRequest tells
    /// those apart by their bare names, so 'export' and 'import' must stay unique across the whole
    /// tree.
    /// </summary>
    private static Command BuildSave(CliOptions o)
    {
        var export = new Command("export", "Write the saved progress to a file.");
        export.Arguments.Add(o.ExportFile);
        export.SetAction(_ => 0);

        var import = new Command("import", "Replace the saved progress with a file written by 'save export'.");
        import.Arguments.Add(o.ImportFile);
        import.SetAction(_ => 0);

        var save = new Command("save", "Move or back up saved progress.");
        save.Subcommands.Add(export);
        save.Subcommands.Add(import);
        return save;
    }

    private static void AddAll(Command command, params Option[] options)
    {
        foreach (var option in options)
        {
            command.Options.Add(option);
        }
    }

    private static CliParseOutcome Reject(ParseResult result, TextWriter error)
    {
        // Unmatched tokens mean the user has the command's shape wrong, so the messages are
        // followed by its usage. Otherwise a value is bad or missing and the first error alone is
        // printed, as one line.
        if (result.UnmatchedTokens.Count > 0)
        {
            foreach (var problem in result.Errors)
            {
                error.WriteLine(problem.Message);
            }

            error.WriteLine();
            PrintUsage(result, error);
        }
        else
        {
            error.WriteLine(OneLine(result.Errors[0].Message));
        }

        return new CliParseOutcome(null, CliParseOutcome.UsageError);
    }

    /// <summary>
    /// Splits at breaks, trims the pieces, drops empty ones and joins the rest with single spaces:
    /// "bad value\r\n  try again" becomes "bad value try again".
    /// </summary>
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static void PrintUsage(ParseResult failed, TextWriter error)
    {
        var path = new List<string>();
        // Climbs from the failed command to the root, inserting at the front so the names end up
        // in typing order: for 'save export' the list is first [export], then [save, export]. The
        // root has no parent, so the loop ends before adding its name.
        for (var c = failed.CommandResult; c.Parent is System.CommandLine.Parsing.CommandResult parent; c = parent)
        {
            path.Insert(0, c.Command.Name);
        }

        path.Add("--help");
        // Parsing the path with --help makes the library print the help of the very command that
        // failed. Both writers are the error writer, so usage after a mistake stays out of normal
        // output.
        failed.RootCommandResult.Command.Parse(path).Invoke(new InvocationConfiguration { Output = error, Error = error });
    }

    /// <summary>
    /// Expects a result without errors, since required options and value ranges are not checked
    /// again here.
    /// </summary>
    private static CliRequest ToRequest(ParseResult r, CliOptions o)
    {
        // The names must match those given in BuildRoot and BuildSave. The root command has none
        // of them, so a line without a subcommand falls through to Play.
        var kind = r.CommandResult.Command.Name switch
        {
            "screenshot" => CliCommandKind.Screenshot,
            "bench" => CliCommandKind.Bench,
            "sim" => CliCommandKind.Sim,
            "export" => CliCommandKind.SaveExport,
            "import" => CliCommandKind.SaveImport,
            _ => CliCommandKind.Play,
        };
        // DefaultSeed runs just when no seed was typed. Quality is read for the two commands that
        // offer it and is null for the others.
        var launch = new LaunchOptions(
            r.GetValue(o.Seed) ?? DefaultSeed(kind),
            r.GetValue(o.DataDir),
            r.GetValue(o.ConfigUrl),
            ParseRewardedMode(r.GetValue(o.RewardedMode)),
            kind is CliCommandKind.Screenshot or CliCommandKind.Bench ? ParseQuality(r.GetValue(o.Quality)) : null);
        var request = new CliRequest(kind, launch);
        // Each branch reads the option objects belonging to its own command, since names such as
        // --width have several. Properties a branch does not set keep the defaults of CliRequest,
        // and the empty-string fallbacks keep its text properties non-null.
        return kind switch
        {
            CliCommandKind.Screenshot => request with
            {
                Scene = r.GetValue(o.ShotScene) ?? string.Empty,
                Frames = r.GetValue(o.ShotFrames),
                OutPath = r.GetValue(o.ShotOut) ?? string.Empty,
                Width = r.GetValue(o.ShotWidth),
                Height = r.GetValue(o.ShotHeight),
                TapsPerSecond = r.GetValue(o.TapsPerSecond),
                PadPresses = r.GetValue(o.Pad) ?? string.Empty,
            },
            CliCommandKind.Bench => request with
            {
                Scene = r.GetValue(o.BenchScene) ?? string.Empty,
                Frames = r.GetValue(o.BenchFrames),
                Baseline = r.GetValue(o.Baseline),
                SwitchAt = r.GetValue(o.SwitchAt),
                Switches = r.GetValue(o.Switches),
                Bare = r.GetValue(o.Bare),
                Headless = r.GetValue(o.Headless),
                Panels = r.GetValue(o.Panels),
                Width = r.GetValue(o.BenchWidth),
                Height = r.GetValue(o.BenchHeight),
                TapsPerSecond = r.GetValue(o.TapsPerSecond),
            },
            CliCommandKind.Sim => request with { ScriptPath = r.GetValue(o.Script) ?? string.Empty },
            CliCommandKind.SaveExport => request with { SaveFile = r.GetValue(o.ExportFile) ?? string.Empty },
            CliCommandKind.SaveImport => request with { SaveFile = r.GetValue(o.ImportFile) ?? string.Empty },
            _ => request with
            {
                Width = r.GetValue(o.PlayWidth),
                Height = r.GetValue(o.PlayHeight),
                Fullscreen = r.GetValue(o.Fullscreen),
            },
        };
    }

    // A scripted run repeats itself unless asked otherwise; play, shots and benches vary by default.
    private static int DefaultSeed(CliCommandKind kind) => kind == CliCommandKind.Sim ? 1 : Random.Shared.Next();

    /// <summary>
    /// Null means no quality was asked for, which stays distinct from an explicit 'auto'.
    /// </summary>
    private static GraphicsQuality? ParseQuality(string? text) => text switch
    {
        "low" => GraphicsQuality.Low,
        "medium" => GraphicsQuality.Medium,
        "high" => GraphicsQuality.High,
        "auto" => GraphicsQuality.Auto,
        _ => null,
    };

    /// <summary>
    /// 'reel' has no case of its own: it reaches Reel through the default arm, as does null.
    /// </summary>
    private static RewardedVideoMode ParseRewardedMode(string? text) => text switch
    {
        "instant" => RewardedVideoMode.Instant,
        "never" => RewardedVideoMode.Never,
        _ => RewardedVideoMode.Reel,
    };
}
