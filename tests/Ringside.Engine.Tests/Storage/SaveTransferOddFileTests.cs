/*
 * Runs SaveTransfer against pipes, device links, folders and oversized saves, and checks that
 * imports are refused with a reason and exports leave the odd target in place. The theory rows
 * name a kind in plain words, and Make turns those words into a real entry in a temporary folder,
 * so a row's text has to match what Make expects. Other tests hold the near side of the limits: a
 * save that just fits and a file name of full length. xUnit builds a new instance per test case,
 * so no case sees another's folder.
 */
using System.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Engine.Tests.Storage;

/// <summary>Importing from and exporting to files that are not plain save files: refused, quickly, with a reason.</summary>
public sealed class SaveTransferOddFileTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The second column is a fragment the reported problem must contain. The last three rows stay
    /// far below 1 MiB (5000 entries of at most 18 characters are about 90 KB), so it is the entry,
    /// text and key limits that refuse them, not the size limit.
    /// </summary>
    public static TheoryData<string, string> OddImports() => new()
    {
        { "a named pipe", "not a regular file" },
        { "a link to /dev/zero", "not a regular file" },
        { "a link to /dev/urandom", "not a regular file" },
        { "a save padded past 1 MiB", "larger than 1 MiB" },
        { "5000 unknown keys", "more than 4096 entries" },
        { "a text of 100,000 characters", "a text longer than 4096 characters" },
        { "a key of 300 characters", "a key longer than 256 characters" },
    };

    [Theory]
    [MemberData(nameof(OddImports))]
    public async Task An_odd_import_file_is_refused_with_its_reason(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = Make(kind);

        // A pipe with no writer would block an open for ever: the read must not even try.
        var read = Task.Run(() => (SaveTransfer.TryRead(path, out var values, out string problem), values, problem));
        // WhenAny hands back whichever task ends first, so a read that hangs fails here after ten
        // seconds instead of stalling the run.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));

        var (ok, values, problem) = await read;
        Assert.False(ok);
        Assert.Empty(values);
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_as_large_as_the_limits_allow_is_read()
    {
        // 4095 short entries and a long one make 4096, the long one with a key of 256 and a text
        // of 4096 characters: three limits met exactly, none passed.
        var entries = Enumerable.Range(1, 4095).Select(i => $"\"k{i}\":{{\"int\":1}}")
            .Append($"\"{new string('K', 256)}\":{{\"string\":\"{new string('x', 4096)}\"}}");
        string path = _dir.File("big.json");
        File.WriteAllText(path, "{\"version\":1,\"values\":{" + string.Join(",", entries) + "}}");

        Assert.True(SaveTransfer.TryRead(path, out var values, out string problem), problem);
        Assert.Equal(4096, values.Count);
    }

    public static TheoryData<string> OddTargets() => new() { "a named pipe", "a link to /dev/null", "a folder" };

    [Theory]
    [MemberData(nameof(OddTargets))]
    public void An_export_onto_something_that_is_not_a_regular_file_is_refused_and_leaves_it(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = Make(kind);

        var refused = Assert.Throws<IOException>(() => SaveTransfer.Export(Store(), path));

        Assert.Contains("not a regular file", refused.Message, StringComparison.Ordinal);
        Assert.Equal(kind == "a named pipe", IsPipe(path));
        // LinkTarget is null for anything but a link, so this also shows that the link was not
        // replaced by a file.
        Assert.Equal(kind == "a link to /dev/null" ? "/dev/null" : null, new FileInfo(path).LinkTarget);
        Assert.Equal([path], Directory.GetFileSystemEntries(_dir.Path));
    }

    [Fact]
    public void An_export_never_writes_through_a_link_planted_where_a_temporary_file_could_go()
    {
        string victim = _dir.File("victim.txt");
        File.WriteAllText(victim, "keep me");
        string target = _dir.File("save.json");
        File.CreateSymbolicLink(target + ".tmp", victim);

        SaveTransfer.Export(Store(), target);
        // The first export creates the target and the second replaces an existing file; neither
        // may follow the planted link.
        SaveTransfer.Export(Store(), target);

        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.True(SaveTransfer.TryRead(target, out var values, out string problem), problem);
        Assert.Equal(5, Assert.Single(values).Int);
        Assert.Equal(["save.json", "save.json.tmp", "victim.txt"], Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_export_to_a_name_as_long_as_a_folder_takes_is_written()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // 255 bytes is the longest name; the temporary file beside it must not need more.
        string target = _dir.File(new string('s', 250) + ".json");

        SaveTransfer.Export(Store(), target);

        Assert.True(SaveTransfer.TryRead(target, out var values, out string problem), problem);
        Assert.Equal(5, Assert.Single(values).Int);
        Assert.Equal([target], Directory.GetFileSystemEntries(_dir.Path));
    }

    private static MemoryKeyValueStore Store()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("Money", 5);
        return store;
    }

    private string Make(string kind)
    {
        string path = _dir.File("odd");
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    // The pipe has to exist before the path is handed to the test.
                    mkfifo.WaitForExit();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a save padded past 1 MiB":
                // The save in front is valid and JSON allows trailing spaces, so size is the one
                // reason to refuse it.
                File.WriteAllText(path, "{\"version\":1,\"values\":{\"Money\":{\"int\":5}}}" + new string(' ', 1024 * 1024));
                break;
            case "5000 unknown keys":
                File.WriteAllText(path, "{\"version\":1,\"values\":{" + string.Join(",", Enumerable.Range(0, 5000).Select(i => $"\"k{i}\":{{\"int\":1}}")) + "}}");
                break;
            case "a text of 100,000 characters":
                File.WriteAllText(path, "{\"version\":1,\"values\":{\"Name\":{\"string\":\"" + new string('x', 100_000) + "\"}}}");
                break;
            case "a key of 300 characters":
                File.WriteAllText(path, "{\"version\":1,\"values\":{\"" + new string('k', 300) + "\":{\"int\":1}}}");
                break;
            default:
                // The text after the prefix is the link's target: "a link to /dev/zero" gives
                // "/dev/zero". A misspelt kind also ends up here, not in an error.
                File.CreateSymbolicLink(path, kind["a link to ".Length..]);
                break;
        }

        return path;
    }

    /// <summary>
    /// Asks stat for the type because opening a pipe to look at it could block. Without -L, stat
    /// describes a link itself and not its target, so a link to a device is not taken for something
    /// else.
    /// </summary>
    private static bool IsPipe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        string type = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return type == "fifo";
    }
}
