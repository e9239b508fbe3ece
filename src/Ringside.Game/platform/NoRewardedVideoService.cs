using Ringside.Engine.Diagnostics;

namespace Ringside.Game.Platform;

/// <summary>
/// The rewarded-video service while the game has no video player: whatever mode was asked for, no video is
/// ever ready, so every offer that needs one stays closed. It says so in the log once, at its first question,
/// so a run with <c>--rewarded-mode</c> shows why its videos never come.
/// </summary>
public sealed class NoRewardedVideoService : IRewardedVideoService
{
    private bool mAnnounced;

    public NoRewardedVideoService(RewardedVideoMode requestedMode) => RequestedMode = requestedMode;

    /// <summary>The mode the launch options asked for; kept for the log line.</summary>
    public RewardedVideoMode RequestedMode { get; }

    public bool IsRewardedVideoReady
    {
        get
        {
            AnnounceOnce();
            return false;
        }
    }

    /// <summary>Nothing can be shown: the failure action runs at once.</summary>
    public void ShowRewardedVideo(Action? onWatched, Action? onFailed)
    {
        AnnounceOnce();
        onFailed?.Invoke();
    }

    private void AnnounceOnce()
    {
        if (mAnnounced)
        {
            return;
        }

        mAnnounced = true;
        Log.Info($"Rewarded videos: none in this build (mode '{RequestedMode.ToString().ToLowerInvariant()}' asked for); no video will be offered.");
    }
}
