using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Offers;

/// <summary>
/// An offer made by a visitor on foot: he walks from his start to his spot and talks, a press on him is the
/// offer's press, and when he has walked out he is put back, hidden, and the turn passes.
/// </summary>
public abstract class WalkingRVOffer : RVOffer
{
    public Vector3 startPosition;
    public Vector3 startEuler;
    public Vector3 targetPosition;
    public Vector3 targetRotation;

    /// <summary>The speech bubble.</summary>
    public SceneObject? talkAnimation;

    /// <summary>His model (moved, shown and hidden).</summary>
    public SceneObject Model = null!;

    public Animator? Animator;

    /// <summary>Where a press on him lands.</summary>
    public Collider? Collider;

    /// <summary>A press on him.</summary>
    public abstract void PointerDown();

    /// <summary>Comes in now: shown, walking to his spot.</summary>
    public void WalkIn()
    {
        alreadyMoving = true;
        Model.SetActive(true);
        OfferWalk.WalkIn(Model.Transform, Animator, targetPosition, targetRotation, Arrived);
    }

    /// <summary>Stands at his spot now, talking, as at the end of his walk-in (a preview shows him so).</summary>
    public void ArriveNow()
    {
        alreadyMoving = true;
        Model.SetActive(true);
        OfferWalk.PutAt(Model.Transform, targetPosition, targetRotation);
        Arrived();
    }

    protected override void Awake()
    {
        startPosition = Model.Transform.LocalPosition;
        startEuler = Model.Transform.LocalEulerAngles;
        if (Collider is not null)
        {
            Collider.Clicked += PointerDown;
        }

        // His speech bubble is a button too, so the arrows and a pad reach him as the pointer does.
        talkAnimation?.GetComponent<Button>()?.OnClick.AddListener(PointerDown);
    }

    protected override void OnDestroy()
    {
        if (Collider is not null)
        {
            Collider.Clicked -= PointerDown;
        }
    }

    protected override void ComeIn() => WalkIn();

    /// <summary>He is at his spot: the speech bubble shows.</summary>
    protected virtual void Arrived() => talkAnimation?.SetActive(true);

    /// <summary>He is out of view: back to his start, hidden, and the turn passes.</summary>
    protected void WalkedOut()
    {
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        Model.SetActive(false);
        RVController.GoNext();
    }
}
