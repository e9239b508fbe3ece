/*
 * Turns script text into the list of commands that SimRunner executes. Parse walks the lines and
 * hands those with content to ParseLine, which picks the command by its first word and wraps the
 * words in an Arguments value that checks argument counts and converts numbers. Nothing is
 * executed here, and SimSession parses the whole text before running it, so a bad last line stops
 * the script before its first command.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Sim;

/// <summary>
/// Parses a sim script: one command per line, words split by spaces; blank lines and lines starting
/// with '#' are skipped. Commands: scene NAME, wait SECONDS, tap N [INTERVAL], tapat X Y, click PATH,
/// key NAME, pad BUTTON, type TEXT, list, set KEY VALUE, tapuntil PATH[|PATH...] [MAXSECONDS] [INTERVAL], dump.
/// </summary>
public static class SimScript
{
    /// <summary>Default seconds between the taps of one <c>tap</c> line.</summary>
    public const float DefaultTapInterval = 0.1f;

    /// <summary>Seconds a <c>tapuntil</c> taps at most before it fails.</summary>
    public const float DefaultTapUntilSeconds = 120f;

    /// <summary>
    /// Shared by ParseLine and RestOfLine so both agree on where the command word ends.
    /// </summary>
    private static readonly char[] Space = [' ', '\t'];

    /// <summary>The commands of <paramref name="text"/>; throws <see cref="SimScriptException"/> at the first bad line.</summary>
    public static IReadOnlyList<SimCommand> Parse(string text)
    {
        var commands = new List<SimCommand>();
        // Splitting on the line feed alone leaves a carriage return behind on Windows line ends;
        // the Trim below removes it.
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            commands.Add(ParseLine(i + 1, line));
        }

        return commands;
    }

    private static SimCommand ParseLine(int number, string line)
    {
        string[] words = line.Split(Space, StringSplitOptions.RemoveEmptyEntries);
        // Makes TAP and tap the same command; arguments keep their case.
        string name = words[0].ToLowerInvariant();
        var args = new Arguments(number, name, words);
        return name switch
        {
            "scene" => new SimCommand(number, SimCommandKind.Scene) { Text = args.Single() },
            "wait" => new SimCommand(number, SimCommandKind.Wait) { Seconds = args.Expect(1, "wait SECONDS").Seconds(1) },
            "tap" => ParseTap(number, args),
            "tapat" => ParseTapAt(number, args.Expect(2, "tapat X Y")),
            "click" => new SimCommand(number, SimCommandKind.Click) { Text = args.Single() },
            "key" => new SimCommand(number, SimCommandKind.Key) { Key = ParseKey(number, args.Single()) },
            "type" => new SimCommand(number, SimCommandKind.Type) { Text = RestOfLine(number, line, words[0]) },
            "list" => args.None(new SimCommand(number, SimCommandKind.List)),
            "dump" => args.None(new SimCommand(number, SimCommandKind.Dump)),
            "set" => ParseSet(number, args.Expect(2, "set KEY VALUE")),
            "tapuntil" => ParseTapUntil(number, args),
            "pad" => new SimCommand(number, SimCommandKind.Pad) { Pad = ParsePad(number, args.Single()) },
            _ => throw new SimScriptException(number, $"unknown command '{words[0]}'"),
        };
    }

    private static SimCommand ParseTap(int number, Arguments args)
    {
        // Words[0] is the command, so a length above 2 means an interval was given: tap 3 yields
        // Count 3 and Seconds 0.1, tap 3 0.5 yields Seconds 0.5.
        args.CountBetween(1, 2, "tap N [INTERVAL]");
        int count = args.Count(1);
        float interval = args.Words.Length > 2 ? args.Seconds(2) : DefaultTapInterval;
        return new SimCommand(number, SimCommandKind.Tap) { Count = count, Seconds = interval };
    }

    // The value's form picks its type: 12 an integer, 1.5 a float, anything else a text.
    private static SimCommand ParseSet(int number, Arguments args) =>
        new(number, SimCommandKind.Set) { StoreKey = args.Words[1], Text = args.Words[2] };

    private static SimCommand ParseTapUntil(int number, Arguments args)
    {
        args.CountBetween(1, 3, "tapuntil PATH[|PATH...] [MAXSECONDS] [INTERVAL]");
        float max = args.Words.Length > 2 ? args.Seconds(2) : DefaultTapUntilSeconds;
        float interval = args.Words.Length > 3 ? args.Seconds(3) : DefaultTapInterval;
        // The limit is stored in frames, as SimRunner counts them: the default 120 s becomes 7200.
        // A limit of 0 gives Count 0, which checks the paths once without tapping. INTERVAL is
        // positional, so giving it requires MAXSECONDS as well.
        return new SimCommand(number, SimCommandKind.TapUntil) { Text = args.Words[1], Count = SimRunner.FramesFor(max), Seconds = interval };
    }

    private static SimCommand ParseTapAt(int number, Arguments args) =>
        new(number, SimCommandKind.TapAt) { Point = new Vector2(args.Number(1), args.Number(2)) };

    private static Key ParseKey(int number, string name)
    {
        // Enum.TryParse also accepts numeric text, so a plain integer is refused first; IsDefined
        // then rejects a result that matches no declared key.
        if (!int.TryParse(name, out _) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && Enum.IsDefined(key))
        {
            return key;
        }

        throw new SimScriptException(number, $"unknown key '{name}' (keys: {string.Join(", ", Enum.GetNames<Key>())})");
    }

    private static PadButton ParsePad(int number, string name)
    {
        if (Cli.ScriptedPad.TryParse(name, out var presses, out string problem) && presses.Length == 1)
        {
            return presses[0];
        }

        throw new SimScriptException(number, problem.Length > 0 ? problem : $"one pad button, not '{name}'");
    }

    /// <summary>
    /// Cuts the text from the line itself instead of joining the words, so case and inner spacing
    /// survive. The command must be passed as written, because its length is the cut position.
    /// Trailing blanks are already gone through the Trim in Parse.
    /// </summary>
    private static string RestOfLine(int number, string line, string command)
    {
        string rest = line[command.Length..].TrimStart(Space);
        if (rest.Length == 0)
        {
            throw new SimScriptException(number, "type needs the text to type");
        }

        return rest;
    }

    /// <summary>
    /// Argument n sits at Words[n], after the command word. Number, Seconds and Count index without
    /// a length check, so the argument count has to be validated before they are called.
    /// </summary>
    private readonly record struct Arguments(int Line, string Name, string[] Words)
    {
        public string Single()
        {
            CountBetween(1, 1, $"{Name} takes one argument");
            return Words[1];
        }

        public SimCommand None(SimCommand command)
        {
            CountBetween(0, 0, $"{Name} takes no arguments");
            return command;
        }

        public void CountBetween(int min, int max, string usage)
        {
            int given = Words.Length - 1;
            if (given < min || given > max)
            {
                throw new SimScriptException(Line, $"{usage}; got {given} argument{(given == 1 ? string.Empty : "s")}");
            }
        }

        /// <summary>
        /// Returns itself so the count check runs before a chained conversion, as in Expect(1,
        /// ...).Seconds(1).
        /// </summary>
        public Arguments Expect(int count, string usage)
        {
            CountBetween(count, count, usage);
            return this;
        }

        public float Number(int index)
        {
            // Invariant culture keeps 1.5 the same on machines that use a decimal comma. IsFinite
            // is needed because parsing accepts NaN and Infinity.
            if (float.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
            {
                return value;
            }

            throw new SimScriptException(Line, $"'{Words[index]}' is not a number");
        }

        public float Seconds(int index)
        {
            float value = Number(index);
            if (value < 0f)
            {
                throw new SimScriptException(Line, $"{Name} needs zero or more seconds, got '{Words[index]}'");
            }

            return value;
        }

        public int Count(int index)
        {
            // NumberStyles.None takes digits alone, so '+3', '-1' and '1.0' fail, as does a value
            // too large for an int; the range test refuses 0.
            if (!int.TryParse(Words[index], NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value < 1)
            {
                throw new SimScriptException(Line, $"'{Words[index]}' is not a tap count (a whole number of 1 or more)");
            }

            return value;
        }
    }
}
