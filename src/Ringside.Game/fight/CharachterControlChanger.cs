using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Switches the shown player model by level and shows the muscles; filled in with the fighter work.</summary>
public class CharachterControlChanger : MyBehaviour
{
}
