namespace Ringside.Engine.Storage;

/// <summary>What a path names, as far as saving and loading care.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Pipe,
    Device,
    Socket,
    Other,

    /// <summary>A symbolic link, for checks that do not follow links (<see cref="RegularFile.IsRegularOrMissing"/>).</summary>
    Link,
}
