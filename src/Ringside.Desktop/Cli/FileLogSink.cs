using System.Globalization;
using Ringside.Engine.Diagnostics;

namespace Ringside.Desktop.Cli;

/// <summary>
/// Appends timestamped log lines to a file, flushed per line. Past <see cref="MaxBytes"/> the file moves to
/// "NAME.1" (replacing the older one) and a new file starts. A file that cannot be written turns the sink
/// off with one note on standard error; logging never stops the game.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    /// <summary>File name of the log in the data folder.</summary>
    public const string FileName = "ringside.log";

    private readonly object _gate = new();
    private StreamWriter? _writer;
    private long _length;
    private bool _failed;

    /// <summary>Creates a sink writing to <paramref name="path"/>.</summary>
    public FileLogSink(string path, long maxBytes = 1024 * 1024)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    /// <summary>The log file.</summary>
    public string Path { get; }

    /// <summary>Size past which the file is rolled over.</summary>
    public long MaxBytes { get; }

    /// <summary>True once writing failed and the sink stopped.</summary>
    public bool HasFailed => _failed;

    /// <summary>Path of the previous, rolled-over log.</summary>
    public string RolledPath => Path + ".1";

    /// <summary>Writes one line; matches the engine's <c>Log.AddSink</c> signature.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_failed)
            {
                return;
            }

            try
            {
                WriteLine(FormatLine(DateTime.UtcNow, level, message));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                Fail(e);
            }
        }
    }

    /// <summary>The line as written: UTC time, level, message.</summary>
    public static string FormatLine(DateTime utc, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{utc:yyyy-MM-ddTHH:mm:ss.fffZ} [{Log.LevelName(level)}] {message}");

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void WriteLine(string line)
    {
        if (_writer is null)
        {
            Open();
        }
        else if (_length >= MaxBytes)
        {
            RollOver();
        }

        _writer!.WriteLine(line);
        _writer.Flush();
        _length += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
    }

    private void Open()
    {
        var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _length = stream.Length;
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        if (_length >= MaxBytes)
        {
            RollOver();
        }
    }

    private void RollOver()
    {
        _writer?.Dispose();
        _writer = null;
        File.Move(Path, RolledPath, overwrite: true);
        var stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { NewLine = "\n" };
        _length = 0;
    }

    private void Fail(Exception e)
    {
        _failed = true;
        _writer?.Dispose();
        _writer = null;
        Console.Error.WriteLine($"The log file '{Path}' cannot be written ({e.Message}); logging to standard error only.");
    }
}
