using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The challenger offer: he walks in and talks; pressed, he offers a bonus fight in the gym for a video.
/// Watched, the gym becomes an arena and his fighter (the ring's opponent, flagged as the challenger)
/// fights until knocked out, which pays a won match's money; refused or after his stay he walks out.
/// </summary>
public class EnemyRV : WalkingRVOffer
{
    /// <summary>Seconds before a challenger may come in; shared by every challenger, 90 at program start.</summary>
    public static float time
    {
        get => OfferTimes.OfRun.Challenger.time;
        set => OfferTimes.OfRun.Challenger.time = value;
    }

    /// <summary>Seconds since he started walking in; shared by every challenger.</summary>
    public static float passedTime
    {
        get => OfferTimes.OfRun.Challenger.passedTime;
        set => OfferTimes.OfRun.Challenger.passedTime = value;
    }

    /// <summary>His fighter for the bonus fight, inactive until then; without one no bonus fight is offered.</summary>
    public Character? AIPlayer;

    public SceneObject? playerBars;
    public SceneObject? defaultEnviroment;
    public SceneObject? actionEnviroment;
    public Vector3 punchPosition;
    public Vector3 punchRotation;

    /// <summary>The video was watched and the bonus fight started.</summary>
    public bool isUsed;

    /// <summary>Selects the analytics name of the variant.</summary>
    public bool isGoku;

    protected override OfferWait Own => Host.Run().Part<OfferTimes>().Challenger;

    /// <summary>True while the bonus fight runs.</summary>
    public bool IsFighting => isUsed && !alreadyClosed;

    public override void OpenImmediatly() => Own.time = 0f;

    /// <summary>A press on him: the speech bubble goes and the reward panel opens.</summary>
    public override void PointerDown()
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
        ReportWatched();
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

        RestartWait();
        talkAnimation?.SetActive(false);
        alreadyMoving = false;
        closeDefault = false;
        OfferWalk.WalkOut(Model.Transform, Animator, startPosition, WalkedOut);
        RVController.hasWatchedBeforeRV = false;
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
        base.OnEnable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameManager is not null)
        {
            GameManager.OnChallangerRVFinished -= CloseFinish;
        }
    }

    protected override bool CanCome() => !isUsed && AIPlayer is not null;

    protected override void StayRanOut() => CloseDirectly();

    protected override void Arrived()
    {
        base.Arrived();
        Animator?.SetTrigger(OfferTriggers.IDLE_TRIG);
    }

    private bool CanCloseAfterFight() => AIPlayer is { model.lifeValue: <= 0f } && isUsed && !alreadyClosed;

    private void EndFight()
    {
        RestartWait();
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
        ReportWatched();
        RVController.GoNext();
        AIPlayer?.ChallengerClose();
    }
}
