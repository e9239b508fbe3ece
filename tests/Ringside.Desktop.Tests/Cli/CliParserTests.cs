/*
 * Checks how CliParser turns command-line arguments into a request, or into an exit code with text
 * for the user. Most tests write the command as one string and go through Parse, which captures
 * both text streams, or through ParseGood, which also insists on a request. Failures must leave
 * the request null and exit with 2, while help also leaves it null but exits with 0.
 */
using Ringside.Desktop.Cli;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Tests.Cli;

public class CliParserTests
{
    /// <summary>
    /// Splits on spaces and drops empty pieces, with no notion of quotes. An argument that is empty
    /// or contains a space can't be expressed here and needs a hand-made array.
    /// </summary>
    private static (CliParseOutcome Outcome, string Output, string Error) Parse(string commandLine)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var args = commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Tuple elements are evaluated left to right, so the parser has filled both writers before
        // their text is read.
        return (CliParser.Parse(args, output, error), output.ToString(), error.ToString());
    }

    private static CliRequest ParseGood(string commandLine)
    {
        var (outcome, _, error) = Parse(commandLine);
        // The parser's own error text becomes the failure message, so a broken case shows why it
        // was refused.
        Assert.True(outcome.Request is not null, error);
        return outcome.Request!;
    }

    /// <summary>
    /// Sizes left out come back as 0 for play and sim, but as 720 x 1280 for screenshot and bench.
    /// Zero frames is a valid screenshot request.
    /// </summary>
    [Theory]
    [InlineData("", CliCommandKind.Play, "", 0, 0, 0)]
    [InlineData("--width 540 --height 960", CliCommandKind.Play, "", 0, 540, 960)]
    [InlineData("screenshot --scene training --frames 60 --out shot.png", CliCommandKind.Screenshot, "training", 60, 720, 1280)]
    [InlineData("screenshot --scene match --frames 0 --out a.png --width 360 --height 640", CliCommandKind.Screenshot, "match", 0, 360, 640)]
    [InlineData("bench --scene training --frames 600", CliCommandKind.Bench, "training", 600, 720, 1280)]
    [InlineData("sim --script run.txt", CliCommandKind.Sim, "", 0, 0, 0)]
    public void Good_commands_give_their_request(string commandLine, CliCommandKind kind, string scene, int frames, int width, int height)
    {
        var request = ParseGood(commandLine);

        Assert.Equal(kind, request.Kind);
        Assert.Equal(scene, request.Scene);
        Assert.Equal(frames, request.Frames);
        Assert.Equal(width, request.Width);
        Assert.Equal(height, request.Height);
    }

    [Fact]
    public void Command_values_are_carried_over()
    {
        Assert.True(ParseGood("--fullscreen").Fullscreen);
        Assert.Equal("shot.png", ParseGood("screenshot --scene s --frames 1 --out shot.png").OutPath);
        Assert.Equal("run.txt", ParseGood("sim --script run.txt").ScriptPath);

        var bench = ParseGood("bench --scene s --frames 5 --baseline --taps-per-second 7.5 --switch-at 200");
        Assert.True(bench.Baseline);
        // 7.5 is exact in binary, so the float can be compared without a tolerance.
        Assert.Equal(7.5f, bench.TapsPerSecond);
        Assert.Equal(200, bench.SwitchAt);
        // Not given on the command line: with --switch-at alone, the count is 2.
        Assert.Equal(2, bench.Switches);
        Assert.Equal(0, ParseGood("bench --scene s --frames 5").SwitchAt);
        Assert.Equal(50, ParseGood("bench --scene s --frames 5 --switch-at 100 --switches 50").Switches);
    }

    [Theory]
    [InlineData("--seed 42 --data-dir /tmp/rs --config-url https://example.org/c.json --rewarded-mode instant")]
    [InlineData("sim --script s.txt --seed 42 --data-dir /tmp/rs --config-url https://example.org/c.json --rewarded-mode instant")]
    [InlineData("bench --seed 42 --scene a --frames 1 --rewarded-mode instant --data-dir /tmp/rs --config-url https://example.org/c.json")]
    public void Launch_options_are_read_on_every_command(string commandLine)
    {
        var launch = ParseGood(commandLine).Launch;

        // One comparison covers the whole launch record, for play, sim and bench alike, with the
        // options in different orders and places.
        Assert.Equal(new LaunchOptions(42, "/tmp/rs", "https://example.org/c.json", RewardedVideoMode.Instant), launch);
    }

    [Fact]
    public void Launch_defaults_are_reel_no_folder_and_a_fixed_seed_for_sim()
    {
        var launch = ParseGood("sim --script s.txt").Launch;

        // The 1 is the seed sim gets when none is given. The two nulls are the data folder and the
        // config address.
        Assert.Equal(new LaunchOptions(1, null, null, RewardedVideoMode.Reel), launch);
        Assert.Equal(RewardedVideoMode.Never, ParseGood("--rewarded-mode never").Launch.RewardedMode);
    }

    /// <summary>
    /// Leaving the option out gives null, which is distinct from asking for "auto", so later code
    /// can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("bench --scene a --frames 1 --quality low", GraphicsQuality.Low)]
    [InlineData("bench --scene a --frames 1 --quality auto", GraphicsQuality.Auto)]
    [InlineData("screenshot --scene a --frames 1 --out x.png --quality medium", GraphicsQuality.Medium)]
    [InlineData("bench --scene a --frames 1", null)]
    public void Pictures_and_benches_take_a_graphics_quality(string commandLine, GraphicsQuality? quality) =>
        Assert.Equal(quality, ParseGood(commandLine).Launch.Quality);

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("sim --script a.txt --speed 3", "--speed")]
    [InlineData("extra", "extra")]
    [InlineData("screenshot --scene a --frames 1 --out x.png leftover", "leftover")]
    public void Unknown_options_or_arguments_print_usage_and_exit_2(string commandLine, string token)
    {
        var (outcome, output, error) = Parse(commandLine);

        Assert.Null(outcome.Request);
        Assert.Equal(2, outcome.ExitCode);
        // The message has to name the offending token itself, whether an unknown option or a stray
        // word, and the usage text follows on the error stream. Nothing may reach normal output,
        // where a script could take it for a result.
        Assert.Contains(token, error, StringComparison.Ordinal);
        Assert.Contains("Usage:", error, StringComparison.Ordinal);
        Assert.Equal(string.Empty, output);
    }

    /// <summary>
    /// Covers three kinds of mistake: text that doesn't parse, numbers out of range, and required
    /// options left out. The limits differ: --frames refuses -1 though 0 is accepted elsewhere,
    /// while --width and --switches refuse 0.
    /// </summary>
    [Theory]
    [InlineData("screenshot --scene a --frames -1 --out x.png", "--frames")]
    [InlineData("bench --scene a --frames ten", "--frames")]
    [InlineData("bench --scene a --frames 1 --taps-per-second -2", "--taps-per-second")]
    [InlineData("bench --scene a --frames 1 --switch-at -3", "--switch-at")]
    [InlineData("bench --scene a --frames 1 --switch-at 3 --switches 0", "--switches")]
    [InlineData("screenshot --scene a --frames 1 --out x.png --width 0", "--width")]
    [InlineData("--width -5", "--width")]
    [InlineData("--seed x", "--seed")]
    [InlineData("--rewarded-mode sometimes", "sometimes")]
    [InlineData("bench --scene a --frames 1 --quality ultra", "ultra")]
    [InlineData("screenshot --scene a --out x.png", "--frames")]
    [InlineData("sim", "--script")]
    public void Bad_values_give_one_line_and_exit_2(string commandLine, string named)
    {
        var (outcome, _, error) = Parse(commandLine);

        Assert.Null(outcome.Request);
        Assert.Equal(2, outcome.ExitCode);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // Unlike an unknown option, a bad value must not bring the usage text with it, so exactly
        // one non-empty line is allowed.
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // An empty folder name is a mistake (an unset variable in a script), never a wish for the default folder.
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_data_folder_is_refused_with_exit_2(string folder)
    {
        // Arrays are built by hand because Parse would drop the empty folder name. Play, sim and
        // save export are each tried, as the check must hold for all three.
        string[][] commandLines = [["--data-dir", folder], ["sim", "--script", "a.txt", "--data-dir", folder], ["save", "export", "x.json", "--data-dir", folder]];
        foreach (string[] args in commandLines)
        {
            var output = new StringWriter();
            var error = new StringWriter();

            var outcome = CliParser.Parse(args, output, error);

            Assert.Null(outcome.Request);
            Assert.Equal(2, outcome.ExitCode);
            Assert.Contains("--data-dir", error.ToString(), StringComparison.Ordinal);
            Assert.Contains("empty", error.ToString(), StringComparison.Ordinal);
            Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    [Fact]
    public void Help_goes_to_the_output_and_exits_0()
    {
        // Bench normally needs --scene and --frames, yet asking for help must succeed without
        // them.
        var (outcome, output, _) = Parse("bench --help");

        Assert.Null(outcome.Request);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Contains("--taps-per-second", output, StringComparison.Ordinal);
    }
}
