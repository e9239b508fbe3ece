/*
 * Adds the offers' managers to GameManager as extension properties, so offer code reaches them as
 * hub.AdManager while each getter and setter goes through the hub under a HubManager key.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>The offers' managers on the hub.</summary>
public static class OffersHub
{
    /// <summary>
    /// An extension block can't declare instance fields, so nothing is cached here: each read calls
    /// Manager again.
    /// </summary>
    extension(GameManager hub)
    {
        public AdManager AdManager { get => hub.Manager<AdManager>(HubManager.AdManager); set => hub.Wire(HubManager.AdManager, value); }

        public RewardProductPanel RewardProductPanel { get => hub.Manager<RewardProductPanel>(HubManager.RewardProductPanel); set => hub.Wire(HubManager.RewardProductPanel, value); }

        public CurrencyShopManager CurrencyShopManager { get => hub.Manager<CurrencyShopManager>(HubManager.CurrencyShopManager); set => hub.Wire(HubManager.CurrencyShopManager, value); }
    }
}
