using Ringside.Engine.Scenes;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>What the offers' preview scenes open: the sponsor reel, each offer in view, the reward panel, the currency shop.</summary>
public static class OfferPreviews
{
    /// <summary>Starts a sponsor reel over the scene, whatever rewarded mode the run has.</summary>
    public static void PlayReel(Scene scene)
    {
        var reel = scene.Host.GetService<IRewardedVideoService>() as SponsorReelVideos ?? new SponsorReelVideos(scene.Host);
        reel.ShowRewardedVideo(null, null);
    }
}
