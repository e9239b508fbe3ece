namespace Ringside.Engine.Storage;

/// <summary>Where a file-backed store's values came from when it was opened.</summary>
public enum StoreLoadSource
{
    /// <summary>Nothing usable was found; the store started empty.</summary>
    Empty,

    /// <summary>The main file.</summary>
    Main,

    /// <summary>The backup, because the main file was missing or unreadable.</summary>
    Backup,
}
