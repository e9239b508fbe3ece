using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The trainer offer: when his wait is over and a video is ready for offers he walks in and talks; pressed,
/// he offers 60 s of the bag's god mode for a video. Watched, he vanishes and the next offer waits its full
/// time; refused, closed, failed or after his stay he walks away and the next offer's wait is cut.
/// </summary>
public class TrainerRV : WalkingRVOffer
{
    /// <summary>Seconds before a trainer may come in; shared by every trainer, 90 at program start.</summary>
    public static float time
    {
        get => OfferTimes.OfRun.Trainer.time;
        set => OfferTimes.OfRun.Trainer.time = value;
    }

    /// <summary>Seconds since he started walking in; shared by every trainer.</summary>
    public static float passedTime
    {
        get => OfferTimes.OfRun.Trainer.passedTime;
        set => OfferTimes.OfRun.Trainer.passedTime = value;
    }

    protected override OfferWait Own => Host.Run().Part<OfferTimes>().Trainer;

    /// <summary>A press on him: the speech bubble goes and the reward panel opens.</summary>
    public override void PointerDown()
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
        ReportWatched();
        RVController.GoNext();
    }

    /// <summary>He walks away; the turn passes when he is out.</summary>
    public void Close()
    {
        if (alreadyClosed)
        {
            return;
        }

        EndVisit();
        ReportWatched();
        OfferWalk.WalkOut(Model.Transform, Animator, startPosition, WalkedOut);
    }

    protected override void StayRanOut() => Close();

    private void OpenPanel() =>
        GameManager.RewardProductPanel.ShowRewardMenu(UseRewarded, rewardProduct, rewardText, rewardTitle, Close, null, true);

    private void EndVisit()
    {
        RestartWait();
        talkAnimation?.SetActive(false);
        alreadyMoving = false;
        alreadyClosed = true;
    }
}
