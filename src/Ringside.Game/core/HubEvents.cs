
/*
 * Wraps C# events, which cannot be stored or passed around, in static values that each hold one
 * lambda that subscribes a handler and one that unsubscribes it. A component calls With on a value
 * to bind its own handler, giving a HubHandler row, and passes an array of rows to
 * HubSubscription.On. That runs each row's add lambda against the given hub, and Off later runs
 * the remove lambdas against the same hub. The lambdas capture nothing and receive the hub as an
 * argument, so these values serve one scene's hub after another without keeping any of them alive.
 */
namespace Ringside.Game.Core;

/// <summary>
/// Every event of the hub, and the stored balances' change events, as values named without their "On": the
/// rows components build their tables from. The events of the managers the hub holds live in their folders.
/// </summary>
public static class HubEvents
{
    /// <summary>
    /// PlayerPunched.With(Hit) subscribes nothing by itself; AddTo(hub) on the resulting row
    /// performs hub.OnPlayerPunched += Hit. The row keeps that delegate, so RemoveFrom(hub) takes
    /// off the handler that was added.
    /// </summary>
    public static readonly HubEvent<Action<IFighter>> PlayerPunched = new((hub, handler) => hub.OnPlayerPunched += handler, (hub, handler) => hub.OnPlayerPunched -= handler);

    public static readonly HubEvent<Action<int, bool>> ClickedScreen = new((hub, handler) => hub.OnClickedScreen += handler, (hub, handler) => hub.OnClickedScreen -= handler);

    /// <summary>
    /// Both lambdas must name the same event. Many events here share the plain Action type, so the
    /// compiler accepts a mismatched pair, and Off would then leave the handler subscribed.
    /// </summary>
    public static readonly HubEvent<Action> TouchDown = new((hub, handler) => hub.OnTouchDown += handler, (hub, handler) => hub.OnTouchDown -= handler);

    public static readonly HubEvent<Action<float, IFighter>> PlayerPunchedRot = new((hub, handler) => hub.OnPlayerPunchedRot += handler, (hub, handler) => hub.OnPlayerPunchedRot -= handler);

    public static readonly HubEvent<Action> AIAttacked = new((hub, handler) => hub.OnAIAttacked += handler, (hub, handler) => hub.OnAIAttacked -= handler);

    public static readonly HubEvent<Action> StatsEnoough = new((hub, handler) => hub.OnStatsEnoough += handler, (hub, handler) => hub.OnStatsEnoough -= handler);

    public static readonly HubEvent<Action> DifficultyChanged = new((hub, handler) => hub.OnDifficultyChanged += handler, (hub, handler) => hub.OnDifficultyChanged -= handler);

    public static readonly HubEvent<Action> GameWin = new((hub, handler) => hub.OnGameWin += handler, (hub, handler) => hub.OnGameWin -= handler);

    public static readonly HubEvent<Action> GameLost = new((hub, handler) => hub.OnGameLost += handler, (hub, handler) => hub.OnGameLost -= handler);

    /// <summary>
    /// Bound to one hub, so a listener has to subscribe again when the scene brings a new one.
    /// HubRunState.GameModeChanged is the separate event that lasts for the whole run.
    /// </summary>
    public static readonly HubEvent<Action<GameMode>> GameModeChanged = new((hub, handler) => hub.OnGameModeChanged += handler, (hub, handler) => hub.OnGameModeChanged -= handler);

    public static readonly HubEvent<Action<int>> MoneyEffectPlayed = new((hub, handler) => hub.OnMoneyEffectPlayed += handler, (hub, handler) => hub.OnMoneyEffectPlayed -= handler);

    public static readonly HubEvent<Action> TiredBlow = new((hub, handler) => hub.OnTiredBlow += handler, (hub, handler) => hub.OnTiredBlow -= handler);

    public static readonly HubEvent<Action<float>> BloodEffectPlayed = new((hub, handler) => hub.OnBloodEffectPlayed += handler, (hub, handler) => hub.OnBloodEffectPlayed -= handler);

    public static readonly HubEvent<Action<DataType>> DataUpgraded = new((hub, handler) => hub.OnDataUpgraded += handler, (hub, handler) => hub.OnDataUpgraded -= handler);

    /// <summary>
    /// The fighter comes first and the float second, the reverse of PlayerPunchedRot, so one method
    /// cannot handle both events.
    /// </summary>
    public static readonly HubEvent<Action<IFighter, float>> GivedDamaged = new((hub, handler) => hub.OnGivedDamaged += handler, (hub, handler) => hub.OnGivedDamaged -= handler);

    public static readonly HubEvent<Action> LeagueCompleted = new((hub, handler) => hub.OnLeagueCompleted += handler, (hub, handler) => hub.OnLeagueCompleted -= handler);

    public static readonly HubEvent<Action> UsedGodMode = new((hub, handler) => hub.OnUsedGodMode += handler, (hub, handler) => hub.OnUsedGodMode -= handler);

    public static readonly HubEvent<Action> UsedChallengerRV = new((hub, handler) => hub.OnUsedChallengerRV += handler, (hub, handler) => hub.OnUsedChallengerRV -= handler);

    public static readonly HubEvent<Action> ChallangerRVFinished = new((hub, handler) => hub.OnChallangerRVFinished += handler, (hub, handler) => hub.OnChallangerRVFinished -= handler);

    public static readonly HubEvent<Action> GoldenPunchBagGet = new((hub, handler) => hub.OnGoldenPunchBagGet += handler, (hub, handler) => hub.OnGoldenPunchBagGet -= handler);

    public static readonly HubEvent<Action> GoldenPunchFinished = new((hub, handler) => hub.OnGoldenPunchFinished += handler, (hub, handler) => hub.OnGoldenPunchFinished -= handler);

    public static readonly HubEvent<Action> GoingBoss = new((hub, handler) => hub.OnGoingBoss += handler, (hub, handler) => hub.OnGoingBoss -= handler);

    public static readonly HubEvent<Action<bool>> StoreActive = new((hub, handler) => hub.OnStoreActive += handler, (hub, handler) => hub.OnStoreActive -= handler);

    public static readonly HubEvent<Action> CharacterLevelExpUp = new((hub, handler) => hub.OnCharacterLevelExpUp += handler, (hub, handler) => hub.OnCharacterLevelExpUp -= handler);

    public static readonly HubEvent<Action> GodModeFinished = new((hub, handler) => hub.OnGodModeFinished += handler, (hub, handler) => hub.OnGodModeFinished -= handler);

    /// <summary>
    /// The hub argument is ignored because the event belongs to Prefs. HubSubscription.On still
    /// needs a non-null hub before it adds the row, and the handler stays on Prefs after that hub
    /// is gone until Off removes it.
    /// </summary>
    public static readonly HubEvent<Action> MoneyChanged = new((_, handler) => Prefs.OnMoneyChanged += handler, (_, handler) => Prefs.OnMoneyChanged -= handler);

    /// <summary>
    /// Also held by Prefs, so a missed Off keeps the subscribing component reachable across scene
    /// loads.
    /// </summary>
    public static readonly HubEvent<Action> DiamondChanged = new((_, handler) => Prefs.OnDiamondChanged += handler, (_, handler) => Prefs.OnDiamondChanged -= handler);
}
