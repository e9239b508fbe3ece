/*
 * Adds a sink to the shared Log on construction and removes it on disposal, so it must exist
 * before the code under test logs. Lines are filtered and stored under a lock, and readers get a
 * copy made under the same lock, so a test can enumerate while other threads log.
 */
using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Tests.Storage;

/// <summary>Collects log lines that mention <c>marker</c> (other tests log in parallel).</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly string _marker;
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogCapture(string marker)
    {
        _marker = marker;
        // The marker is set first, since a line can arrive as soon as the sink is added.
        Log.AddSink(OnLine);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public IReadOnlyList<string> At(LogLevel level) => [.. Lines.Where(l => l.Level == level).Select(l => l.Message)];

    public void Dispose() => Log.RemoveSink(OnLine);

    private void OnLine(LogLevel level, string message)
    {
        if (message.Contains(_marker, StringComparison.Ordinal))
        {
            lock (_lines)
            {
                _lines.Add((level, message));
            }
        }
    }
}
