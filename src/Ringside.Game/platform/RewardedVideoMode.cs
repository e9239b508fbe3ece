namespace Ringside.Game.Platform;

/// <summary>How rewarded videos behave on the desktop: a short reel, granted at once, or never available.</summary>
public enum RewardedVideoMode
{
    Reel,
    Instant,
    Never,
}
