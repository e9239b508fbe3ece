using Ringside.Engine.Objects;
using Ringside.Engine.Runtime;
using Ringside.Game.Offers;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// The desktop's advertising service: each rewarded video is a sponsor reel played over the game
/// (<see cref="SponsorReel"/>). Watched to the end it pays, closed early it fails; the next reel is ready
/// a few seconds of real time after the last one closed.
/// </summary>
public sealed class SponsorReelVideos : IRewardedVideoService
{
    /// <summary>Real seconds after a reel before the next one is ready.</summary>
    public const float ReadyAgainSeconds = 3f;

    private readonly HostContext _host;
    private SponsorReel? _reel;
    private double _readyAt;

    private readonly float? _reelSeconds;

    /// <summary>A reel service on <paramref name="host"/>; without <paramref name="reelSeconds"/> the reel runs its authored length.</summary>
    public SponsorReelVideos(HostContext host, float? reelSeconds = null)
    {
        _host = host;
        _reelSeconds = reelSeconds is > 0f and < float.PositiveInfinity ? reelSeconds : null;
    }

    /// <summary>Seconds a reel runs before its reward is earned.</summary>
    public float ReelSeconds => _reelSeconds ?? GameContent.Of(_host).Offers.ReelSeconds;

    /// <summary>True while a reel is on screen.</summary>
    public bool IsPlaying => _reel is { IsPlaying: true };

    /// <inheritdoc/>
    public bool IsRewardedVideoReady => !IsPlaying && _host.Clock.RealTimePrecise >= _readyAt;

    /// <summary>The reel's overlay once a first reel was asked for (or <see cref="Prepare"/> ran).</summary>
    public SponsorReel? Reel => _reel;

    /// <inheritdoc/>
    public void ShowRewardedVideo(Action? onWatched, Action? onFailed)
    {
        var request = new RewardedRequest(onWatched, onFailed);
        if (!IsRewardedVideoReady)
        {
            _host.MainThread.Post(request.Failed);
            return;
        }

        Prepare().Play(request, ReelSeconds, OnReelClosed);
    }

    /// <summary>Builds the overlay now (hidden), so the first reel does not build it mid-frame.</summary>
    public SponsorReel Prepare()
    {
        if (_reel is null || _reel.IsDestroyed)
        {
            var offers = GameContent.Of(_host).Offers;
            _reel = SponsorReelBuilder.Build(_host.Scenes.Persistent, offers.Sponsor, offers.Tagline);
        }

        return _reel;
    }

    private void OnReelClosed() => _readyAt = _host.Clock.RealTimePrecise + ReadyAgainSeconds;
}
