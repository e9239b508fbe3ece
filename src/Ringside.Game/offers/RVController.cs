using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// The gym's offer rotation: an ordered list of placements of which only the current one is shown. An
/// offer that leaves calls <see cref="GoNext"/>; the rotation and whether the last offer was watched are
/// kept for the whole run.
/// </summary>
public class RVController : MyBehaviour
{
    /// <summary>The current placement; 0 at program start.</summary>
    public static int index
    {
        get => OfferTimes.OfRun.index;
        set => OfferTimes.OfRun.index = value;
    }

    /// <summary>Whether the offer that left last was watched; true at program start.</summary>
    public static bool hasWatchedBeforeRV
    {
        get => OfferTimes.OfRun.hasWatchedBeforeRV;
        set => OfferTimes.OfRun.hasWatchedBeforeRV = value;
    }

    /// <summary>The placements in turn order (authored; each also takes this controller).</summary>
    public List<RVObject> RvPlacements = [];

    private OfferTimes Times => Host.Run().Part<OfferTimes>();

    /// <summary>The placement shown now, or null without placements.</summary>
    public RVObject? Current => RvPlacements.Count == 0 ? null : RvPlacements[Times.index % RvPlacements.Count];

    /// <summary>Hands the turn to the next placement.</summary>
    public void GoNext()
    {
        if (RvPlacements.Count == 0)
        {
            return;
        }

        Times.index = (Times.index + 1) % RvPlacements.Count;
        ShowCurrent();
    }

    protected override void Start()
    {
        if (!IsInitialized)
        {
            return;
        }

        for (int i = 0; i < RvPlacements.Count; i++)
        {
            ((IInitiliaze<RVController>)RvPlacements[i]).Initialize(this);
        }

        if (RvPlacements.Count > 0)
        {
            Times.index %= RvPlacements.Count;
            ShowCurrent();
            if (GameManager.lastGameLosted)
            {
                RvPlacements[Times.index].OpenImmediatly();
            }
        }

        GameManager.lastGameLosted = false;
    }

    private void ShowCurrent()
    {
        for (int i = 0; i < RvPlacements.Count; i++)
        {
            // A selector's offers live outside it: they leave with the turn too, so only one offer is ever about.
            (RvPlacements[i] as RandomSelector)?.HideOffers();
            RvPlacements[i].SceneObject.SetActive(false);
        }

        RvPlacements[Times.index].SceneObject.SetActive(true);
    }
}
