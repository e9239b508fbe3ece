using Ringside.Game.Core;

namespace Ringside.Game.Fight;

// Energy: regeneration, cost, its bar and idle look, the burnout effect and the burnout tint.
public abstract partial class Character
{
    /// <summary>
    /// After an attack or special move spent its energy: the energy display (the player's fighter adds the
    /// power bar's rise and a fever that has just started).
    /// </summary>
    protected virtual void AfterEnergySpent(float powerBefore, bool feverStarted)
    {
        SyncBurnEffect();
        UpdateEnergyValue();
    }

    /// <summary>Regeneration of one frame of game time.</summary>
    public void IncreaseEnergy()
    {
        if (model.IncreaseEnergy(Clock.DeltaTime))
        {
            SyncBurnEffect();
            UpdateEnergyValue();
        }
    }

    /// <summary>Spends <c>decreaseEnergyValue × scale</c>; free in the store, fever and god mode.</summary>
    public void DecreaseEnergy(float scale)
    {
        if (model.DecreaseEnergy(scale))
        {
            SyncBurnEffect();
            UpdateEnergyValue();
        }
    }

    /// <summary>Energy display: the saved energy in the gym, the idle look and the bar.</summary>
    protected void UpdateEnergyValue()
    {
        if (model.inStore)
        {
            return;
        }

        if (IsMode(GameMode.Training))
        {
            FightRun.savedEnergy = model.energyValue;
        }

        animator?.SetInteger(PlayerAnimations.IDLE_TYPE, (int)model.IdleTypeNow);
        if (energyValueImage is not null)
        {
            energyValueImage.FillAmount = model.EnergyFill;
        }
    }

    /// <summary>Body back to its own colour (for a fighter with the tint) and the burnout effect hidden (the store opens).</summary>
    protected void UpdateBurnOut(bool force)
    {
        if (ShowsBurnTint && BodyMaterial is { } material)
        {
            material.Color = defaultColor;
        }

        model.burnEffectOn = false;
        SyncBurnEffect();
    }

    /// <summary>Shows or hides the burnout effect as the model says.</summary>
    protected void SyncBurnEffect()
    {
        if (effectBurn is null || mBurnShown == model.burnEffectOn)
        {
            return;
        }

        mBurnShown = model.burnEffectOn;
        if (mBurnShown)
        {
            effectBurn.Play();
        }
        else
        {
            effectBurn.Stop();
        }
    }

    /// <summary>A fighter with the tint fades from its own colour to the burnout colour as energy runs out.</summary>
    private void BurnTint()
    {
        if (model.inStore || !ShowsBurnTint || BodyMaterial is not { } material)
        {
            return;
        }

        material.Color = FighterRules.BurnTint(defaultColor, burnColor, model.energyValue, model.maxEnergyValue);
    }
}
