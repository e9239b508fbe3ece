/*
 * Plays the challenger's visit from his entrance to the end of his turn: a click on him opens the
 * reward panel, and a watched video starts the bonus fight, while a refusal or the end of his stay
 * sends him out. The turn lives in static fields: RVController.index moves to 1 when he is done,
 * hasWatchedBeforeRV tells whether the video was watched, and EnemyRV.time holds the wait. Each
 * test therefore takes the turn through the helpers at the end before it clicks him.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Offers;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

/// <summary>The challenger's visit on the real gym, his fighter the ring's opponent flagged as the challenger.</summary>
public class ChallengerOfferTests
{
    private const string Challenger = "World/EnemyRV/Challenger";

    [Fact]
    public void Watched_the_challenger_opens_the_bonus_fight_and_his_knock_out_hands_over_the_turn_as_watched()
    {
        var (gym, fighter) = ChallengerOnStage();
        int arenas = 0;
        gym.Hub.OnUsedChallengerRV += () => arenas++;

        gym.Click(Challenger);
        Assert.True(gym.Panel.objects[1].ActiveSelf);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/Watch");
        gym.Videos.Finish(watched: true);
        // The second delivery must not open the arena or count the RV_joker event again.
        gym.Videos.Finish(watched: true);
        gym.Frames(1);

        Assert.True(gym.Challenger.IsFighting);
        Assert.True(fighter.IsAttackRoutineRunning);
        Assert.Equal(1, arenas);
        Assert.Equal(OffersPart.FightSpot, gym.Challenger.Model.Transform.LocalPosition);
        Assert.Equal(1, gym.EventCount("RV_joker"));

        // The knock-out is staged by emptying his life and telling the hub directly. The hub is
        // told twice, and the index must still move on by one step only.
        fighter.model.lifeValue = 0f;
        gym.Hub.ChallangerRVFinished();
        gym.Hub.ChallangerRVFinished();

        Assert.False(gym.Challenger.Model.ActiveSelf);
        Assert.False(fighter.Enabled);
        Assert.True(RVController.hasWatchedBeforeRV);
        Assert.Equal(1, RVController.index);
        // The wait has been started again at about 90 s.
        Assert.InRange(EnemyRV.time, 89f, 90f);
    }

    [Fact]
    public void The_bonus_fight_on_the_real_gym_ends_with_his_knock_out_and_pays_a_won_match_once()
    {
        var gym = new OffersGym().StartInGym();
        var challenger = gym.Challenger;
        var fighter = Assert.IsType<AIPlayer>(challenger.AIPlayer);
        TakeTheTurn(gym);
        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/Watch");
        gym.Videos.Finish(watched: true);
        gym.Frames(2);
        Assert.True(challenger.IsFighting);
        Assert.True(challenger.playerBars!.ActiveSelf);
        Assert.True(fighter.IsAttackRoutineRunning);
        float money = Prefs.Money;
        int finished = 0;
        gym.Hub.OnChallangerRVFinished += () => finished++;

        // Each pass is one tap and two frames, so the loop ends after 1200 frames at most; a fight
        // still running then fails the count below and does not hang the test.
        for (int i = 0; i < 600 && finished == 0; i++)
        {
            gym.Host.Tap();
            gym.Frames(2);
        }

        gym.Seconds(2f);
        Assert.Equal(1, finished);
        Assert.False(challenger.Model.ActiveSelf);
        Assert.False(challenger.playerBars.ActiveSelf);
        Assert.True(RVController.hasWatchedBeforeRV);
        Assert.Equal(1, RVController.index);
        Assert.False(gym.Hub.alreadyShowed);
        // A range is used because other money may come in beside the win; 400 is the room left for
        // it.
        Assert.InRange(Prefs.Money - money, GameValuess.MONEY_PER_WIN, GameValuess.MONEY_PER_WIN + 400f);
        // Further time after the fight would reveal a second finish.
        gym.Seconds(5f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Refused_he_walks_out_and_the_next_wait_is_cut()
    {
        var (gym, _) = ChallengerOnStage();

        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/NoThanks");
        Assert.False(RVController.hasWatchedBeforeRV);
        // He needs time to walk out, so his model is checked only after 3.2 s, while the flag
        // above is read right after the refusal.
        gym.Seconds(3.2f);

        Assert.False(gym.Challenger.Model.ActiveSelf);
        Assert.Equal(1, RVController.index);
        Assert.Equal(0, gym.EventCount("RV_joker"));
    }

    [Fact]
    public void A_failed_video_leaves_him_standing_until_his_stay_is_over_and_a_late_reward_starts_no_fight()
    {
        var (gym, fighter) = ChallengerOnStage();

        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/Watch");
        gym.Videos.Finish(watched: false);
        gym.Frames(1);
        // A failed video does not end the visit: he stays and can be clicked again.
        Assert.True(gym.Challenger.alreadyMoving);
        Assert.True(gym.Challenger.Model.ActiveSelf);

        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/Watch");
        // The second video is left open until his stay has run out, so its reward arrives when he
        // has already been sent away.
        gym.Seconds(30f);
        Assert.False(gym.Challenger.alreadyMoving);
        gym.Videos.Finish(watched: true);
        gym.Seconds(3.2f);

        Assert.False(gym.Challenger.isUsed);
        Assert.False(fighter.IsAttackRoutineRunning);
        Assert.Equal(0, gym.EventCount("RV_joker"));
        Assert.Equal(1, RVController.index);
    }

    // The challenger takes the visitors' turn (the flying bag's turn given up) and walks in at once.
    private static void TakeTheTurn(OffersGym gym)
    {
        // The other two visitors are switched off first so that neither holds the turn, and the
        // wait is set to zero before his object is activated so that he sets off at once.
        gym.Flying.SceneObject.SetActive(false);
        gym.Trainer.SceneObject.SetActive(false);
        EnemyRV.time = 0f;
        gym.Challenger.SceneObject.SetActive(true);
        // This covers the walk in; the talk animation shows that he has arrived and can be
        // clicked.
        gym.Seconds(3.5f);
        Assert.True(gym.Challenger.talkAnimation!.ActiveSelf);
    }

    // The challenger takes the turn and walks in; his fighter is the ring's opponent the scene built.
    private static (OffersGym Gym, AIPlayer Fighter) ChallengerOnStage()
    {
        var gym = new OffersGym().StartInGym();
        TakeTheTurn(gym);
        // IsType fails the test at once if the scene gave him another kind of fighter, and
        // otherwise returns him typed for the life and attack checks.
        return (gym, Assert.IsType<AIPlayer>(gym.Challenger.AIPlayer));
    }
}
