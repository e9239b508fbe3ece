using Ringside.Engine.Hosting;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>The run's part of the haptics gate: the service it was given and the registry it was bound to.</summary>
public sealed class HapticsRunState
{
    public IHapticsService? haptics;

    public EngineHost? registry;
}
