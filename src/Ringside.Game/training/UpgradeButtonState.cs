namespace Ringside.Game.Training;

/// <summary>How an upgrade button looks.</summary>
public enum UpgradeButtonState
{
    /// <summary>Affordable: active background, price shown.</summary>
    Active,

    /// <summary>Not affordable but a rewarded video is ready: active background, the x3 offer instead of the price.</summary>
    RewardedOffer,

    /// <summary>Not affordable and no video: closed background, price shown.</summary>
    Closed,
}
