namespace Ringside.Game.Core;

/// <summary>Names that identify the game.</summary>
public static class GameInfo
{
    /// <summary>Folder name of the game's data under the user's application data.</summary>
    public const string DataFolderName = "Ringside";
}
