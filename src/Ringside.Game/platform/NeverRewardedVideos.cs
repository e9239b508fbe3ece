using Ringside.Engine.Runtime;

namespace Ringside.Game.Platform;

/// <summary>Rewarded videos that are never available: a request anyway fails on the next frame.</summary>
public sealed class NeverRewardedVideos : IRewardedVideoService
{
    private readonly MainThreadQueue _frames;

    public NeverRewardedVideos(MainThreadQueue frames) => _frames = frames;

    /// <inheritdoc/>
    public bool IsRewardedVideoReady => false;

    /// <inheritdoc/>
    public void ShowRewardedVideo(Action? onWatched, Action? onFailed) =>
        _frames.Post(new RewardedRequest(onWatched, onFailed).Failed);
}
