using Ringside.Engine.Runtime;

namespace Ringside.Game.Core;

/// <summary>How components reach the run: through their host.</summary>
public static class GameRunHost
{
    /// <summary>The run <paramref name="host"/> owns, or this flow's run for a host built without one (a bare test host).</summary>
    public static GameRun Run(this HostContext host) => host.GetService<GameRun>() ?? GameRun.Current;
}
