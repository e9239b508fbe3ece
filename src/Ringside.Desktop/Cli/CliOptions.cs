/*
 * Builds the System.CommandLine options and arguments that the command tree is made of, with their
 * checks attached. CliParser creates one instance per parse, adds its options to the commands and
 * later reads the values back through the same objects, so building and reading must share an
 * instance. The factory methods set names, defaults and validators. Most validators read the typed
 * token through Given and report through RejectWhen, so a bad value becomes a parse error before
 * any request is made.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Ringside.Desktop.Cli;

/// <summary>The options of the command line, made once per parse so each command tree is independent.</summary>
internal sealed class CliOptions
{
    /// <summary>
    /// ParseRewardedMode in CliParser turns a word it does not match into Reel, so a word added
    /// here alone would be accepted and then act as reel.
    /// </summary>
    internal static readonly string[] RewardedModes = ["reel", "instant", "never"];

    /// <summary>
    /// ParseQuality in CliParser needs a case for each word: an unmatched one becomes null, the
    /// same as leaving the option out.
    /// </summary>
    internal static readonly string[] Qualities = ["low", "medium", "high", "auto"];

    /// <summary>
    /// Recursive lets the option follow a subcommand too, as in 'sim --data-dir x', though it is
    /// added to the root alone.
    /// </summary>
    public Option<string?> DataDir { get; } = NotEmpty(new Option<string?>("--data-dir") { Description = "Folder for saves and logs.", Recursive = true });

    /// <summary>
    /// Nullable so that an absent seed differs from a typed 0: null makes the parser pick a
    /// default, while '--seed 0' stays 0.
    /// </summary>
    public Option<int?> Seed { get; } = new("--seed") { Description = "Random seed.", Recursive = true };

    public Option<string?> ConfigUrl { get; } = new("--config-url") { Description = "Remote tuning address (http, https or a file path).", Recursive = true };

    public Option<string> RewardedMode { get; } = CreateRewardedMode();

    /// <summary>
    /// No default is set, so an absent size reads as 0, which CliRequest takes as the command's
    /// default. That is why zero passes here but not in Size.
    /// </summary>
    public Option<int> PlayWidth { get; } = NonNegative(new Option<int>("--width") { Description = "Window width in pixels." });

    public Option<int> PlayHeight { get; } = NonNegative(new Option<int>("--height") { Description = "Window height in pixels." });

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Open fullscreen." };

    public Option<string> ShotScene { get; } = RequiredText("--scene", "Scene to render.");

    public Option<int> ShotFrames { get; } = Frames();

    public Option<string> ShotOut { get; } = RequiredText("--out", "PNG file to write.");

    /// <summary>
    /// A separate object from PlayWidth although the name is the same: it hangs on the screenshot
    /// command, where an absent value must become a real pixel size.
    /// </summary>
    public Option<int> ShotWidth { get; } = Size("--width", 720);

    public Option<int> ShotHeight { get; } = Size("--height", 1280);

    public Option<string> BenchScene { get; } = RequiredText("--scene", "Scene to measure.");

    public Option<int> BenchFrames { get; } = Frames();

    public Option<bool> Baseline { get; } = new("--baseline") { Description = "Also replay the recorded frame with plain raylib calls (and the count-matched loop) for comparison." };

    public Option<bool> Bare { get; } = new("--bare") { Description = "Measure a bare Raylib-cs window (no game) for start-up and memory comparison." };

    public Option<bool> Headless { get; } = new("--headless") { Description = "Measure simulated seconds per wall second without a window." };

    public Option<bool> Panels { get; } = new("--panels") { Description = "Measure allocation with each of the scene's panels open in turn." };

    /// <summary>
    /// Left out, this reads as 0, which stands for no switch, so zero has to pass the check.
    /// </summary>
    public Option<int> SwitchAt { get; } = NonNegative(new("--switch-at") { Description = "Load the other scene (gym and ring swap) at this measured frame, and back at twice it." });

    /// <summary>
    /// With '--switch-at 100' the default of 2 gives switches at frames 100 and 200: there and
    /// back.
    /// </summary>
    public Option<int> Switches { get; } = Positive(new("--switches")
    {
        Description = "With --switch-at F: switch this many times, at F, 2F, 3F and so on, with a memory figure between switches.",
        DefaultValueFactory = _ => 2,
    });

    public Option<int> BenchWidth { get; } = Size("--width", 720);

    public Option<int> BenchHeight { get; } = Size("--height", 1280);

    /// <summary>
    /// One object is added to both screenshot and bench. A parse selects one command, so ToRequest
    /// can read it in either branch.
    /// </summary>
    public Option<float> TapsPerSecond { get; } = CreateTapsPerSecond();

    /// <summary>Pad buttons a screenshot presses one after another.</summary>
    public Option<string> Pad { get; } = CreatePad();

    public Option<string> Script { get; } = RequiredText("--script", "Script file to run.");

    public Argument<string> ExportFile { get; } = new("file") { Description = "File to write the save to." };

    public Argument<string> ImportFile { get; } = new("file") { Description = "Save file to read (one written by 'save export')." };

    public Option<string?> Quality { get; } = CreateQuality();

    private static Option<string?> CreateQuality()
    {
        var option = new Option<string?>("--quality") { Description = "Graphics quality: low, medium, high or auto (auto: low on a software renderer, else high). Default high." };
        option.AcceptOnlyFromAmong(Qualities);
        return option;
    }

    private static Option<string> CreateRewardedMode()
    {
        var option = new Option<string>("--rewarded-mode")
        {
            Description = "Rewarded videos: reel, instant or never.",
            Recursive = true,
            DefaultValueFactory = _ => "reel",
        };
        option.AcceptOnlyFromAmong(RewardedModes);
        return option;
    }

    private static Option<string> RequiredText(string name, string description) =>
        new(name) { Description = description, Required = true };

    private static Option<int> Frames() =>
        NonNegative(new Option<int>("--frames") { Description = "Number of frames.", Required = true });

    /// <summary>
    /// The name also picks the description, so a name other than --width is described as a height.
    /// </summary>
    private static Option<int> Size(string name, int defaultValue) => Positive(new Option<int>(name)
    {
        Description = name == "--width" ? "Width in pixels." : "Height in pixels.",
        DefaultValueFactory = _ => defaultValue,
    });

    private static Option<string> CreatePad()
    {
        var option = new Option<string>("--pad") { Description = "Pad buttons pressed one after another from the start, e.g. down,right,a." };
        option.Validators.Add(r =>
        {
            // CliApp parses the same text again when it sets up the shot, and a failure there just
            // leaves the pad out; this check is what tells the user. The count test guards the
            // index when the option has no token.
            if (r.Tokens.Count > 0 && !ScriptedPad.TryParse(r.Tokens[0].Value, out _, out string problem))
            {
                r.AddError($"--pad: {problem}.");
            }
        });
        return option;
    }

    private static Option<float> CreateTapsPerSecond()
    {
        var option = new Option<float>("--taps-per-second") { Description = "Scripted taps per second while measuring." };
        // Written as a negated range so that NaN is refused too: NaN >= 0 is false, and the
        // negation makes it bad. 0 and 2.5 pass; -1 and infinity do not.
        option.Validators.Add(r => RejectWhen(r, Given(r, out double v) && !(v >= 0d && double.IsFinite(v)), "must be zero or more"));
        return option;
    }

    // An empty folder name comes from a mistake (an unset variable), never from a wish for the default folder.
    private static Option<string?> NotEmpty(Option<string?> option)
    {
        option.Validators.Add(r => RejectWhen(r, r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value), "must name a folder, not be empty"));
        return option;
    }

    private static Option<int> NonNegative(Option<int> option)
    {
        option.Validators.Add(r => RejectWhen(r, Given(r, out double v) && v < 0d, "must be zero or more"));
        return option;
    }

    private static Option<int> Positive(Option<int> option)
    {
        option.Validators.Add(r => RejectWhen(r, Given(r, out double v) && v <= 0d, "must be more than zero"));
        return option;
    }

    // Reads the typed token itself: a token that does not parse already has its own error.
    private static bool Given(OptionResult result, out double value)
    {
        // Assigned first because && can skip TryParse, and an out value must be set on both paths.
        // With no token the answer is false, so defaults are not checked. Parsing as an invariant
        // double serves int and float options alike, whatever the machine's language.
        value = 0d;
        return result.Tokens.Count > 0
            && double.TryParse(result.Tokens[0].Value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value);
    }

    private static void RejectWhen(OptionResult result, bool bad, string rule)
    {
        if (bad)
        {
            string given = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
            // Reads, for example, "--frames must be zero or more (got '-5')."
            result.AddError($"{result.Option.Name} {rule} (got '{given}').");
        }
    }
}
