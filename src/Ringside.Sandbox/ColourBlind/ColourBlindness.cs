namespace Ringside.Sandbox.ColourBlind;

/// <summary>The two common red–green colour blindnesses the screens are checked through.</summary>
public enum ColourBlindness
{
    Deuteranopia,
    Protanopia,
}
