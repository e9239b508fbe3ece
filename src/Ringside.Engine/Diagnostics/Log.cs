namespace Ringside.Engine.Diagnostics;

/// <summary>
/// The debug log. Lines go to every registered sink (standard error by default, a file in the data folder
/// once the desktop adds one, a list in tests).
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];
    private static bool _stderr = true;

    /// <summary>Writes lines to standard error when true (the default).</summary>
    public static bool WriteToStandardError
    {
        get => _stderr;
        set => _stderr = value;
    }

    /// <summary>Lowest level that is written.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Adds a sink.</summary>
    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Add(sink);
        }
    }

    /// <summary>Removes a sink.</summary>
    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Remove(sink);
        }
    }

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warn(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        if (_stderr)
        {
            // The log itself is where game code's console output goes; this is its standard-error sink.
#pragma warning disable RS0030
            Console.Error.WriteLine($"[{LevelName(level)}] {message}");
#pragma warning restore RS0030
        }

        lock (Sinks)
        {
            foreach (var sink in Sinks)
            {
                sink(level, message);
            }
        }
    }

    /// <summary>Short name of a level as written in log lines.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
