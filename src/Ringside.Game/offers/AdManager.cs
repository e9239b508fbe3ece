using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Offers;

/// <summary>
/// The single gate for rewarded videos: asks the host's <see cref="IRewardedVideoService"/> whether a video
/// is ready, keeps a short pause between requests, keeps the gym offers away in the first scene of a new
/// installation and tells listeners once per availability. It never pays: the caller's action does, and
/// only once, and never after this scene's gate is gone (a completion that outlives its scene is dropped).
/// </summary>
public class AdManager : MyBehaviour, IRewardedAds
{
    /// <summary>Seconds of pause after each rewarded video request.</summary>
    public const float REWARDED_TIME = 2f;

    /// <summary>Seconds until the plain request may offer a video again; kept across scenes, 1 at program start.</summary>
    public static float timeRewarded
    {
        get => OfferTimes.OfRun.timeRewarded;
        set => OfferTimes.OfRun.timeRewarded = value;
    }

    /// <summary>The availability event has been raised and not yet re-armed by a plain request.</summary>
    private bool hasRewarded;

    /// <summary>True only in the first scene of the first run: no gym offer and no forced request then.</summary>
    private bool isFirstLogin;

    private OfferTimes Times => Host.Run().Part<OfferTimes>();

    /// <summary>A rewarded video has become available.</summary>
    public event Action? OnRewardedAdsReady;

    /// <summary>True when the pause is over and the service has a video ready (the x3 upgrade's offer).</summary>
    public bool HasRewarded => Times.timeRewarded <= 0f && IsServiceReady;

    /// <summary>True when the service has a video ready and this is not the first scene of a new installation (the gym offers).</summary>
    public bool IsRewardedReady => !isFirstLogin && IsServiceReady;

    private bool IsServiceReady => Service is { IsRewardedVideoReady: true };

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

        Service!.ShowRewardedVideo(ForThisScene(eventRewardedComplete), null);
        Times.timeRewarded = REWARDED_TIME;
        hasRewarded = false;
        AnalyticsLogSender.LogSend("AD_Display");
    }

    /// <summary>
    /// The forced request: ignores the pause, but needs <paramref name="force"/>, a ready video and a scene
    /// after the first one of a new installation. <paramref name="onFailed"/> runs when the video is closed
    /// early or cannot be shown. A refused request calls neither action.
    /// </summary>
    public void ShowRewarded(Action? onCompleted, bool force, Action? onFailed)
    {
        if (!force || !IsServiceReady || isFirstLogin)
        {
            return;
        }

        Service!.ShowRewardedVideo(ForThisScene(onCompleted), ForThisScene(onFailed));
        Times.timeRewarded = REWARDED_TIME;
        AnalyticsLogSender.LogSend("AD_Display");
    }

    protected override void Update()
    {
        Times.timeRewarded -= Clock.DeltaTime;
        if (!hasRewarded && HasRewarded)
        {
            hasRewarded = true;
            OnRewardedAdsReady?.Invoke();
        }
    }

    // The caller's action belongs to this scene: once the scene is unloaded its objects are gone, so a
    // completion arriving then (or a second time) pays nothing instead of touching destroyed objects.
    private Action? ForThisScene(Action? action)
    {
        if (action is null)
        {
            return null;
        }

        bool used = false;
        return () =>
        {
            if (used || IsDestroyed)
            {
                return;
            }

            used = true;
            action();
        };
    }
}
