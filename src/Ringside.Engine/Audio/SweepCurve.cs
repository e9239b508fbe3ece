namespace Ringside.Engine.Audio;

/// <summary>How a pitch or cutoff moves from its start to its end value.</summary>
public enum SweepCurve
{
    /// <summary>Even steps in hertz.</summary>
    Linear,

    /// <summary>Even steps in pitch (a constant ratio per second), as the ear hears a drop; needs positive ends.</summary>
    Exponential,
}
