using Ringside.Engine.Hosting;

namespace Ringside.Game.Platform;

/// <summary>Makes the rewarded-video service of a launch mode.</summary>
public static class RewardedVideoServices
{
    /// <summary>The service for <paramref name="mode"/> on <paramref name="host"/>.</summary>
    public static IRewardedVideoService Create(RewardedVideoMode mode, EngineHost host) => mode switch
    {
        RewardedVideoMode.Instant => new InstantRewardedVideos(host.MainThread),
        RewardedVideoMode.Never => new NeverRewardedVideos(host.MainThread),
        _ => new SponsorReelVideos(host),
    };

    /// <summary>Registers the service for <paramref name="mode"/> on <paramref name="host"/> and returns it.</summary>
    public static IRewardedVideoService Register(RewardedVideoMode mode, EngineHost host)
    {
        var service = Create(mode, host);
        host.SetService(service);
        return service;
    }
}
