using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The bag's state machine: a resting state and the nine swing reactions on the pivot, entered from any
/// state by the trigger "hit" with "hitValue" naming the reaction. Front swings away from the fighter
/// (who stands on the bag's left), Left and Right add a swing toward or away from the camera; the digit
/// is the strength.
/// </summary>
public static class PunchBagAnimations
{
    public const string HIT_VALUE = "hitValue";
    public const string HIT = "hit";
    public const string IDLE = "Idle";

    private const float SwingLength = 0.9f;

    /// <summary>Builds the controller; one controller serves every bag.</summary>
    public static AnimatorController CreateController()
    {
        var controller = new AnimatorController("PunchBag");
        controller.AddInt(HIT_VALUE, -1).AddTrigger(HIT);
        var idle = controller.AddState(IDLE, Rest());
        idle.AddBehaviour(new PunchBagEndBehaviour());
        foreach (var reaction in Enum.GetValues<PunchBagAnimation>())
        {
            var state = controller.AddState(reaction.ToString(), Swing(reaction));
            controller.AddAnyStateTransition(state)
                .When(HIT, AnimatorConditionMode.If)
                .When(HIT_VALUE, AnimatorConditionMode.Equals, (int)reaction)
                .AllowSelf()
                .Fade(0.04f);
            state.AddTransition(idle).AfterExitTime(1f).Fade(0.1f);
        }

        return controller;
    }

    /// <summary>The swing's peak as Euler degrees on the pivot: +z carries the bag away from the fighter.</summary>
    public static Vector3 PeakOf(PunchBagAnimation reaction)
    {
        int kind = (int)reaction / 3;
        float strength = 1f + ((int)reaction % 3);
        // A heavy bag gives a little under a blow: small enough that it is back against the glove by the
        // next blow of a fast series, so every blow is seen to land.
        float away = 2f + (strength * 2f);
        float side = kind switch
        {
            1 => -(1.5f + (strength * 1.5f)),
            2 => 1.5f + (strength * 1.5f),
            _ => 0f,
        };
        return new Vector3(side, 0f, away);
    }

    private static AnimationClip Rest() =>
        new AnimationClip("BagRest", 1f, loop: true).Key(PunchBagBuilder.PIVOT, 0f, rot: Vector3.Zero);

    private static AnimationClip Swing(PunchBagAnimation reaction)
    {
        var peak = PeakOf(reaction);
        return new AnimationClip("Bag" + reaction, SwingLength)
            .Key(PunchBagBuilder.PIVOT, 0f, rot: Vector3.Zero)
            .Key(PunchBagBuilder.PIVOT, 0.14f, rot: peak)
            .Key(PunchBagBuilder.PIVOT, 0.38f, rot: peak * -0.45f)
            .Key(PunchBagBuilder.PIVOT, 0.62f, rot: peak * 0.18f)
            .Key(PunchBagBuilder.PIVOT, SwingLength, rot: Vector3.Zero);
    }
}
