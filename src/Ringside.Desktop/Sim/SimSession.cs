using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Sim;

/// <summary>Reads, parses and runs a sim script file; the exit code says how it went.</summary>
public static class SimSession
{
    /// <summary>Exit code of a script line that failed.</summary>
    public const int ScriptFailed = 1;

    /// <summary>Exit code of a script file that cannot be read.</summary>
    public const int ScriptMissing = 2;

    /// <summary>Larger than any script: the shipped ones are a few KB.</summary>
    public const int MaxScriptBytes = 4 * 1024 * 1024;

    /// <summary>Runs the script at <paramref name="scriptPath"/> on <paramref name="host"/>.</summary>
    public static int Run(EngineHost host, string scriptPath, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            text = ReadBounded(scriptPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine(e is FileNotFoundException or DirectoryNotFoundException
                ? $"Script file not found: {scriptPath}"
                : $"Script file '{scriptPath}' cannot be read: {e.Message}");
            return ScriptMissing;
        }

        // A script is never drawn.
        host.Headless = true;
        try
        {
            new SimRunner(host, output).Run(SimScript.Parse(text));
        }
        catch (SimScriptException e)
        {
            error.WriteLine(e.Message);
            return ScriptFailed;
        }

        return 0;
    }

    // Read as a stream, so a pipe (`--script <(...)`) still works, but never past a size no script reaches: a
    // device or a huge file would fill the memory.
    private static string ReadBounded(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var buffer = new byte[MaxScriptBytes + 1];
        int total = 0;
        int read;
        while (total < buffer.Length && (read = file.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
        }

        if (total > MaxScriptBytes)
        {
            throw new IOException($"it is larger than {MaxScriptBytes / (1024 * 1024)} MiB, far larger than a script");
        }

        using var text = new StreamReader(new MemoryStream(buffer, 0, total), detectEncodingFromByteOrderMarks: true);
        return text.ReadToEnd();
    }
}
