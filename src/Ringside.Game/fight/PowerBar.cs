namespace Ringside.Game.Fight;

/// <summary>
/// The player's power bar, 0 to 1: every attack adds <see cref="incPowerPerClick"/>, it drains
/// <see cref="decreaseFewerSpeed"/> per game second, and a full bar starts the fever mode. It does not
/// move while a fever or god mode runs.
/// </summary>
public sealed class PowerBar
{
    public float powerUsing;
    public float incPowerPerClick = 0.2f;
    public float decreaseFewerSpeed = 0.3f;

    /// <summary>True when the bar is full.</summary>
    public bool IsFull => powerUsing >= 1f;

    /// <summary>Adds one attack's power, clamped to 0 … 1.</summary>
    public void Rise() => powerUsing = Math.Clamp(powerUsing + incPowerPerClick, 0f, 1f);

    /// <summary>
    /// The per-frame drain; an empty bar is reset instead (it may dip just below 0 for one frame).
    /// Nothing happens during a fever mode.
    /// </summary>
    public void Drain(float dt, bool fewerMode)
    {
        if (fewerMode)
        {
            return;
        }

        if (powerUsing <= 0f)
        {
            Reset(fewerMode);
            return;
        }

        powerUsing -= decreaseFewerSpeed * dt;
    }

    /// <summary>Empties the bar unless a fever mode runs.</summary>
    public void Reset(bool fewerMode)
    {
        if (!fewerMode)
        {
            powerUsing = 0f;
        }
    }
}
