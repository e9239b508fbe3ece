using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Common fighter model (life, energy, damage, knock-out); filled in with the fighter work.</summary>
public class Character : MyBehaviour
{
}
