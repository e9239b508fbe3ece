/*
 * Pins down the text format that SimScript.Parse accepts by feeding it literal scripts and
 * comparing the commands that come back. Well-formed lines must give one command with the expected
 * kind and values, and malformed ones must throw a SimScriptException that carries the line number
 * and the problem. Parsing needs no window, host or shared state here, so the cases can run in any
 * order.
 */
using System.Numerics;
using Ringside.Desktop.Sim;
using Ringside.Engine.Input;

namespace Ringside.Desktop.Tests.Sim;

public class SimScriptTests
{
    /// <summary>
    /// A field that a command does not use must stay at its default. "tap 5" gives no interval and
    /// so takes DefaultTapInterval, while "type" drops the outer spaces but keeps the double space
    /// inside the text.
    /// </summary>
    [Theory]
    [InlineData("scene training", SimCommandKind.Scene, "training", 0f, 0)]
    [InlineData("wait 2.5", SimCommandKind.Wait, "", 2.5f, 0)]
    [InlineData("wait 0", SimCommandKind.Wait, "", 0f, 0)]
    [InlineData("tap 5", SimCommandKind.Tap, "", SimScript.DefaultTapInterval, 5)]
    [InlineData("tap 3 0.25", SimCommandKind.Tap, "", 0.25f, 3)]
    [InlineData("click UI/Upgrades/POWER", SimCommandKind.Click, "UI/Upgrades/POWER", 0f, 0)]
    [InlineData("type  Max  Müller ", SimCommandKind.Type, "Max  Müller", 0f, 0)]
    [InlineData("list", SimCommandKind.List, "", 0f, 0)]
    [InlineData("  DUMP  ", SimCommandKind.Dump, "", 0f, 0)]
    public void Good_lines_parse(string line, SimCommandKind kind, string text, float seconds, int count)
    {
        var command = Assert.Single(SimScript.Parse(line));

        // The line number is 1 because each script here is a single line.
        Assert.Equal(new SimCommand(1, kind) { Text = text, Seconds = seconds, Count = count }, command);
    }

    [Theory]
    [InlineData("key space", Key.Space)]
    [InlineData("key ESCAPE", Key.Escape)]
    [InlineData("key F11", Key.F11)]
    public void Key_names_are_case_insensitive(string line, Key key) =>
        Assert.Equal(key, Assert.Single(SimScript.Parse(line)).Key);

    [Fact]
    public void Tapat_reads_a_canvas_point() =>
        Assert.Equal(new Vector2(360f, -12.5f), Assert.Single(SimScript.Parse("tapat 360 -12.5")).Point);

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var commands = SimScript.Parse("# start\n\nscene gym\r\n   \n  # note\nwait 1\ndump");

        Assert.Equal([3, 6, 7], commands.Select(c => c.Line));
        Assert.Equal("gym", commands[0].Text);
    }

    /// <summary>
    /// "key 3" matters because .NET enum parsing accepts numeric strings, yet a script must use a
    /// key's name. In the last two cases comments and blanks count, and \r\n counts as one line
    /// break.
    /// </summary>
    [Theory]
    [InlineData("jump 3", 1, "unknown command 'jump'")]
    [InlineData("scene", 1, "one argument")]
    [InlineData("scene a b", 1, "one argument")]
    [InlineData("wait", 1, "wait SECONDS")]
    [InlineData("wait soon", 1, "'soon' is not a number")]
    [InlineData("wait -1", 1, "zero or more seconds")]
    [InlineData("wait NaN", 1, "not a number")]
    [InlineData("tap", 1, "tap N [INTERVAL]")]
    [InlineData("tap 0", 1, "tap count")]
    [InlineData("tap 2.5", 1, "tap count")]
    [InlineData("tap 3 0.1 9", 1, "tap N [INTERVAL]")]
    [InlineData("tap 3 -0.1", 1, "zero or more seconds")]
    [InlineData("tapat 10", 1, "tapat X Y")]
    [InlineData("tapat x 10", 1, "'x' is not a number")]
    [InlineData("key", 1, "one argument")]
    [InlineData("key Jump", 1, "unknown key 'Jump'")]
    [InlineData("key 3", 1, "unknown key '3'")]
    [InlineData("type", 1, "text to type")]
    [InlineData("dump now", 1, "no arguments")]
    [InlineData("list all", 1, "no arguments")]
    [InlineData("# ok\n\nwait 1\nwat 2", 4, "unknown command 'wat'")]
    [InlineData("dump\r\n\r\ntap x", 3, "tap count")]
    public void Bad_lines_name_their_line(string script, int line, string problem)
    {
        var e = Assert.Throws<SimScriptException>(() => SimScript.Parse(script));

        Assert.Equal(line, e.Line);
        // Message carries the script position as a prefix, while Problem is checked for the
        // wording.
        Assert.StartsWith($"script:{line}: ", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Problem, StringComparison.Ordinal);
    }
}
