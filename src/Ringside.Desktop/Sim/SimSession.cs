using Ringside.Engine.Hosting;

namespace Ringside.Desktop.Sim;

/// <summary>Reads, parses and runs a sim script file; the exit code says how it went.</summary>
public static class SimSession
{
    /// <summary>Exit code of a script line that failed.</summary>
    public const int ScriptFailed = 1;

    /// <summary>Exit code of a script file that cannot be read.</summary>
    public const int ScriptMissing = 2;

    /// <summary>Runs the script at <paramref name="scriptPath"/> on <paramref name="host"/>.</summary>
    public static int Run(EngineHost host, string scriptPath, TextWriter output, TextWriter error)
    {
        string text;
        try
        {
            text = File.ReadAllText(scriptPath);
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
}
