using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>
/// The timed steps every gym offer shares: it waits its kind's time, comes when a video is ready,
/// leaves when its stay runs out, and on leaving restores its wait and hands the turn on. Each offer keeps
/// its own clocks in the run (<see cref="Own"/>) so the offers never share a wait.
/// </summary>
public abstract class RVOffer : RVObject, IInitiliaze<RVController>
{
    /// <summary>The wait restored after each visit.</summary>
    public float maxTime = 90f;

    /// <summary>The longest stay, coming in included; also the cut wait after an offer that was not watched.</summary>
    public float destroyTime = 30f;

    /// <summary>It has come and is on show.</summary>
    public bool alreadyMoving;

    public Sprite? rewardProduct;
    public string rewardText = string.Empty;
    public string rewardTitle = string.Empty;

    public RVController RVController = null!;

    /// <summary>This visit is over.</summary>
    public bool alreadyClosed;

    /// <summary>The video of this visit was watched.</summary>
    public bool closeDefault;

    /// <summary>The wait and stay of this kind of offer, kept by the run (the subclass's static <c>time</c> and <c>passedTime</c>).</summary>
    protected abstract OfferWait Own { get; }

    private float Wait
    {
        get => Own.time;
        set => Own.time = value;
    }

    private float Stay
    {
        get => Own.passedTime;
        set => Own.passedTime = value;
    }

    public void Initialize(RVController entity) => RVController = entity;

    /// <summary>Cuts the wait to the stay's length, never lengthening it.</summary>
    public void ShowSpeed()
    {
        if (destroyTime < Wait)
        {
            Wait = destroyTime;
        }
    }

    protected override void OnEnable()
    {
        alreadyClosed = false;
        if (!RVController.hasWatchedBeforeRV)
        {
            ShowSpeed();
        }
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (alreadyMoving)
        {
            Stay += Clock.DeltaTime;
            if (Stay >= destroyTime)
            {
                StayRanOut();
            }

            return;
        }

        Wait -= Clock.DeltaTime;
        if (Wait <= 0f && CanCome() && GameManager.AdManager.IsRewardedReady)
        {
            ComeIn();
        }
    }

    /// <summary>Whether anything besides the wait and a ready video keeps it away.</summary>
    protected virtual bool CanCome() => true;

    /// <summary>Comes now, its wait being over.</summary>
    protected abstract void ComeIn();

    /// <summary>Its stay is over: it leaves.</summary>
    protected abstract void StayRanOut();

    /// <summary>The next visit waits the full time and its stay starts over.</summary>
    protected void RestartWait()
    {
        Wait = maxTime;
        Stay = 0f;
    }

    /// <summary>Tells the rotation whether this visit's video was watched and forgets it for the next visit.</summary>
    protected void ReportWatched()
    {
        RVController.hasWatchedBeforeRV = closeDefault;
        closeDefault = false;
    }
}
