namespace Ringside.Game.Core;

/// <summary>
/// One table of a component's hub handlers, added at most once and withdrawn from the hub it was added to.
/// The owner lists its handlers as (event, handler) rows, <c>[HubEvents.GameWin.With(Win), ...]</c>; this keeps
/// the "already subscribed?" bookkeeping and the adding and removing in one place.
/// </summary>
public struct HubSubscription
{
    private GameManager? mHub;
    private HubHandler[]? mTable;

    /// <summary>True while the handlers are on a hub.</summary>
    public readonly bool IsOn => mHub is not null;

    /// <summary>
    /// Adds the rows of <paramref name="table"/> to <paramref name="hub"/> unless they are already on. A component
    /// that a stopped start-up never initialised (no hub) stays unsubscribed.
    /// </summary>
    public void On(GameManager? hub, HubHandler[] table)
    {
        if (mHub is not null || hub is null)
        {
            return;
        }

        mHub = hub;
        mTable = table;
        for (int i = 0; i < table.Length; i++)
        {
            table[i].AddTo(hub);
        }
    }

    /// <summary>Withdraws the handlers from the hub they were added to; nothing when they are off.</summary>
    public void Off()
    {
        if (mHub is not { } hub || mTable is not { } table)
        {
            return;
        }

        mHub = null;
        mTable = null;
        for (int i = 0; i < table.Length; i++)
        {
            table[i].RemoveFrom(hub);
        }
    }
}
