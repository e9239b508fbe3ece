namespace Ringside.Game.Training;

/// <summary>What a press of an upgrade button does.</summary>
public enum UpgradePress
{
    /// <summary>At the cap: nothing.</summary>
    Nothing,

    /// <summary>Too expensive: ask for a rewarded video whose completion grants the x3 upgrade.</summary>
    AskRewardedVideo,

    /// <summary>Pay the cost and upgrade one level.</summary>
    Pay,
}
