/*
 * Registers a log sink on construction and removes it on disposal, keeping each message without
 * its level.
 */
using Ringside.Engine.Diagnostics;

namespace Ringside.Game.Tests.Support;

/// <summary>Collects log lines while alive.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) =>
        {
            lock (_lines)
            {
                _lines.Add(message);
            }
        };
        Log.AddSink(_sink);
    }

    public List<string> Lines
    {
        get
        {
            lock (_lines)
            {
                // Returns a copy made under the lock, so callers can enumerate it while logging
                // goes on.
                return [.. _lines];
            }
        }
    }

    public void Dispose() => Log.RemoveSink(_sink);
}
