using System.Globalization;
using Ringside.Engine.Diagnostics;
using Ringside.Engine.Storage;

namespace Ringside.Desktop.Cli;

/// <summary>
/// Appends timestamped log lines to a file, flushed per line. Past <see cref="MaxBytes"/> the file moves to
/// "NAME.1" (replacing the older one) and a new file starts. A file that cannot be written (a full disk, a
/// link to /dev/full) turns the sink off with one note on standard error, and the log goes on there;
/// logging never stops the game. Lines go straight to an unbuffered stream, so a failed write leaves no
/// bytes behind for a later flush (at close) to throw on again.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    /// <summary>File name of the log in the data folder.</summary>
    public const string FileName = "ringside.log";

    private readonly object _gate = new();
    private FileStream? _stream;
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
            finally
            {
                if (_failed)
                {
                    Log.WriteToStandardError = true;
                }
            }
        }
    }

    /// <summary>The line as written: UTC time, level, message (escaped to one line, see <see cref="Log.Escaped"/>).</summary>
    public static string FormatLine(DateTime utc, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{utc:yyyy-MM-ddTHH:mm:ss.fffZ} [{Log.LevelName(level)}] {Log.Escaped(message)}");

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            CloseQuietly();
        }
    }

    private void WriteLine(string line)
    {
        if (_stream is null)
        {
            Open();
        }
        else if (_length >= MaxBytes)
        {
            RollOver();
        }

        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(line + "\n");
        _stream!.Write(bytes);
        _length += bytes.Length;
    }

    private void Open()
    {
        _stream = OpenStream(FileMode.Append);
        _length = _stream.CanSeek ? _stream.Length : 0;
        if (_length >= MaxBytes)
        {
            RollOver();
        }
    }

    private void RollOver()
    {
        CloseQuietly();
        File.Move(Path, RolledPath, overwrite: true);
        _stream = OpenStream(FileMode.Create);
        _length = 0;
    }

    // No buffer: every line is handed to the system at once and nothing is left to flush at close. Only a plain
    // file is opened: a named pipe would hold the open (and every later log line, the quit signal's too) until a
    // reader came.
    private FileStream OpenStream(FileMode mode)
    {
        if (!RegularFile.IsRegularOrMissing(Path, out var kind))
        {
            throw new IOException($"it is {RegularFile.Describe(kind)}, not a regular file");
        }

        return new(Path, mode, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }

    private void CloseQuietly()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing a file that already failed may fail again; there is nothing left to lose.
        }

        _stream = null;
    }

    private void Fail(Exception e)
    {
        _failed = true;
        CloseQuietly();
        try
        {
            Console.Error.WriteLine($"The log file '{Path}' cannot be written ({e.Message}); logging to standard error only.");
        }
        catch (IOException)
        {
            // Standard error is gone too; the game plays on without a log.
        }
    }
}
