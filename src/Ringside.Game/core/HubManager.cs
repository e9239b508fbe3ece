namespace Ringside.Game.Core;

/// <summary>
/// The managers the hub holds, in the order it initialises them. The hub keeps them by slot so that it
/// names no subsystem's type; each subsystem gives its own managers their names on the hub.
/// </summary>
public enum HubManager
{
    ColorManager,
    PlayerManager,
    AIManager,
    UpgradeManager,
    AdManager,
    UIManager,
    LeaderBoardManager,
    ProductManager,
    EntityManager,
    ScenedManager,
    RewardProductPanel,
    StoreManager,
    DataManager,
    StoreTabController,
    TutorialManager,
    CurrencyShopManager,
    PunchManager,
    LightManager,

    /// <summary>Initialised by the scene's builder before the others, not by the hub's start-up.</summary>
    MenuManager,
}
