/*
 * Checks what PlayFailure.Handle does after a frame throws: it logs the error, saves the store and
 * returns lines to show the player. A log sink and an in-memory store record the effects.
 */
using Ringside.Desktop.App;
using Ringside.Desktop.Cli;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.Tests.App;

public class PlayFailureTests
{
    [Fact]
    public void A_frame_that_throws_is_logged_with_its_stack_the_store_saved_and_the_log_named()
    {
        var store = new MemoryKeyValueStore();
        var host = new EngineHost(store: store);
        // Leaves a change for Handle to save; the test then expects a clean store and exactly one
        // save.
        store.SetFloat("money", 42f);
        var lines = new List<string>();
        Action<LogLevel, string> sink = (level, message) => lines.Add($"[{Log.LevelName(level)}] {message}");
        Log.AddSink(sink);
        string[] shown;
        try
        {
            shown = PlayFailure.Handle(Thrown(), host, "/saves/here");
        }
        finally
        {
            // Log is static, so a sink left behind would go on collecting other tests' messages.
            Log.RemoveSink(sink);
        }

        Assert.Contains(lines, l => l.StartsWith("[error]", StringComparison.Ordinal)
            && l.Contains("InvalidOperationException: broken frame", StringComparison.Ordinal)
            && l.Contains(nameof(Thrown), StringComparison.Ordinal));
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.SaveCount);
        Assert.Contains(shown, l => l.Contains(Path.Combine("/saves/here", FileLogSink.FileName), StringComparison.Ordinal));
        Assert.Contains("Your progress has been saved.", shown);
    }

    private static InvalidOperationException Thrown()
    {
        // An exception gets its stack trace only when thrown; the test looks for this method's
        // name in it.
        try
        {
            throw new InvalidOperationException("broken frame");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }
}
