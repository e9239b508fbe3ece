using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The gym's cooldown button: a countdown of <see cref="maxTime"/> game seconds that fills the bar and
/// locks the button; when it runs out the button unlocks and starts pulsing once, and a press in any mode
/// but Wait restarts it.
/// </summary>
public sealed class CooldownButtonState
{
    public float maxTime = 5f;
    public float remainTime = 5f;

    /// <summary>Whether the pulse has been started (or the countdown is running).</summary>
    public bool alreadyUsed;

    /// <summary>Fill of the bar.</summary>
    public float Fill { get; private set; }

    /// <summary>True while the button can be pressed.</summary>
    public bool Clickable { get; private set; }

    /// <summary>One frame; returns what the pulse must do.</summary>
    public CooldownPulse Tick(float dt)
    {
        if (remainTime >= 0f)
        {
            remainTime -= dt;
            Fill = 1f - (remainTime / maxTime);
            alreadyUsed = true;
            return SetButtonClick(false);
        }

        return SetButtonClick(true);
    }

    /// <summary>The press: restarts the countdown, except in Wait mode. Returns true when it restarted.</summary>
    public bool ClickedReset(GameMode mode)
    {
        if (mode == GameMode.Wait)
        {
            return false;
        }

        remainTime = maxTime;
        alreadyUsed = false;
        return true;
    }

    private CooldownPulse SetButtonClick(bool value)
    {
        Clickable = value;
        var pulse = CooldownPulse.None;
        if (value && !alreadyUsed)
        {
            pulse = CooldownPulse.Start;
        }
        else if (alreadyUsed && !value)
        {
            pulse = CooldownPulse.Stop;
        }

        alreadyUsed = value;
        return pulse;
    }
}
