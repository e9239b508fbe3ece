namespace Ringside.Desktop.Cli;

/// <summary>The commands of the <c>ringside</c> executable.</summary>
public enum CliCommandKind
{
    Play,
    Screenshot,
    Bench,
    Sim,
    SaveExport,
    SaveImport,
}
