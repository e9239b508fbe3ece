using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The challenger offer: he walks in and talks; pressed, he offers a bonus fight in the gym for a video.
/// Watched, the gym becomes an arena and his fighter (the ring's opponent, flagged as the challenger)
/// fights until knocked out, which pays a won match's money; refused or after his stay he walks out.
/// </summary>
public class EnemyRV : RVObject, IInitiliaze<RVController>
{
    /// <summary>Seconds before a challenger may come in; shared by every challenger, 90 at program start.</summary>
    public static float time = 90f;

    /// <summary>Seconds since he started walking in; shared by every challenger.</summary>
    public static float passedTime;

    public float maxTime = 90f;
    public float destroyTime = 30f;

    /// <summary>He has come in and is on stage (not fighting).</summary>
    public bool alreadyMoving;

    public Vector3 startPosition;
    public Vector3 startEuler;
    public Vector3 targetPosition;
    public Vector3 targetRotation;
    public SceneObject? talkAnimation;
    public Sprite? rewardProduct;
    public string rewardText = string.Empty;
    public string rewardTitle = string.Empty;

    /// <summary>His model (moved, shown and hidden).</summary>
    public SceneObject Model = null!;

    public Animator? Animator;

    /// <summary>Where a press on him lands.</summary>
    public Collider? Collider;

    /// <summary>His fighter for the bonus fight, inactive until then; without one no bonus fight is offered.</summary>
    public Character? AIPlayer;

    public SceneObject? playerBars;
    public SceneObject? defaultEnviroment;
    public SceneObject? actionEnviroment;
    public RVController RVController = null!;
    public Vector3 punchPosition;
    public Vector3 punchRotation;

    /// <summary>The video was watched and the bonus fight started.</summary>
    public bool isUsed;

    /// <summary>He has left after a bonus fight.</summary>
    public bool alreadyClosed;

    /// <summary>Selects the analytics name of the variant.</summary>
    public bool isGoku;

    /// <summary>The video of this visit was watched.</summary>
    public bool closeDefault;

    static EnemyRV() => ProgramState.Register(() =>
    {
        time = 90f;
        passedTime = 0f;
    });

    /// <summary>True while the bonus fight runs.</summary>
    public bool IsFighting => isUsed && !alreadyClosed;

    public void Initialize(RVController entity) => RVController = entity;

    public void ShowSpeed()
    {
        if (destroyTime < time)
        {
            time = destroyTime;
        }
    }

    public override void OpenImmediatly() => time = 0f;

    /// <summary>A press on him: the speech bubble goes and the reward panel opens.</summary>
    public void PointerDown()
    {
        if (isUsed)
        {
            return;
        }

        talkAnimation?.SetActive(false);
        GameManager.RewardProductPanel.ShowRewardMenu(UseRewarded, rewardProduct, rewardText, rewardTitle, Close, CloseDirectly, false);
    }

    /// <summary>The video was watched: the bonus fight starts.</summary>
    public void UseRewarded()
    {
        // A video that ends after he walked out (his stay ran out while the panel was open) has no one to fight.
        if (!alreadyMoving || isUsed || AIPlayer is null)
        {
            return;
        }

        AIPlayer.Enabled = true;
        defaultEnviroment?.SetActive(false);
        actionEnviroment?.SetActive(true);
        OfferWalk.PutAt(Model.Transform, punchPosition, punchRotation);
        playerBars?.SetActive(true);
        GameManager.UsedChallangerRV();
        alreadyMoving = false;
        isUsed = true;
        AIPlayer.OpenChallenger();
        closeDefault = true;
        AnalyticsLogSender.LogSend(isGoku ? "RV_goku" : "RV_joker");
    }

    /// <summary>The hub's end of the bonus fight: he vanishes and the turn passes.</summary>
    public void CloseFinish()
    {
        if (!CanCloseAfterFight())
        {
            return;
        }

        EndFight();
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        Model.SetActive(false);
        HandOver();
    }

    /// <summary>The panel's not-used action: acts only once a bonus fight is over, walking him out.</summary>
    public void Close()
    {
        if (!CanCloseAfterFight())
        {
            return;
        }

        EndFight();
        OfferWalk.WalkOut(Model.Transform, Animator, startPosition, () =>
        {
            OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
            Model.SetActive(false);
            RVController.GoNext();
        });
        RVController.hasWatchedBeforeRV = closeDefault;
        closeDefault = false;
        AIPlayer?.ChallengerClose();
    }

    /// <summary>Refusal, or his stay ran out: he walks out and the next offer's wait is cut.</summary>
    public void CloseDirectly()
    {
        // Only from the stage: a refusal after he already walked out must not hand the turn over twice.
        if (isUsed || !alreadyMoving)
        {
            return;
        }

        time = maxTime;
        passedTime = 0f;
        talkAnimation?.SetActive(false);
        alreadyMoving = false;
        closeDefault = false;
        OfferWalk.WalkOut(Model.Transform, Animator, startPosition, WalkedOut);
        RVController.hasWatchedBeforeRV = false;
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

    protected override void Start()
    {
        if (IsInitialized)
        {
            GameManager.OnChallangerRVFinished += CloseFinish;
        }
    }

    protected override void OnEnable()
    {
        isUsed = false;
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

        if (GameManager is not null)
        {
            GameManager.OnChallangerRVFinished -= CloseFinish;
        }
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (!alreadyMoving)
        {
            time -= Clock.DeltaTime;
            if (time <= 0f && !isUsed && AIPlayer is not null && GameManager.AdManager.IsRewardedReady)
            {
                WalkIn();
            }

            return;
        }

        passedTime += Clock.DeltaTime;
        if (passedTime >= destroyTime)
        {
            CloseDirectly();
        }
    }

    /// <summary>Comes in now: shown, walking to his spot.</summary>
    public void WalkIn()
    {
        alreadyMoving = true;
        Model.SetActive(true);
        OfferWalk.WalkIn(Model.Transform, Animator, targetPosition, targetRotation, Arrived);
    }

    private void Arrived()
    {
        talkAnimation?.SetActive(true);
        Animator?.SetTrigger(OfferTriggers.IDLE_TRIG);
    }

    private bool CanCloseAfterFight() => AIPlayer is { model.lifeValue: <= 0f } && isUsed && !alreadyClosed;

    private void EndFight()
    {
        time = maxTime;
        passedTime = 0f;
        talkAnimation?.SetActive(false);
        alreadyMoving = false;
        AIPlayer?.CloseRagDoll();
        if (AIPlayer is not null)
        {
            AIPlayer.Enabled = false;
        }

        playerBars?.SetActive(false);
        defaultEnviroment?.SetActive(true);
        actionEnviroment?.SetActive(false);
        alreadyClosed = true;
    }

    private void HandOver()
    {
        RVController.hasWatchedBeforeRV = closeDefault;
        RVController.GoNext();
        closeDefault = false;
        AIPlayer?.ChallengerClose();
    }

    private void WalkedOut()
    {
        OfferWalk.PutAt(Model.Transform, startPosition, startEuler);
        Model.SetActive(false);
        RVController.GoNext();
    }
}
