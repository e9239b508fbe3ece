using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The trainer offer: when his wait is over and a video is ready for offers he walks in and talks; pressed,
/// he offers 60 s of the bag's god mode for a video. Watched, he vanishes and the next offer waits its full
/// time; refused, closed, failed or after his stay he walks away and the next offer's wait is cut.
/// </summary>
public class TrainerRV : RVObject, IInitiliaze<RVController>
{
    /// <summary>Seconds before a trainer may come in; shared by every trainer, 90 at program start.</summary>
    public static float time = 90f;

    /// <summary>Seconds since he started walking in; shared by every trainer.</summary>
    public static float passedTime;

    /// <summary>The wait restored after each visit.</summary>
    public float maxTime = 90f;

    /// <summary>The longest stay, walk-in included; also the cut wait after an offer that was not watched.</summary>
    public float destroyTime = 30f;

    /// <summary>He has come in.</summary>
    public bool alreadyMoving;

    public Vector3 startPosition;
    public Vector3 startEuler;
    public Vector3 targetPosition;
    public Vector3 targetRotation;

    /// <summary>The speech bubble.</summary>
    public SceneObject? talkAnimation;

    public Sprite? rewardProduct;
    public string rewardText = string.Empty;
    public string rewardTitle = string.Empty;

    /// <summary>His model (moved, shown and hidden).</summary>
    public SceneObject Model = null!;

    public Animator? Animator;

    /// <summary>Where a press on him lands.</summary>
    public Collider? Collider;

    public RVController RVController = null!;

    /// <summary>This visit is over.</summary>
    public bool alreadyClosed;

    /// <summary>The video of this visit was watched.</summary>
    public bool closeDefault;

    static TrainerRV() => ProgramState.Register(() =>
    {
        time = 90f;
        passedTime = 0f;
    });

    public void Initialize(RVController entity) => RVController = entity;

    public void ShowSpeed()
    {
        if (destroyTime < time)
        {
            time = destroyTime;
        }
    }

    /// <summary>A press on him: the speech bubble goes and the reward panel opens.</summary>
    public void PointerDown()
    {
        talkAnimation?.SetActive(false);
        OpenPanel();
    }

    public override void OpenImmediatly()
    {
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        talkAnimation?.SetActive(false);
        OpenPanel();
    }

    /// <summary>The video was watched: he vanishes and the bag's god mode starts.</summary>
    public void UseRewarded()
    {
        // A video watched after his stay ran out still pays; he is already on his way out and leaves as he is.
        if (!alreadyClosed)
        {
            OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
            closeDefault = true;
            CloseFinished();
        }

        GameManager.UsedGodMode();
        AnalyticsLogSender.LogSend("RV_trainer");
    }

    /// <summary>He leaves at once, reporting whether his video was watched.</summary>
    public void CloseFinished()
    {
        if (alreadyClosed)
        {
            return;
        }

        EndVisit();
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        Model.SetActive(false);
        RVController.hasWatchedBeforeRV = closeDefault;
        RVController.GoNext();
        closeDefault = false;
    }

    /// <summary>He walks away; the turn passes when he is out.</summary>
    public void Close()
    {
        if (alreadyClosed)
        {
            return;
        }

        EndVisit();
        RVController.hasWatchedBeforeRV = closeDefault;
        closeDefault = false;
        OfferWalk.WalkOut(Model.Transform, Animator, startPosition, WalkedOut);
    }

    protected override void Awake()
    {
        startPosition = Model.Transform.LocalPosition;
        startEuler = Model.Transform.LocalEulerAngles;
        if (Collider is not null)
        {
            Collider.Clicked += PointerDown;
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

    protected override void OnDestroy()
    {
        if (Collider is not null)
        {
            Collider.Clicked -= PointerDown;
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
            passedTime += Clock.DeltaTime;
            if (passedTime >= destroyTime)
            {
                Close();
            }

            return;
        }

        time -= Clock.DeltaTime;
        if (time <= 0f && GameManager.AdManager.IsRewardedReady)
        {
            WalkIn();
        }
    }

    /// <summary>Comes in now: shown, walking to his spot.</summary>
    public void WalkIn()
    {
        alreadyMoving = true;
        Model.SetActive(true);
        OfferWalk.WalkIn(Model.Transform, Animator, targetPosition, targetRotation, Arrived);
    }

    private void Arrived() => talkAnimation?.SetActive(true);

    private void OpenPanel() =>
        GameManager.RewardProductPanel.ShowRewardMenu(UseRewarded, rewardProduct, rewardText, rewardTitle, Close, null, true);

    private void EndVisit()
    {
        time = maxTime;
        passedTime = 0f;
        talkAnimation?.SetActive(false);
        alreadyMoving = false;
        alreadyClosed = true;
    }

    private void WalkedOut()
    {
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        Model.SetActive(false);
        RVController.GoNext();
    }
}
