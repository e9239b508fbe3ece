namespace Ringside.Game.Platform;

/// <summary>The advertising service's rewarded videos, as the gate asks for them.</summary>
public interface IRewardedVideoService
{
    /// <summary>True when a rewarded video can be shown now; cheap enough to ask every frame.</summary>
    bool IsRewardedVideoReady { get; }

    /// <summary>
    /// Shows a rewarded video: <paramref name="onWatched"/> runs on the frame thread only when it was watched
    /// to the reward point, <paramref name="onFailed"/> when it cannot be shown. Either may be null.
    /// </summary>
    void ShowRewardedVideo(Action? onWatched, Action? onFailed);
}
