using Ringside.Engine.Runtime;

namespace Ringside.Game.Platform;

/// <summary>
/// Rewarded videos for scripted runs and tests: every video is watched, and the reward arrives on the
/// next frame (through the host's frame queue), as a real video's completion arrives after the request.
/// </summary>
public sealed class InstantRewardedVideos : IRewardedVideoService
{
    private readonly MainThreadQueue _frames;
    private RewardedRequest? _playing;

    public InstantRewardedVideos(MainThreadQueue frames) => _frames = frames;

    /// <summary>Ready whenever no video is waiting for its next frame.</summary>
    public bool IsRewardedVideoReady => _playing is null;

    /// <summary>Videos asked for so far.</summary>
    public int Shown { get; private set; }

    /// <inheritdoc/>
    public void ShowRewardedVideo(Action? onWatched, Action? onFailed)
    {
        var request = new RewardedRequest(onWatched, onFailed);
        if (_playing is not null)
        {
            // One video at a time, as on a phone: a second request while one plays cannot be shown.
            _frames.Post(request.Failed);
            return;
        }

        Shown++;
        _playing = request;
        _frames.Post(Complete);
    }

    private void Complete()
    {
        var request = _playing;
        _playing = null;
        request?.Watched();
    }
}
