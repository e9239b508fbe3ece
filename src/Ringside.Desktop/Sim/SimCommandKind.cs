namespace Ringside.Desktop.Sim;

/// <summary>The commands of a sim script.</summary>
public enum SimCommandKind
{
    Scene,
    Wait,
    Tap,
    TapAt,
    Click,
    Key,
    Type,
    List,
    Dump,
    Set,
    TapUntil,
    Pad,
}
