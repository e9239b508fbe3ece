using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Creates and scales the ring's opponent and decides the boss fight; filled in with the fighter work.</summary>
public class AiCreator : MyBehaviour
{
}
