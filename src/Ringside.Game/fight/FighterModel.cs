using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// The plain rules of a fighter: life, energy, strength, the attack and the special move, and for the
/// player's fighter the power bar with its fever and god mode. The components feed it time and requests
/// and turn what it answers into animation values, hub events and effects.
/// </summary>
public sealed class FighterModel
{
    public const float HEAVY_ATTACK_SCALE = 3f;
    public const float SPECIAL_MOVE_SCALE = 5f;
    public const float BURN_EFFECT_FRACTION = 0.4f;
    public const float FEVER_END_ENERGY = 0.3f;
    public const int HEAVY_ATTACK = 0;

    public float maxLife;
    public float lifeValue = 100f;
    public float firstLife;
    public float energyValue = 100f;
    public float maxEnergyValue;
    public float coolOff = 10f;
    public float decreaseEnergyValue = 5f;
    public float mDecreaseEnergySpecialMoveScale = 1f;
    public float strenght;
    public bool fewerMode;
    public bool isAlreadyDead;
    public float energyExhasutedValue = 0.4f;
    public float lifeScale = 2f;
    public bool inStore;
    public bool onSpecialMove;
    public bool canDecreaseAttack = true;
    public bool mGodMode;
    public int lastAttackType;
    public float feverModeTime = 3f;

    /// <summary>Whether the burnout effect is shown (only when the fighter has one).</summary>
    public bool burnEffectOn;

    /// <summary>The power bar of the player's fighter; null for an opponent.</summary>
    public PowerBar? powerBar;

    /// <summary>The fever and god-mode countdown of the player's fighter; null for an opponent.</summary>
    public FeverCountdown? fever;

    public float Strenght
    {
        get => strenght;
        set => strenght = value;
    }

    /// <summary>The maximum energy once started, else the authored energy; writing sets both.</summary>
    public float Stamina
    {
        get => maxEnergyValue > 0f ? maxEnergyValue : energyValue;
        set
        {
            energyValue = value;
            maxEnergyValue = value;
        }
    }

    /// <summary>Energy fill of the bar.</summary>
    public float EnergyFill => maxEnergyValue > 0f ? energyValue / maxEnergyValue : 0f;

    /// <summary>True when an attack would be refused only for want of energy (it would earn nothing).</summary>
    public bool TooTiredToAttack => !onSpecialMove && !isAlreadyDead && energyValue < decreaseEnergyValue;

    /// <summary>The idle look for the current energy.</summary>
    public IdleType IdleTypeNow => EnergyFill < energyExhasutedValue ? IdleType.Exhausted : IdleType.Normal;

    /// <summary>Life fraction for the bar and the injury look.</summary>
    public float LifeFraction => maxLife != 0f ? lifeValue / maxLife : 0f;

    /// <summary>Start-up: life times the life scale becomes the maximum; the energy becomes the maximum energy.</summary>
    public void StartUp()
    {
        lifeValue *= lifeScale;
        maxLife = lifeValue;
        firstLife = lifeValue;
        maxEnergyValue = energyValue;
    }

    /// <summary>Regeneration of one frame; returns true when the energy changed. No upper clamp on the last step.</summary>
    public bool IncreaseEnergy(float dt)
    {
        if (inStore || energyValue >= maxEnergyValue)
        {
            return false;
        }

        if (EnergyFill >= BURN_EFFECT_FRACTION)
        {
            burnEffectOn = false;
        }

        energyValue += coolOff * dt;
        return true;
    }

    /// <summary>Spends <c>decreaseEnergyValue × scale</c>; free in the store, fever and god mode. Returns true when it ran.</summary>
    public bool DecreaseEnergy(float scale)
    {
        if (inStore || fewerMode || mGodMode)
        {
            return false;
        }

        if (EnergyFill < BURN_EFFECT_FRACTION)
        {
            burnEffectOn = true;
        }

        energyValue = Math.Max(0f, energyValue - (decreaseEnergyValue * scale));
        return true;
    }

    /// <summary>Damage of an attack: heavy (type 0) deals three times the strength.</summary>
    public static float DamageOf(int attackType, float strength) =>
        attackType == HEAVY_ATTACK ? HEAVY_ATTACK_SCALE * strength : strength;

    /// <summary>
    /// An attack request. Refused during a special move, after winning or without energy for one attack;
    /// after the match result only the −5 animation values. Otherwise spends energy (the power bar's share
    /// first), draws the hit type 0 … 3 and gives the damage to raise at once.
    /// </summary>
    public AttackResult Attack(int attackType, bool resultDecided, Random random)
    {
        if (onSpecialMove)
        {
            return AttackResult.None;
        }

        if (resultDecided)
        {
            return AttackResult.Decided;
        }

        if (isAlreadyDead || energyValue < decreaseEnergyValue)
        {
            return AttackResult.None;
        }

        bool feverStarted = IncreasePowerBar();
        if (canDecreaseAttack)
        {
            DecreaseEnergy(1f);
        }

        int hitType = random.Next(0, 4);
        lastAttackType = hitType;
        return new AttackResult(AttackOutcome.Attacked, attackType, hitType, DamageOf(attackType, strenght), feverStarted);
    }

