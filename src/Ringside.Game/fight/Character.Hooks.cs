using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Fight;

// What differs between kinds of fighter. Every default is the computer opponent's behaviour, so an
// opponent (or the gym's challenger) needs no override for it; the player's fighter overrides them in Player.
public abstract partial class Character
{
    /// <summary>Velocity of the ragdoll bodies along the fighter's forward direction at a knock-out (thrown back hard).</summary>
    protected virtual float KnockOutPush => -8f;

    /// <summary>Whether the camera turns to look at this fighter when it is knocked out.</summary>
    protected virtual bool CameraLooksAtKnockOut => true;

    /// <summary>Whether a blow taken in the gym shows its injury (and can knock out).</summary>
    protected virtual bool ShowsInjuryInTraining => true;

    /// <summary>Whether the body takes the burnout tint as energy runs out.</summary>
    protected virtual bool ShowsBurnTint => false;

    /// <summary>Whether the life bar's group pulses once life is critical.</summary>
    protected virtual bool PulsesCriticalHealth => false;

    /// <summary>Whether a blow taken now plays the hit reaction (a Contender's own blow goes through).</summary>
    protected virtual bool StaggersWhenHit => true;

    /// <summary>This fighter's blow has landed, before the hub hears of it (the player's fighter is paid here).</summary>
    protected virtual void OnBlowLanded()
    {
    }

    /// <summary>Another fighter's blow has landed on this one: a medium haptic pulse and the enemy hit sound.</summary>
    protected virtual void OnHitTaken()
    {
        VibrationManager.Play_Haptic(HapticType.MediumImpact);
        SoundManager.Instance?.PlayHitEnemy();
    }

    /// <summary>At the end of the injury step, after a possible knock-out (the player's fighter shows its blood overlay).</summary>
    protected virtual void OnInjuryShown()
    {
    }

    /// <summary>The match result of this fighter's knock-out: the opponent is down, so the player wins.</summary>
    protected virtual void OnKnockedOut() => GameManager.GameWin();

    /// <summary>An attack was refused for want of energy (the player's fighter shows a weak, unpaid blow).</summary>
    protected virtual void OnTooTired()
    {
    }

    /// <summary>The reset-hit animation event (the player's fighter lets the opponent attack again).</summary>
    protected virtual void OnResetHit()
    {
    }

    /// <summary>
    /// Starts the fighter's own attack routine: at start-up, and for the gym challenger when its fight opens.
    /// The player's fighter has none (taps attack); an opponent supplies its routine here.
    /// </summary>
    protected virtual void StartAttackRoutine()
    {
    }
}
