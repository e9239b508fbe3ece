namespace Ringside.Engine.Storage;

/// <summary>Why a save file could not be read, imported or written, for a game to put in its player's words.</summary>
public enum SaveProblemKind
{
    None,
    Empty,
    NotJson,
    DamagedText,
    NotAnObject,
    NoVersion,
    NewerFormat,
    UnknownFormat,
    NoValues,
    NoEntries,
    TooManyEntries,
    BadEntries,
    KeyTooLong,
    TextTooLong,
    TooLarge,
    Missing,
    Folder,
    Pipe,
    Device,
    Socket,
    SpecialFile,
    NoAccess,
    Unreadable,
}
