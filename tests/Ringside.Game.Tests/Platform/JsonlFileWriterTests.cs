/*
 * Puts something unwritable where JsonlFileWriter expects its journal, writes two lines and
 * expects one warning, with no exception and no hang. Each run works in its own temporary folder,
 * which Dispose removes.
 */
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Platform;

public sealed class JsonlFileWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-jsonl-" + Guid.NewGuid().ToString("N"));

    public JsonlFileWriterTests() => Directory.CreateDirectory(_folder);

    private string Outside => _folder + "-outside.txt";

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        // The outside file lies beside the folder, so the recursive delete misses it. File.Delete
        // does nothing when the file was not created.
        File.Delete(Outside);
    }

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full disk")]
    [InlineData("a named pipe")]
    [InlineData("a link to a file outside")]
    public async Task A_journal_that_cannot_be_written_drops_the_lines_with_one_warning(string hazard)
    {
        string path = Path.Combine(_folder, JsonlFileWriter.FileName);
        if (hazard == "a full disk")
        {
            // Writes to /dev/full fail for lack of space. Where the device does not exist, the
            // case ends without checking anything.
            if (!File.Exists("/dev/full"))
            {
                return;
            }

            File.CreateSymbolicLink(path, "/dev/full");
        }
        else if (hazard == "a link to a file outside")
        {
            File.WriteAllText(Outside, "keep me");
            File.CreateSymbolicLink(path, Outside);
        }
        else if (hazard == "a named pipe")
        {
            if (!OperatingSystem.IsLinux())
            {
                return;
            }

            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
            await mkfifo.WaitForExitAsync();
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        var writer = new JsonlFileWriter(_folder);
        using var log = new LogCapture();

        // A pipe would hold the open (and the game's frame) until a reader came.
        var writes = Task.Run(() =>
        {
            writer.WriteLine("{\"event\":\"a\"}");
            writer.WriteLine("{\"event\":\"b\"}");
        });
        // WhenAny returns whichever task ends first, so a blocked write fails the test after 10
        // seconds instead of hanging it.
        Assert.Same(writes, await Task.WhenAny(writes, Task.Delay(TimeSpan.FromSeconds(10))));

        // Two lines were dropped, but only the first failure may warn.
        Assert.Single(log.Lines, l => l.Contains("Analytics: cannot write", StringComparison.Ordinal));
        if (hazard == "a link to a file outside")
        {
            Assert.Equal("keep me", File.ReadAllText(Outside));
        }
    }
}
