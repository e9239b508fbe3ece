using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Common fighter model (life, energy, damage, knock-out); filled in with the fighter work.</summary>
public class Character : MyBehaviour
{
    /// <summary>The kind of the fighter's latest attack; the punch bag picks its reaction by it.</summary>
    public PunchType lastAttackType;
}
