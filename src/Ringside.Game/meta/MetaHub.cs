/*
 * Adds a TutorialManager property to GameManager that stores nothing itself; reads and writes
 * share one HubManager key.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>The tutorials' manager on the hub.</summary>
public static class MetaHub
{
    extension(GameManager hub)
    {
        public TutorialManager TutorialManager { get => hub.Manager<TutorialManager>(HubManager.TutorialManager); set => hub.Wire(HubManager.TutorialManager, value); }
    }
}
