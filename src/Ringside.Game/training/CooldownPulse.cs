namespace Ringside.Game.Training;

/// <summary>What the cooldown button's pulse does after a frame.</summary>
public enum CooldownPulse
{
    None,

    /// <summary>Start pulsing: scale to 1.3 over 0.5 s and back, forever.</summary>
    Start,

    /// <summary>Stop pulsing and set the scale back to 1.</summary>
    Stop,
}
