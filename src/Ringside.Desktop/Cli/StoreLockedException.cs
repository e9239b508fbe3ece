namespace Ringside.Desktop.Cli;

/// <summary>Another running copy of the game holds the data folder.</summary>
public sealed class StoreLockedException : Exception
{
    /// <summary>Creates the exception.</summary>
    public StoreLockedException()
        : base("Another copy of Ringside is using the data folder.")
    {
    }

    /// <summary>Creates the exception with its message.</summary>
    public StoreLockedException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with its message and cause.</summary>
    public StoreLockedException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
