namespace Ringside.Engine.Diagnostics;

/// <summary>
/// The debug log. Lines go to every registered sink (standard error by default, a file in the data folder
/// once the desktop adds one, a list in tests). Logging never takes the game down: a sink or a standard
/// error that throws loses that line and the game goes on.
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
            WriteToConsole(level, message);
        }

        lock (Sinks)
        {
            foreach (var sink in Sinks)
            {
                WriteToSink(sink, level, message);
            }
        }
    }

    private static void WriteToConsole(LogLevel level, string message)
    {
        try
        {
            // The log itself is where game code's console output goes; this is its standard-error sink.
#pragma warning disable RS0030
            Console.Error.WriteLine($"[{LevelName(level)}] {Escaped(message)}");
#pragma warning restore RS0030
        }
        catch (IOException)
        {
            // Standard error closed or on a full device: nowhere left to write this line.
        }
    }

    private static void WriteToSink(Action<LogLevel, string> sink, LogLevel level, string message)
    {
        try
        {
            sink(level, message);
        }
#pragma warning disable CA1031 // A sink is outside code; whatever it throws must not stop the frame that logged.
        catch (Exception e)
#pragma warning restore CA1031
        {
            WriteToConsole(LogLevel.Warning, $"A log sink failed ({e.GetType().Name}: {e.Message}); the line was: {message}");
        }
    }

    /// <summary>
    /// Writes a line to the sinks only, for a message the caller already shows on the console in its own
    /// words (so the terminal does not get it twice).
    /// </summary>
    public static void WriteToSinks(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (Sinks)
        {
            foreach (var sink in Sinks)
            {
                WriteToSink(sink, level, message);
            }
        }
    }

    /// <summary>
    /// <paramref name="message"/> as one line of plain text: control characters (line breaks, terminal escapes,
    /// C1 controls), line and paragraph separators and direction overrides written as <c>\n</c>, <c>\r</c>,
    /// <c>\t</c> or <c>\uXXXX</c>, since a message may carry outside text (a server's status line, a file
    /// name). A message without any comes back as it is.
    /// </summary>
    public static string Escaped(string message)
    {
        int first = 0;
        while (first < message.Length && !NeedsEscape(message[first]))
        {
            first++;
        }

        if (first == message.Length)
        {
            return message;
        }

        var text = new System.Text.StringBuilder(message.Length + 16).Append(message, 0, first);
        for (int i = first; i < message.Length; i++)
        {
            char c = message[i];
            if (!NeedsEscape(c))
            {
                text.Append(c);
                continue;
            }

            text.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
            });
        }

        return text.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069' || c is '\u200E' or '\u200F' or '\u061C';

    /// <summary>Short name of a level as written in log lines.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
