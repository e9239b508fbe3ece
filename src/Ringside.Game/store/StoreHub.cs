/*
 * Exposes three store managers as properties of the hub, each getter and setter passing its own
 * HubManager key to Manager or Wire.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The store's managers on the hub.</summary>
public static class StoreHub
{
    /// <summary>
    /// Extension properties cannot add fields to GameManager, so each access goes through the hub.
    /// </summary>
    extension(GameManager hub)
    {
        public StoreManager StoreManager { get => hub.Manager<StoreManager>(HubManager.StoreManager); set => hub.Wire(HubManager.StoreManager, value); }

        public DataManager DataManager { get => hub.Manager<DataManager>(HubManager.DataManager); set => hub.Wire(HubManager.DataManager, value); }

        public StoreTabController StoreTabController { get => hub.Manager<StoreTabController>(HubManager.StoreTabController); set => hub.Wire(HubManager.StoreTabController, value); }
    }
}
