/*
 * Extends GameManager with a property that fetches the scene changer by its HubManager key and
 * wires replacements in.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>The scene changer on the hub.</summary>
public static class ScenesHub
{
    extension(GameManager hub)
    {
        public ScenedManager ScenedManager { get => hub.Manager<ScenedManager>(HubManager.ScenedManager); set => hub.Wire(HubManager.ScenedManager, value); }
    }
}
