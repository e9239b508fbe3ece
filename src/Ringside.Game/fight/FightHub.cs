/*
 * Adds typed properties to the game hub for the menu, player, opponent and interface managers, so
 * fight code reaches them as if the hub declared them.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>The fight's managers on the hub.</summary>
public static class FightHub
{
    /// <summary>
    /// Nothing is stored here: a getter asks the hub for the manager under the same HubManager key
    /// its setter wires, so the key must match in both accessors.
    /// </summary>
    extension(GameManager hub)
    {
        public MenuManager MenuManager { get => hub.Manager<MenuManager>(HubManager.MenuManager); set => hub.Wire(HubManager.MenuManager, value); }

        public PlayerManager PlayerManager { get => hub.Manager<PlayerManager>(HubManager.PlayerManager); set => hub.Wire(HubManager.PlayerManager, value); }

        public AIManager AIManager { get => hub.Manager<AIManager>(HubManager.AIManager); set => hub.Wire(HubManager.AIManager, value); }

        public UIManager UIManager { get => hub.Manager<UIManager>(HubManager.UIManager); set => hub.Wire(HubManager.UIManager, value); }
    }
}
