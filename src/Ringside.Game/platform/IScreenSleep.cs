namespace Ringside.Game.Platform;

/// <summary>The device's screen sleep setting.</summary>
public interface IScreenSleep
{
    /// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
    void KeepAwake();
}
