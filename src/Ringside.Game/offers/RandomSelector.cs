using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// A placement that takes turns among several offers, in list order (the name is historical: the turn
/// order is fixed). Showing it, or opening it at once, picks the next offer, shows it and hides itself.
/// </summary>
public class RandomSelector : RVObject, IInitiliaze<RVController>
{
    /// <summary>The offer chosen last; 0 at program start, so the first choice is the second offer.</summary>
    public static int id
    {
        get => OfferTimes.OfRun.selectorId;
        set => OfferTimes.OfRun.selectorId = value;
    }

    /// <summary>The rotation, handed on to every offer.</summary>
    public RVController RVController = null!;

    /// <summary>The offers taking turns; they live outside the selector, so hiding it leaves them be.</summary>
    public List<RVObject> behaviours = [];

    private OfferTimes Times => Host.Run().Part<OfferTimes>();

    public void Initialize(RVController entity)
    {
        RVController = entity;
        for (int i = 0; i < behaviours.Count; i++)
        {
            ((IInitiliaze<RVController>)behaviours[i]).Initialize(entity);
        }
    }

    public override void OpenImmediatly() => Select();

    protected override void OnEnable() => Select();

    /// <summary>Hides every offer of the selector.</summary>
    public void HideOffers()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].SceneObject.SetActive(false);
        }
    }

    private void Select()
    {
        if (behaviours.Count == 0)
        {
            return;
        }

        HideOffers();

        Times.selectorId = (Times.selectorId + 1) % behaviours.Count;
        behaviours[Times.selectorId].SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }
}
