using Ringside.Game.Fight;
using Ringside.Game.Offers;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Offers;

/// <summary>
/// The challenger's visit on the real gym, with a stand-in for his fighter: the bonus fight itself (the
/// ring's opponent attacking and the knock-out's pay-out) belongs to the fighter, so these tests raise its
/// end as the fighter would.
/// </summary>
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
        gym.Videos.Finish(watched: true);
        gym.Frames(1);

        Assert.True(gym.Challenger.IsFighting);
        Assert.True(fighter.Enabled);
        Assert.Equal(1, arenas);
        Assert.Equal(OffersPart.FightSpot, gym.Challenger.Model.Transform.LocalPosition);
        Assert.Equal(1, gym.EventCount("RV_joker"));
        gym.Seconds(40f);
        Assert.True(gym.Challenger.IsFighting);

        fighter.model.lifeValue = 0f;
        gym.Hub.ChallangerRVFinished();
        gym.Hub.ChallangerRVFinished();

        Assert.False(gym.Challenger.Model.ActiveSelf);
        Assert.False(fighter.Enabled);
        Assert.True(RVController.hasWatchedBeforeRV);
        Assert.Equal(1, RVController.index);
        Assert.InRange(EnemyRV.time, 89f, 90f);
    }

    [Fact]
    public void Refused_he_walks_out_and_the_next_wait_is_cut()
    {
        var (gym, _) = ChallengerOnStage();

        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/NoThanks");
        Assert.False(RVController.hasWatchedBeforeRV);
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
        Assert.True(gym.Challenger.alreadyMoving);
        Assert.True(gym.Challenger.Model.ActiveSelf);

        gym.Click(Challenger);
        gym.Click("RewardPanel/Panel/Box/WithRefusal/Watch");
        gym.Seconds(30f);
        Assert.False(gym.Challenger.alreadyMoving);
        gym.Videos.Finish(watched: true);
        gym.Seconds(3.2f);

        Assert.False(gym.Challenger.isUsed);
        Assert.False(fighter.Enabled);
        Assert.Equal(0, gym.EventCount("RV_joker"));
        Assert.Equal(1, RVController.index);
    }

    // The challenger, given a stand-in fighter and a place among the visitors, takes the turn and walks in.
    private static (OffersGym Gym, StandInFighter Fighter) ChallengerOnStage()
    {
        var gym = new OffersGym().StartInGym();
        var challenger = gym.Challenger;
        var fighter = challenger.Model.AddComponent<StandInFighter>();
        fighter.Initialize(gym.Hub);
        fighter.Enabled = false;
        challenger.AIPlayer = fighter;
        gym.Find<RandomSelector>().behaviours.Insert(0, challenger);
        challenger.Initialize(gym.Rotation);
        gym.Flying.SceneObject.SetActive(false);
        EnemyRV.time = 0f;
        challenger.SceneObject.SetActive(true);
        gym.Seconds(3.5f);
        Assert.True(challenger.talkAnimation!.ActiveSelf);
        return (gym, fighter);
    }

    private sealed class StandInFighter : Character
    {
    }
}
