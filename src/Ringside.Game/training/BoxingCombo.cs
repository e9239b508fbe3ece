using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// What the gym's cooldown button (<see cref="BoxingImage"/>) does besides restarting its countdown: a quick
/// combo of blows on the bag that cost no energy, as the tap panel's own automatic hit costs none. Each blow
/// is a hit raised on the hub like a tap's, so it pays the income of a blow; nothing happens in Wait mode.
/// </summary>
public class BoxingCombo : MyBehaviour
{
    /// <summary>Blows in one combo.</summary>
    public const int COMBO_BLOWS = 3;

    /// <summary>Game seconds between the combo's blows.</summary>
    public const float BLOW_INTERVAL = 0.15f;

    private Action? blow;

    /// <summary>Starts the combo: the first blow now, the others <see cref="BLOW_INTERVAL"/> apart.</summary>
    public void Throw()
    {
        if (GameManager.modeGame == GameMode.Wait)
        {
            return;
        }

        Blow();
        blow ??= Blow;
        for (int i = 1; i < COMBO_BLOWS; i++)
        {
            Host.Tweens.After(BLOW_INTERVAL * i, blow, this);
        }
    }

    private void Blow()
    {
        // A panel opened mid-combo (the store, a match about to start) stops the blows still to come.
        if (GameManager.modeGame != GameMode.Wait)
        {
            GameManager.ClickedScreen(TapTiming.HitTypeFor(TapTiming.HIT_VALUE), false);
        }
    }
}
