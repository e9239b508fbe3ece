namespace Ringside.Desktop.App;

/// <summary>The window could not be created (no display the windowing library can use, no GL context).</summary>
public sealed class WindowUnavailableException : Exception
{
    /// <summary>Creates the exception with the line shown to the player.</summary>
    public WindowUnavailableException()
        : base(DisplayCheck.Message)
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/>.</summary>
    public WindowUnavailableException(string message)
        : base(message)
    {
    }

    /// <summary>Creates the exception with <paramref name="message"/> and its cause.</summary>
    public WindowUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
