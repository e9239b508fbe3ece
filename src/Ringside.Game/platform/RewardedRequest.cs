namespace Ringside.Game.Platform;

/// <summary>
/// One rewarded video asked for: its success and failure actions, of which at most one ever runs, once.
/// A service that hears "watched" twice, or "failed" after "watched", settles nothing more.
/// </summary>
public sealed class RewardedRequest
{
    private Action? _onWatched;
    private Action? _onFailed;

    public RewardedRequest(Action? onWatched, Action? onFailed)
    {
        _onWatched = onWatched;
        _onFailed = onFailed;
    }

    /// <summary>True once the video was reported watched or failed.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>True when the video was watched to the reward point.</summary>
    public bool WasWatched { get; private set; }

    /// <summary>Runs the success action, unless the request was already settled.</summary>
    public void Watched() => Settle(watched: true);

    /// <summary>Runs the failure action, unless the request was already settled.</summary>
    public void Failed() => Settle(watched: false);

    private void Settle(bool watched)
    {
        if (IsSettled)
        {
            return;
        }

        IsSettled = true;
        WasWatched = watched;
        var action = watched ? _onWatched : _onFailed;
        _onWatched = null;
        _onFailed = null;
        action?.Invoke();
    }
}
