using Ringside.Engine.Diagnostics;

namespace Ringside.Game.Tests.Support;

/// <summary>
/// Collects the log lines of the test that made it while alive: those written on its flow and the tasks and
/// threads that flow started, not those of the tests running beside it.
/// </summary>
public sealed class LogCapture : IDisposable
{
    // Names the test's flow; every capture made on it (nested ones too) listens to the same flow.
    private static readonly AsyncLocal<object?> Flow = new();

    private readonly List<(LogLevel Level, string Message)> _entries = [];
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        object flow = Flow.Value ??= new object();
        _sink = (level, message) =>
        {
            if (Flow.Value != flow)
            {
                return;
            }

            lock (_entries)
            {
                _entries.Add((level, message));
            }
        };
        Log.AddSink(_sink);
    }

    public List<string> Lines
    {
        get
        {
            lock (_entries)
            {
                return _entries.ConvertAll(entry => entry.Message);
            }
        }
    }

    /// <summary>The lines with their levels.</summary>
    public List<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
