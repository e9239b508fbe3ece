/*
 * Exercises the log file sink on real files in temporary folders, and the way the static Log copes
 * with a sink that throws. Most tests build a sink on a path, write through it, then check the
 * text on disk or the HasFailed flag. A file the sink still holds open is read through ReadShared;
 * one already closed or rolled aside is read plainly. The failure tests put an obstacle at the
 * log's path and expect the sink to turn itself off instead of throwing, blocking or writing
 * elsewhere.
 */
using System.Text.RegularExpressions;
using Ringside.Desktop.Cli;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Tests.Cli;

public class FileLogSinkTests
{
    [Fact]
    public void Writes_timestamped_lines_readable_while_open()
    {
        using var temp = new TempFolder();
        using var sink = new FileLogSink(temp.File(FileLogSink.FileName));

        sink.Write(LogLevel.Warning, "first");
        sink.Write(LogLevel.Info, "second");

        // Flushed per line: readable before the sink is closed.
        string[] lines = ReadShared(sink.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        // The closing anchor also fixes the line ending: the text was split on line feeds alone,
        // so a carriage return left before one would fail the match.
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[warn\] first$"), lines[0]);
        Assert.EndsWith("[info] second", lines[1], StringComparison.Ordinal);
    }

    // A tuning server's status line or a file name may carry anything: one message stays one line, and no
    // terminal escape or direction override reaches the file raw.
    [Theory]
    [InlineData("fetch failed: 500 (Bad\u001b[2J\u001b[31mRed)", "fetch failed: 500 (Bad\\u001B[2J\\u001B[31mRed)")]
    [InlineData("Save exported to /tmp/a\nb.json", "Save exported to /tmp/a\\nb.json")]
    [InlineData("x\r\n2027-01-01T00:00:00.000Z [error] forged", "x\\r\\n2027-01-01T00:00:00.000Z [error] forged")]
    [InlineData("tab\tand bell\u0007 and DEL\u007f", "tab\\tand bell\\u0007 and DEL\\u007F")]
    [InlineData("C1\u0085 next, line\u2028sep, \u202Eright-to-left", "C1\\u0085 next, line\\u2028sep, \\u202Eright-to-left")]
    [InlineData("C:\\Users\\Zoë \u00e9", "C:\\Users\\Zoë \u00e9")]
    public void Control_characters_in_a_message_are_escaped_and_it_stays_one_line(string message, string written)
    {
        using var temp = new TempFolder();
        using var sink = new FileLogSink(temp.File(FileLogSink.FileName));

        sink.Write(LogLevel.Warning, message);

        // A raw line feed in the message would split into a second piece and fail here. The ending
        // check below catches the rest, comparing character by character: a line feed must appear
        // as a backslash and an n, while the backslashes of a Windows path and the letter ë pass
        // through unchanged.
        string line = Assert.Single(ReadShared(sink.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.EndsWith("[warn] " + written, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Appends_to_an_existing_log()
    {
        using var temp = new TempFolder();
        string path = temp.File(FileLogSink.FileName);
        File.WriteAllText(path, "older line\n");

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "newer");
        }

        // An open that truncated the file would lose this first line. The sink is closed by now,
        // so a plain read can open the file.
        Assert.StartsWith("older line\n", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Contains("newer", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void Rolls_over_past_the_size_limit()
    {
        using var temp = new TempFolder();
        using var sink = new FileLogSink(temp.File(FileLogSink.FileName), maxBytes: 200);

        // Each line takes about 80 bytes: 24 of timestamp, 8 for the level and its spaces, 7 for
        // the number and 40 of filler, plus the line end. Ten make about 800, several times the
        // limit of 200.
        for (int i = 0; i < 10; i++)
        {
            sink.Write(LogLevel.Info, $"line {i} " + new string('x', 40));
        }

        Assert.True(File.Exists(sink.RolledPath));
        // The extra 100 leaves room for one whole line to overshoot the limit.
        Assert.True(new FileInfo(sink.Path).Length <= 200 + 100);
        string all = File.ReadAllText(sink.RolledPath) + ReadShared(sink.Path);
        Assert.Contains("line 9 ", ReadShared(sink.Path), StringComparison.Ordinal);
        Assert.Contains("line 8 ", all, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_that_cannot_be_written_turns_off_without_throwing()
    {
        using var temp = new TempFolder();
        // The parent folder is never created, so the file cannot be opened. The second write
        // checks that a sink already turned off stays quiet.
        using var sink = new FileLogSink(Path.Combine(temp.File("missing-folder"), FileLogSink.FileName));

        sink.Write(LogLevel.Error, "lost");
        sink.Write(LogLevel.Error, "lost too");

        Assert.True(sink.HasFailed);
    }

    [Fact]
    public void A_log_on_a_full_device_turns_off_and_closes_without_throwing()
    {
        // This Linux device refuses written data with a "no space" error. Where it does not exist
        // the test returns early and checks nothing.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        using var temp = new TempFolder();
        string path = temp.File(FileLogSink.FileName);
        File.CreateSymbolicLink(path, "/dev/full");
        var sink = new FileLogSink(path);

        sink.Write(LogLevel.Info, "no room");
        sink.Write(LogLevel.Error, "still no room");
        // Closed by hand, not by a using, so that an exception from closing shows before the flag
        // is checked.
        sink.Dispose();

        Assert.True(sink.HasFailed);
    }

    [Fact]
    public void A_link_planted_where_the_log_goes_is_never_written_through()
    {
        using var temp = new TempFolder();
        string outside = temp.File("outside.txt");
        File.WriteAllText(outside, "keep me");
        string path = temp.File(FileLogSink.FileName);
        File.CreateSymbolicLink(path, outside);

        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, "a line");
            Assert.True(sink.HasFailed);
        }

        // Read only after the sink is closed, so text held back until closing would show up here
        // too.
        Assert.Equal("keep me", File.ReadAllText(outside));
    }

    [Fact]
    public async Task A_named_pipe_where_the_log_goes_turns_the_log_off_instead_of_blocking_the_start()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var temp = new TempFolder();
        string path = temp.File(FileLogSink.FileName);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            // The pipe must exist before the sink is given its path; otherwise the sink could
            // create an ordinary file there and the test would prove nothing.
            await mkfifo.WaitForExitAsync();
        }

        // Not disposed on a failure: closing would wait on the write stuck in the pipe's open.
        var sink = new FileLogSink(path);

        // Opening a pipe for writing waits for a reader that never comes; the write must not even try.
        var write = Task.Run(() => sink.Write(LogLevel.Info, "first line"));
        // WhenAny returns whichever task ends first, so getting the write back means it ended
        // within ten seconds. Awaiting it directly would hang the whole run if the open blocked.
        Assert.Same(write, await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(10))));
        Assert.True(sink.HasFailed);
        sink.Dispose();
    }

    [Fact]
    public void A_sink_that_throws_loses_its_line_and_the_caller_goes_on()
    {
        var kept = new List<string>();
        Action<LogLevel, string> failing = (_, _) => throw new IOException("No space left on device");
        Action<LogLevel, string> after = (_, message) => kept.Add(message);
        // The delegates are kept in variables so that the same instances can be removed. Log is
        // shared by the whole process: a failing sink left behind would go on throwing in later
        // tests.
        Log.AddSink(failing);
        Log.AddSink(after);
        try
        {
            Log.Error("a line");
        }
        finally
        {
            Log.RemoveSink(failing);
            Log.RemoveSink(after);
        }

        Assert.Contains("a line", kept);
    }

    /// <summary>
    /// Reads a file the sink may still have open for writing. Sharing must allow that writer, or
    /// Windows refuses the open; sharing deletion also lets the file be renamed or removed during
    /// the read.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
