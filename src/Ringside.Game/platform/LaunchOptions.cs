namespace Ringside.Game.Platform;

/// <summary>
/// What the command line asked for that the game itself reads: the random seed, the data folder, the
/// remote tuning address, the rewarded-video mode and, for a picture or a bench, the graphics quality that
/// overrides the stored one. The desktop registers it as a host service.
/// </summary>
public sealed record LaunchOptions(
    int Seed = 1,
    string? DataDirectory = null,
    string? ConfigUrl = null,
    RewardedVideoMode RewardedMode = RewardedVideoMode.Reel,
    Core.GraphicsQuality? Quality = null);
