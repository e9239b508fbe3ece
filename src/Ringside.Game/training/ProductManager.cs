using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>Punch-bag unlocks per completed league; filled in with the training work.</summary>
public class ProductManager : MyBehaviour
{
}
