namespace Ringside.Game.Platform;

/// <summary>The device's haptics.</summary>
public interface IHapticsService
{
    /// <summary>Plays one pulse of <paramref name="type"/>, with no fallback vibration or controller rumble.</summary>
    void Pulse(HapticType type);
}
