using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The punch bags, one per league, and the presentation of the bag a completed league gives: the new-bag
/// panel in the next gym, the bag marked as owned and chosen, and the new look on the gym's bag at Claim.
/// </summary>
public class ProductManager : MyBehaviour
{
    /// <summary>Index = league index = the store's punch bag id.</summary>
    public List<Product> punchBags = [];

    public NewProductPanel? NewProductPanel;

    private HubSubscription mHubEvents;
    private HubHandler[]? mHubEventsTable;

    private TapRunState Run => Host.Run().Part<TapRunState>();

    /// <summary>The bag being presented.</summary>
    public Product? activeProduct;

    /// <summary>A league was completed and its bag has not been presented yet. Kept across scenes.</summary>
    public static bool isGettedNewPunchBox
    {
        get => GameRun.Current.Part<TapRunState>().isGettedNewPunchBox;
        set => GameRun.Current.Part<TapRunState>().isGettedNewPunchBox = value;
    }

    /// <summary>Raised at Claim with the bag the gym's bag now wears.</summary>
    public event Action<Product>? OnPunchBagClaimed;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        NewProductPanel?.Initialize(entity);
    }

    protected override void Start()
    {
        // Not initialised when the hub's start-up stopped early: then it stays unsubscribed.
        mHubEvents.On(GameManager, HubEventsTable);
    }

    protected override void OnDestroy()
    {
        mHubEvents.Off();
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] HubEventsTable => mHubEventsTable ??=
        [
            HubEvents.LeagueCompleted.With(Instance_OnLeagueCompleted),
        ];

    /// <summary>Presents the new league's bag when one is due, in Training only.</summary>
    public void ShowNewPunchBag()
    {
        if (punchBags.Count == 0)
        {
            return;
        }

        bool present = NewPunchBagRule.ShouldPresent(
            Prefs.League, GameManager.modeGame, Run.isGettedNewPunchBox, punchBags.Count, out int index, out bool stillPending);
        Run.isGettedNewPunchBox = stillPending;
        if (!present || NewProductPanel is null)
        {
            return;
        }

        activeProduct = punchBags[index];
        NewProductPanel.ShowPanel(activeProduct);
        GameManager.StoreRecord.StoreData.SaveAccessory(AccessoryTypes.PunchBag, index);

        // After the save on purpose: the refresh the save sets off still dresses the previous bag; the new
        // look comes with Claim.
        Prefs.Punch_Bag = index;
    }

    public void UseProduct()
    {
        if (activeProduct is not null)
        {
            OnPunchBagClaimed?.Invoke(activeProduct);
        }
    }

    private void Instance_OnLeagueCompleted() => Run.isGettedNewPunchBox = true;
}
