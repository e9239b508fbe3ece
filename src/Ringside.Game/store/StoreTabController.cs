using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The store's tabs and their prices; filled in with the store work.</summary>
public class StoreTabController : MyBehaviour
{
}
