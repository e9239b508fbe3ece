using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The accessory catalogue and buying; filled in with the store work.</summary>
public class StoreManager : MyBehaviour
{
}
