/*
 * Extends GameManager with typed properties that read and wire the gym's managers through the
 * hub's HubManager keys, so callers such as UpgradeButton use them like ordinary members.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The gym's managers on the hub.</summary>
public static class TrainingHub
{
    /// <summary>
    /// An extension block cannot hold instance fields, so each getter asks the hub again and each
    /// setter hands the manager to it.
    /// </summary>
    extension(GameManager hub)
    {
        public UpgradeManager UpgradeManager { get => hub.Manager<UpgradeManager>(HubManager.UpgradeManager); set => hub.Wire(HubManager.UpgradeManager, value); }

        public ProductManager ProductManager { get => hub.Manager<ProductManager>(HubManager.ProductManager); set => hub.Wire(HubManager.ProductManager, value); }

        public PunchManager PunchManager { get => hub.Manager<PunchManager>(HubManager.PunchManager); set => hub.Wire(HubManager.PunchManager, value); }
    }
}
