namespace Ringside.Game.Platform;

/// <summary>Kinds of haptic pulse; the game uses only the medium impact.</summary>
public enum HapticType
{
    LightImpact = 0,
    MediumImpact = 1,
    HeavyImpact = 2,
}
