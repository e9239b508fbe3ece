using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>The pre-fight panel comparing both fighters; filled in with the fighter work.</summary>
public class WaitingPanel : MyBehaviour
{
}
