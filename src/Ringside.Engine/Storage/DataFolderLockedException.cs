namespace Ringside.Engine.Storage;

/// <summary>Thrown when another running copy of the game already holds the data folder.</summary>
public sealed class DataFolderLockedException : Exception
{
    /// <summary>Refuses <paramref name="folder"/>.</summary>
    public DataFolderLockedException(string folder, Exception? inner = null)
        : base(MessageFor(folder), inner)
    {
        Folder = folder;
    }

    /// <summary>With a message of the caller's own.</summary>
    public DataFolderLockedException()
        : base(MessageFor(string.Empty))
    {
        Folder = string.Empty;
    }

    /// <summary>With a message of the caller's own.</summary>
    public DataFolderLockedException(string message, string folder)
        : base(message)
    {
        Folder = folder;
    }

    /// <summary>The data folder that is in use.</summary>
    public string Folder { get; }

    private static string MessageFor(string folder) =>
        $"Another copy of the game is using the data folder '{folder}'. Close it first, or give this one a different data folder.";
}
