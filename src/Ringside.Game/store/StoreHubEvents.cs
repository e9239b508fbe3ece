using Ringside.Game.Core;

namespace Ringside.Game.Store;

/// <summary>The store record's events as rows for the hub tables of the store's components.</summary>
public static class StoreHubEvents
{
    public static readonly HubEvent<Action> StoreUpdated = new((hub, handler) => hub.DataManager.OnStoreUpdated += handler, (hub, handler) => hub.DataManager.OnStoreUpdated -= handler);
}
