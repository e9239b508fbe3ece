namespace Ringside.Game.Tests.Architecture;

/// <summary>One type of a folder using one type of another, written "Fight.MenuManager → League.ExpBar".</summary>
public readonly record struct FolderDependency(string FromFolder, string FromType, string ToFolder, string ToType)
{
    public override string ToString() => $"{FromFolder}.{FromType} → {ToFolder}.{ToType}";
}
