using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Offers;

/// <summary>
/// The single gate for rewarded videos. Its start-up grants the first-run reward. The plain request and
/// the availability event are here; without a bound <see cref="IRewardedVideoService"/> no video is ever
/// ready, so every request does nothing.
/// </summary>
public class AdManager : MyBehaviour
{
    /// <summary>Seconds of pause after each rewarded video request.</summary>
    public const float REWARDED_TIME = 2f;

    /// <summary>Seconds until the plain request may offer a video again; kept across scenes, 1 at program start.</summary>
    public static float timeRewarded = 1f;

    /// <summary>The availability event has been raised and not yet re-armed by a plain request.</summary>
    private bool hasRewarded;

    static AdManager() => ProgramState.Register(() => timeRewarded = 1f);

    /// <summary>A rewarded video has become available.</summary>
    public event Action? OnRewardedAdsReady;

    /// <summary>True when the pause is over and the service has a video ready.</summary>
    public bool HasRewarded => timeRewarded <= 0f && Service is { IsRewardedVideoReady: true };

    private IRewardedVideoService? Service => Host.GetService<IRewardedVideoService>();

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        _ = Prefs.IsFirstLogin;
    }

    /// <summary>Shows a video when one is available; <paramref name="eventRewardedComplete"/> runs only when it was watched.</summary>
    public void ShowRewarded(Action eventRewardedComplete)
    {
        if (!HasRewarded)
        {
            return;
        }

        Service!.ShowRewardedVideo(eventRewardedComplete, null);
        timeRewarded = REWARDED_TIME;
        hasRewarded = false;
        AnalyticsLogSender.LogSend("AD_Display");
    }

    /// <summary>
    /// A video for a purchase or a doubled reward. A forced request ignores the pause between videos; when no
    /// video can be shown <paramref name="onFailed"/> runs at once, so the caller can tell the player.
    /// </summary>
    public void ShowRewarded(Action onCompleted, bool force, Action? onFailed)
    {
        bool ready = force ? Service is { IsRewardedVideoReady: true } : HasRewarded;
        if (!ready)
        {
            onFailed?.Invoke();
            return;
        }

        Service!.ShowRewardedVideo(onCompleted, onFailed);
        timeRewarded = REWARDED_TIME;
        hasRewarded = false;
        AnalyticsLogSender.LogSend("AD_Display");
    }

    protected override void Update()
    {
        timeRewarded -= Clock.DeltaTime;
        if (!hasRewarded && HasRewarded)
        {
            hasRewarded = true;
            OnRewardedAdsReady?.Invoke();
        }
    }
}
