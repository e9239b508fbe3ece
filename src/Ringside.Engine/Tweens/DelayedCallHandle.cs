namespace Ringside.Engine.Tweens;

/// <summary>
/// Handle of a pooled delayed call (see <see cref="TweenRunner.After(float, Action, Objects.Component?, bool)"/>).
/// The call object is reused once it has died, so the handle remembers which use it points at: after that
/// use it reads inactive and does nothing.
/// </summary>
public readonly struct DelayedCallHandle
{
    private readonly Tween? _call;
    private readonly int _version;

    internal DelayedCallHandle(Tween call)
    {
        _call = call;
        _version = call.Version;
    }

    /// <summary>True until the call has run or was killed.</summary>
    public bool IsActive => _call is not null && _call.Version == _version && _call.IsActive;

    /// <summary>Cancels the call if it has not run yet.</summary>
    public void Kill()
    {
        if (IsActive)
        {
            _call!.KillNow();
        }
    }
}
