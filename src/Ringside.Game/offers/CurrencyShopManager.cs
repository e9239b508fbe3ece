using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>The currency shop; filled in with the offers work.</summary>
public class CurrencyShopManager : MyBehaviour
{
}
