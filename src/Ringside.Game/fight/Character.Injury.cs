using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

// Taking blows: life, the injury look and the life bar, the knock-out with its ragdoll and camera look,
// and getting back up.
public abstract partial class Character
{
    /// <summary>On <c>OnGivedDamaged</c>: another fighter's blow lowers life at once.</summary>
    public void DecreaseLife(IFighter character, float damage)
    {
        if (character != this)
        {
            model.DecreaseLife(damage);
        }
    }

    public void GetDamagedWDegree(float degree, IFighter character) => GetDamaged(character);

    /// <summary>On <c>OnPlayerPunched</c>: another fighter's blow lands; the hit shows and may knock out.</summary>
    public void GetDamaged(IFighter character)
    {
        if (character == this)
        {
            return;
        }

        OnHitTaken();
        if (!model.onSpecialMove && StaggersWhenHit)
        {
            animator?.SetInteger(PlayerAnimations.DEAL_TYPE, 1);
        }

        effectDamage?.Play();
        if (IsMode(GameMode.Training) && !ShowsInjuryInTraining)
        {
            return;
        }

        ShowInjury();
    }

    /// <summary>The injury step: bar, deepest injury look reached, knock-out, the fighter's own overlay and tint.</summary>
    protected void ShowInjury()
    {
        float p = model.LifeFraction;
        SetHealthBarValue(p);
        int injury = FighterRules.InjuryIndex(p);
        if (injury >= 0 && injury < damagedMaterials.Count)
        {
            body?.SetSkinMaterial(damagedMaterials[injury]);
        }

        if (model.lifeValue <= InjuryStatus.DEAD)
        {
            Dead();
        }

        OnInjuryShown();
        BurnTint();
    }

    /// <summary>Life bar fill and colour; at a quarter or less a fighter that asks for it pulses its bar group.</summary>
    protected void SetHealthBarValue(float lifePercent)
    {
        if (healthValueImage is null)
        {
            return;
        }

        healthValueImage.FillAmount = lifePercent;
        healthValueImage.Color = FighterRules.HealthBarColor(lifePercent);
        if (PulsesCriticalHealth && FighterRules.IsHealthCritical(lifePercent) && healthValueImage.SceneObject.Parent is { } group
            && !Host.Tweens.IsTweening(group.Transform))
        {
            group.Transform.PunchScale(0.15f, 0.4f);
        }
    }

    /// <summary>Knock-out: no saved energy, the ragdoll, and the match result.</summary>
    protected void Dead()
    {
        FightRun.savedEnergy = -1f;
        OpenRagDoll();
        OnKnockedOut();
    }

    /// <summary>Slow motion for 1.3 s of real time, the animator off, the bodies thrown back.</summary>
    private void OpenRagDoll()
    {
        var clock = Clock;
        clock.TimeScale = KNOCKOUT_TIME_SCALE;
        Host.Tweens.DelayedCall(KNOCKOUT_SLOW_SECONDS, () => clock.TimeScale = 1f).SetUpdate(true);
        if (CameraLooksAtKnockOut)
        {
            LookAtZoom();
        }

        if (animator is not null)
        {
            animator.Enabled = false;
        }

        var push = Transform.Forward * KnockOutPush;
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            ragDollObjects[i].IsKinematic = false;
            ragDollObjects[i].WakeUp();
            ragDollObjects[i].Velocity = push;
        }
    }

    /// <summary>Once per fighter: the camera turns to look at it and back, on game time; its bars hide.</summary>
    private void LookAtZoom()
    {
        if (alreadylooking || Scene.FindComponent<Camera>() is not { } camera)
        {
            return;
        }

        alreadylooking = true;
        var view = camera.Transform;
        var rest = view.LocalRotation;
        view.LookAt(Transform.Position + new Vector3(0f, 1f, 0f));
        var look = view.LocalRotation;
        view.LocalRotation = rest;
        view.LocalRotateTo(look, LOOK_AT_SECONDS).SetLoops(2, LoopType.Yoyo);
        healthValueImage?.SceneObject.Parent?.Parent?.SetActive(false);
    }

    /// <summary>Back on its feet: animator on, full life, bodies kinematic and back in place.</summary>
    public void CloseRagDoll()
    {
        if (animator is not null)
        {
            animator.Enabled = true;
        }

        model.lifeValue = model.maxLife;
        ShowInjury();
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            var rigidBody = ragDollObjects[i];
            rigidBody.IsKinematic = true;
            rigidBody.Velocity = Vector3.Zero;
            if (i < mRagDollRestPositions.Count)
            {
                rigidBody.Transform.LocalPosition = mRagDollRestPositions[i];
                rigidBody.Transform.LocalRotation = mRagDollRestRotations[i];
            }
        }
    }

    private void CaptureRagDollRest()
    {
        mRagDollRestPositions.Clear();
        mRagDollRestRotations.Clear();
        for (int i = 0; i < ragDollObjects.Count; i++)
        {
            mRagDollRestPositions.Add(ragDollObjects[i].Transform.LocalPosition);
            mRagDollRestRotations.Add(ragDollObjects[i].Transform.LocalRotation);
        }
    }
}
