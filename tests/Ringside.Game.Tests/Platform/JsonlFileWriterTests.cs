/*
 * Blocks the journal's path, either with a directory of the same name or with a link to /dev/full,
 * and checks that two writes throw nothing and leave one warning between them.
 */
using Ringside.Game.Platform;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Platform;

public sealed class JsonlFileWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ringside-jsonl-" + Guid.NewGuid().ToString("N"));

    public JsonlFileWriterTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a folder in the way")]
    [InlineData("a full disk")]
    public void A_journal_that_cannot_be_written_drops_the_lines_with_one_warning(string hazard)
    {
        string path = Path.Combine(_folder, JsonlFileWriter.FileName);
        if (hazard == "a full disk")
        {
            // Without this device a full disk can't be played, so the case ends here with nothing
            // checked.
            if (!File.Exists("/dev/full"))
            {
                return;
            }

            File.CreateSymbolicLink(path, "/dev/full");
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        var writer = new JsonlFileWriter(_folder);
        using var log = new LogCapture();

        writer.WriteLine("{\"event\":\"a\"}");
        // The second line meets the same hazard, which shows that the warning isn't repeated for
        // each dropped line.
        writer.WriteLine("{\"event\":\"b\"}");

        Assert.Single(log.Lines, l => l.Contains("Analytics: cannot write", StringComparison.Ordinal));
    }
}
