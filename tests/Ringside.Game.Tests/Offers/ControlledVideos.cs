using Ringside.Game.Platform;

namespace Ringside.Game.Tests.Offers;

/// <summary>
/// A rewarded-video service the test drives: readiness is set by hand and each shown video waits until the
/// test ends it. It passes the gate's actions on untouched, so a test can also deliver one twice, as a
/// faulty advertising SDK might.
/// </summary>
internal sealed class ControlledVideos : IRewardedVideoService
{
    public bool IsRewardedVideoReady { get; set; } = true;

    /// <summary>Every video shown, in order, with the actions the gate gave.</summary>
    public List<(Action? Watched, Action? Failed)> Shown { get; } = [];

    public void ShowRewardedVideo(Action? onWatched, Action? onFailed) => Shown.Add((onWatched, onFailed));

    /// <summary>Ends the last video: watched to the end, or closed early.</summary>
    public void Finish(bool watched)
    {
        var (onWatched, onFailed) = Shown[^1];
        (watched ? onWatched : onFailed)?.Invoke();
    }
}
