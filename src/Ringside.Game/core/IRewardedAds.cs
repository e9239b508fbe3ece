namespace Ringside.Game.Core;

/// <summary>The rewarded videos as the folders below the offers see them; the offers' <c>AdManager</c> is it.</summary>
public interface IRewardedAds
{
    /// <summary>A rewarded video has become available.</summary>
    event Action? OnRewardedAdsReady;

    /// <summary>True when the pause is over and the service has a video ready (the x3 upgrade's offer).</summary>
    bool HasRewarded { get; }

    /// <summary>Shows a video when one is available; <paramref name="eventRewardedComplete"/> runs only when it was watched.</summary>
    void ShowRewarded(Action eventRewardedComplete);
}
