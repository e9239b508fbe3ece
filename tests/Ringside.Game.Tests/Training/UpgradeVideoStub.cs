using Ringside.Game.Platform;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// A rewarded-video service whose readiness the test sets. A shown video runs until the test ends it with
/// <see cref="Finish"/>, watched to the end or not, as a real reel ends some frames after the request.
/// </summary>
internal sealed class UpgradeVideoStub : IRewardedVideoService
{
    private Action? _onWatched;
    private Action? _onFailed;

    public bool IsRewardedVideoReady { get; set; }

    public int Shown { get; private set; }

    public void ShowRewardedVideo(Action? onWatched, Action? onFailed)
    {
        Shown++;
        _onWatched = onWatched;
        _onFailed = onFailed;
    }

    /// <summary>Ends the running video: the reward action when <paramref name="watched"/>, else the failure action.</summary>
    public void Finish(bool watched)
    {
        var action = watched ? _onWatched : _onFailed;
        _onWatched = null;
        _onFailed = null;
        action?.Invoke();
    }
}
