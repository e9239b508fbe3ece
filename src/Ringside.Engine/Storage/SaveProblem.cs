namespace Ringside.Engine.Storage;

/// <summary>
/// Why a save file is refused: the <see cref="Kind"/>, the one number some kinds name (a format, a count, a
/// limit) and the reason in English for logs and the command line.
/// </summary>
public readonly record struct SaveProblem(SaveProblemKind Kind, int Number, string Text)
{
    /// <summary>No problem.</summary>
    public static readonly SaveProblem None = new(SaveProblemKind.None, 0, string.Empty);

    /// <summary>A problem that names no number.</summary>
    public static SaveProblem Of(SaveProblemKind kind, string text) => new(kind, 0, text);

    /// <summary>The kind of problem a path that is not a regular file poses.</summary>
    internal static SaveProblemKind OfFile(FileKind kind) => kind switch
    {
        FileKind.Missing => SaveProblemKind.Missing,
        FileKind.Folder => SaveProblemKind.Folder,
        FileKind.Pipe => SaveProblemKind.Pipe,
        FileKind.Device => SaveProblemKind.Device,
        FileKind.Socket => SaveProblemKind.Socket,
        _ => SaveProblemKind.SpecialFile,
    };

    public override string ToString() => Text;
}
