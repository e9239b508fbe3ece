/*
 * Runs a sim session over a script that is either endless or 3 GiB long, and expects the
 * ScriptMissing code with a "larger than" message. The test makes the file in its own temp folder,
 * runs the session on a worker and races it against a clock. Outside Linux it returns early and
 * passes.
 */
using Ringside.Desktop.Sim;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Tests.Sim;

/// <summary>A script file that no script could be: refused with its reason, never read until memory runs out.</summary>
public sealed class SimSessionTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("a link to /dev/zero")]
    [InlineData("a sparse file of 3 GiB")]
    public async Task A_script_file_past_any_script_size_is_refused_at_once(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string path = _temp.File("script.sim");
        if (kind == "a link to /dev/zero")
        {
            File.CreateSymbolicLink(path, "/dev/zero");
        }
        else
        {
            using var sparse = File.Create(path);
            // Sets a length of 3 × 2^30 = 3,221,225,472 bytes without writing any data.
            sparse.SetLength(3L << 30);
        }

        using var error = new StringWriter();
        var run = Task.Run(() => SimSession.Run(new EngineHost(), path, TextWriter.Null, error));

        // WhenAny yields whichever task ends first, so a session that keeps reading fails here
        // after 20 seconds instead of hanging the test run.
        Assert.Same(run, await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))));
        Assert.Equal(SimSession.ScriptMissing, await run);
        Assert.Contains("larger than", error.ToString(), StringComparison.Ordinal);
    }
}
