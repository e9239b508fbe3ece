namespace Ringside.Game.Core;

/// <summary>
/// One set of a component's hub handlers, added at most once and withdrawn from the hub it was added to.
/// The owner lists its handlers in one wiring method, <c>(hub, on) =&gt; on ? add : remove</c>; this keeps
/// the "already subscribed?" bookkeeping in one place instead of a flag and two guards per component.
/// </summary>
public struct HubSubscription
{
    private GameManager? mHub;

    /// <summary>True while the handlers are on a hub.</summary>
    public readonly bool IsOn => mHub is not null;

    /// <summary>
    /// Adds the handlers to <paramref name="hub"/> unless they are already on. A component that a stopped
    /// start-up never initialised (no hub) stays unsubscribed.
    /// </summary>
    public void On(GameManager? hub, Action<GameManager, bool> wire)
    {
        if (mHub is not null || hub is null)
        {
            return;
        }

        mHub = hub;
        wire(hub, true);
    }

    /// <summary>Withdraws the handlers from the hub they were added to; nothing when they are off.</summary>
    public void Off(Action<GameManager, bool> wire)
    {
        if (mHub is not { } hub)
        {
            return;
        }

        mHub = null;
        wire(hub, false);
    }
}
