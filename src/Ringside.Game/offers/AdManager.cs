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

    /// <summary>True only in the first scene of a new installation: no forced request works there.</summary>
    private bool isFirstLogin;

    static AdManager() => ProgramState.Register(() => timeRewarded = 1f);

    /// <summary>A rewarded video has become available.</summary>
    public event Action? OnRewardedAdsReady;

    /// <summary>True when the pause is over and the service has a video ready.</summary>
    public bool HasRewarded => timeRewarded <= 0f && Service is { IsRewardedVideoReady: true };

    private IRewardedVideoService? Service => Host.GetService<IRewardedVideoService>();

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        isFirstLogin = Prefs.IsFirstLogin;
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
    /// Shows a video without waiting for the pause. Refused (neither action runs) unless forced, a video is
    /// ready and this is not the first scene of a new installation; <paramref name="failed"/> runs when the
    /// service cannot play the video it was asked for.
    /// </summary>
    public void ShowRewarded(Action? eventRewardedComplete, bool force, Action? failed)
    {
        if (!force || isFirstLogin || Service is not { IsRewardedVideoReady: true } service)
        {
            return;
        }

        service.ShowRewardedVideo(eventRewardedComplete, failed);
        timeRewarded = REWARDED_TIME;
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
