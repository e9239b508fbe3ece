namespace Ringside.Desktop.Sim;

/// <summary>A script line that cannot be parsed or run; the message reads "script:LINE: problem".</summary>
public sealed class SimScriptException : Exception
{
    /// <summary>Creates the exception for a 1-based line.</summary>
    public SimScriptException(int line, string problem)
        : base($"script:{line}: {problem}")
    {
        Line = line;
        Problem = problem;
    }

    /// <summary>Creates the exception without a line.</summary>
    public SimScriptException()
        : this(0, "bad script")
    {
    }

    /// <summary>Creates the exception without a line.</summary>
    public SimScriptException(string message)
        : this(0, message)
    {
    }

    /// <summary>Creates the exception without a line.</summary>
    public SimScriptException(string message, Exception innerException)
        : base(message, innerException)
    {
        Problem = message;
    }

    /// <summary>The 1-based line.</summary>
    public int Line { get; }

    /// <summary>The problem without the line prefix.</summary>
    public string Problem { get; } = string.Empty;
}
