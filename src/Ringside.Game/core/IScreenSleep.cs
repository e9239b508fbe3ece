namespace Ringside.Game.Core;

/// <summary>The device's screen sleep setting; the hub holds it off while a scene runs.</summary>
public interface IScreenSleep
{
    /// <summary>Keeps the screen from dimming or sleeping while the game runs.</summary>
    void KeepAwake();
}
