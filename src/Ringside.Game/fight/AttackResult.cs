namespace Ringside.Game.Fight;

/// <summary>What an attack or a special move asked of the animator and the hub.</summary>
public readonly record struct AttackResult(AttackOutcome Outcome, int AttackType, int HitType, float Damage, bool FeverStarted)
{
    /// <summary>Nothing happened: no animation values, no damage.</summary>
    public static readonly AttackResult None = new(AttackOutcome.Refused, 0, 0, 0f, false);

    /// <summary>The result is decided: "attackType" and "hitType" go to −5.</summary>
    public static readonly AttackResult Decided = new(AttackOutcome.ResultDecided, -5, -5, 0f, false);
}
