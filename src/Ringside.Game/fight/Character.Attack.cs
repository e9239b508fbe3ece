using Ringside.Engine.Animation;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

// The attack and the special move, the animation values of a blow and the impact events of the clips.
public abstract partial class Character
{
    /// <summary>An attack: 1 normal, 0 heavy. Refused during a special move, after winning or without energy.</summary>
    public void Attack(int attackType)
    {
        float powerBefore = model.powerBar?.powerUsing ?? 0f;
        var result = model.Attack(attackType, GameManager.alreadyShowed, Host.Random);
        if (StartBlow(result, powerBefore))
        {
            GameManager.GivedDamaged(this, result.Damage);
        }
        else if (result.Outcome == AttackOutcome.Refused && model.TooTiredToAttack)
        {
            OnTooTired();
        }
    }

    /// <summary>The special move: five times the strength 0.3 s of real time later; attacks are refused for 1 s.</summary>
    public void SpecialMove()
    {
        float powerBefore = model.powerBar?.powerUsing ?? 0f;
        var result = model.SpecialMove(GameManager.alreadyShowed, Host.Random);
        if (!StartBlow(result, powerBefore))
        {
            return;
        }

        float damage = result.Damage;
        var hub = GameManager;
        Host.Tweens.After(SPECIAL_MOVE_BLOW_DELAY, () => hub.GivedDamaged(this, damage), this, realTime: true);
        Host.Tweens.After(SPECIAL_MOVE_LENGTH, model.EndSpecialMove, this, realTime: true);
    }

    /// <summary>
    /// The steps an attack and a special move share once the model has answered: nothing when refused, the
    /// −5 values when the result is decided, else the energy display and the blow's animation values.
    /// True when the blow goes ahead and its damage is to be dealt.
    /// </summary>
    private bool StartBlow(AttackResult result, float powerBefore)
    {
        if (result.Outcome == AttackOutcome.Refused)
        {
            return false;
        }

        if (result.Outcome == AttackOutcome.ResultDecided)
        {
            SetAttackValues(PlayerAnimations.DECIDED, PlayerAnimations.DECIDED);
            return false;
        }

        AfterEnergySpent(powerBefore, result.FeverStarted);
        RequestBlow(result.AttackType, result.HitType);
        return true;
    }

    /// <summary>
    /// Sets the animation values of a blow. A request the animator has not taken yet (two in one frame)
    /// lands at once, so every attack gives exactly one impact.
    /// </summary>
    private void RequestBlow(int attackType, int hitType)
    {
        if (mBlowPending && animator is not null && animator.GetInteger(PlayerAnimations.ATTACK_TYPE) >= 0)
        {
            PlayerPunched(1);
        }

        mBlowPending = animator is not null && animator.Enabled;
        SetAttackValues(attackType, hitType);
    }

    private void SetAttackValues(int attackType, int hitType)
    {
        if (animator is null)
        {
            return;
        }

        animator.SetInteger(PlayerAnimations.ATTACK_TYPE, attackType);
        animator.SetInteger(PlayerAnimations.HIT_TYPE, hitType);
    }

    /// <summary>Animation event: a blow lands (nothing for 0).</summary>
    public void PlayerPunched(int value)
    {
        if (value == 0)
        {
            return;
        }

        mBlowPending = false;
        OnBlowLanded();
        GameManager.PlayerPunched(this);
    }

    /// <summary>Animation event: a blow lands from a direction (the angle is passed on, unused).</summary>
    public void PlayerPunchedRot(float degree)
    {
        mBlowPending = false;
        OnBlowLanded();
        GameManager.PlayerPunchedRot(degree, this);
    }

    /// <summary>Animation event: the attack's reaction window is over.</summary>
    public void ResetHit() => OnResetHit();

    void IAnimationEventReceiver.OnAnimationEvent(string name)
    {
    }

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.Name)
        {
            case FighterAnimations.PLAYER_PUNCHED:
                PlayerPunched(animationEvent.IntParameter);
                break;
            case FighterAnimations.PLAYER_PUNCHED_ROT:
                PlayerPunchedRot(animationEvent.FloatParameter);
                break;
            case FighterAnimations.RESET_HIT:
                ResetHit();
                break;
        }
    }
}