    /// <summary>
    /// The special move: runs even without enough energy (the energy then drops to 0), is not refused by a
    /// running special move, draws the hit type 0 … 2, and deals five times the strength later. The caller
    /// delivers the damage after 0.3 s and calls <see cref="EndSpecialMove"/> after 1 s, both on real time.
    /// </summary>
    public AttackResult SpecialMove(bool resultDecided, Random random)
    {
        if (resultDecided)
        {
            return AttackResult.Decided;
        }

        if (isAlreadyDead)
        {
            return AttackResult.None;
        }

        if (energyValue < decreaseEnergyValue * mDecreaseEnergySpecialMoveScale)
        {
            energyValue = 0f;
        }

        bool feverStarted = IncreasePowerBar();
        DecreaseEnergy(mDecreaseEnergySpecialMoveScale);
        int hitType = random.Next(0, 3);
        onSpecialMove = true;
        return new AttackResult(AttackOutcome.SpecialMove, HEAVY_ATTACK, hitType, SPECIAL_MOVE_SCALE * strenght, feverStarted);
    }

    /// <summary>The special move's second is over: ordinary attacks are accepted again.</summary>
    public void EndSpecialMove() => onSpecialMove = false;

    /// <summary>A blow of another fighter: life drops at once, with no display and no death test.</summary>
    public void DecreaseLife(float damage) => lifeValue -= damage;

    /// <summary>
    /// The power bar's step of an attack (player's fighter only): with energy for an attack and a bar not
    /// yet full, spends one more attack cost when the attack spends energy, adds power and starts the
    /// fever mode when the bar has just filled. Returns true when a fever mode started.
    /// </summary>
    public bool IncreasePowerBar()
    {
        if (powerBar is null || energyValue < decreaseEnergyValue || powerBar.IsFull)
        {
            return false;
        }

        if (canDecreaseAttack)
        {
            DecreaseEnergy(1f);
        }

        powerBar.Rise();
        return ControlFewerMode(false, false, BoostTimes.godModeTime);
    }

    /// <summary>
    /// Starts a fever mode (<see cref="feverModeTime"/> s) or, with <paramref name="godMode"/>, a god mode of
    /// <paramref name="time"/> s: full bar, full energy, attacks free. Unless forced it needs a full bar and
    /// no running mode. Returns true when a mode started.
    /// </summary>
    public bool ControlFewerMode(bool godMode, bool force, float time)
    {
        if (powerBar is null || fever is null)
        {
            return false;
        }

        if (!force && (fewerMode || powerBar.powerUsing < 1f))
        {
            return false;
        }

        powerBar.powerUsing = 1f;
        fewerMode = true;
        mGodMode = godMode;
        energyValue = maxEnergyValue;
        burnEffectOn = false;
        fever.Stop();
        fever.Start(godMode ? time : feverModeTime);
        return true;
    }

    /// <summary>End of a fever or god mode: empty bar, and the energy restarts at 30 % of the maximum.</summary>
    public void FinishFewerMode()
    {
        mGodMode = false;
        energyValue = 0f;
        fewerMode = false;
        powerBar?.Reset(fewerMode);
        if (fever is not null)
        {
            fever.remainGodTime = -1f;
        }

        energyValue = Math.Min(energyValue + (FEVER_END_ENERGY * maxEnergyValue), maxEnergyValue);
    }

    /// <summary>
    /// One game frame: regeneration outside Wait, then the power bar's drain (in every mode) and the
    /// fever countdown. Returns true when a fever or god mode ended in this frame.
    /// </summary>
    public bool Tick(float dt, GameMode mode)
    {
        if (mode != GameMode.Wait)
        {
            IncreaseEnergy(dt);
        }

        powerBar?.Drain(dt, fewerMode);
        if (fever is null || !fever.Advance(dt))
        {
            return false;
        }

        FinishFewerMode();
        return true;
    }

    /// <summary>
    /// Recomputes the fighting values from the records; only a BURNOUT load acts. Energy keeps its fill,
    /// regeneration follows the BURNOUT level, life follows the POWER level.
    /// </summary>
    public bool LoadDatas(DataType type, Data burnout, Data coolOffRecord, Data power, Data life)
    {
        if (type != DataType.BURNOUT)
        {
            return false;
        }

        float ratio = maxEnergyValue > 0f ? energyValue / maxEnergyValue : 1f;
        maxEnergyValue = burnout.startValue + (burnout.incValuePerLevel * burnout.level);
        energyValue = ratio * maxEnergyValue;
        coolOff = coolOffRecord.startValue + (coolOffRecord.incValuePerLevel * burnout.level);
        strenght = power.startValue + (power.incValuePerLevel * power.level);
        maxLife = (life.startValue * lifeScale) + (lifeScale * (life.incValuePerLevel * power.level));
        lifeValue = maxLife;
        return true;
    }

    /// <summary>After an upgrade of BURNOUT or COOLOFF the energy is full again; returns true when it refilled.</summary>
    public bool RefillAfterUpgrade(DataType type)
    {
        if (type is not (DataType.BURNOUT or DataType.COOLOFF))
        {
            return false;
        }

        energyValue = Math.Min(energyValue + maxEnergyValue, maxEnergyValue);
        burnEffectOn = false;
        return true;
    }

    /// <summary>True when strength and stamina both exceed the next opponent's (the fight button pulses).</summary>
    public bool IsStrongEnough(float opponentStrenght, float opponentStamina) =>
        strenght > opponentStrenght && Stamina > opponentStamina;
}
