using Ringside.Engine.Hosting;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>Picks the rewarded-video service for a run from its launch options' <c>--rewarded-mode</c>.</summary>
public static class RewardedVideoServices
{
    /// <summary>
    /// The service for <paramref name="launch"/>'s mode: the one place that chooses between the sponsor reel,
    /// the instant grant and the never-ready service. The host is what they need (its clock, its persistent
    /// scene for the reel's overlay and its frame-thread queue).
    /// </summary>
    public static IRewardedVideoService Create(LaunchOptions launch, EngineHost host) => Create(launch.RewardedMode, host);

    /// <summary>The service for <paramref name="mode"/> on <paramref name="host"/>.</summary>
    public static IRewardedVideoService Create(RewardedVideoMode mode, EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return mode switch
        {
            RewardedVideoMode.Instant => new InstantRewardedVideos(host.MainThread),
            RewardedVideoMode.Never => new NeverRewardedVideos(host.MainThread),
            _ => new SponsorReelVideos(host),
        };
    }

    /// <summary>Registers the service for <paramref name="mode"/> on <paramref name="host"/> and returns it.</summary>
    public static IRewardedVideoService Register(RewardedVideoMode mode, EngineHost host)
    {
        var service = Create(mode, host);
        host.SetService(service);
        return service;
    }
}
