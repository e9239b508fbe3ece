using Ringside.Engine.Hosting;

namespace Ringside.Game.Platform;

/// <summary>Picks the rewarded-video service for a run from its launch options' <c>--rewarded-mode</c>.</summary>
public static class RewardedVideoServices
{
    /// <summary>
    /// The service for <paramref name="launch"/>'s mode: the one place that chooses between the reel, the
    /// instant grant and the never-ready service. Until the video player exists every mode answers "none".
    /// The host is what a real player needs (its clock and frame-thread queue).
    /// </summary>
    public static IRewardedVideoService Create(LaunchOptions launch, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new NoRewardedVideoService(launch.RewardedMode);
    }
}
