/*
 * Plays the gym's timed video offers, the flying bag and the trainer, from arrival through press,
 * video, refusal or expiry to the hand-over. RVController.index tells whose turn it is, 0 for the
 * bag and 1 for the trainer, and the static time fields hold the wait before an offer comes. These
 * values are static, so every test starts with a new OffersGym, which resets them, and StartInGym
 * must run before anything is clicked. With the hand-driven service a video stays open until
 * Finish is called.
 */
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Platform;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Offers;

public class GymOffersTests
{
    private const string FlyingIcon = "UI/FlyingRV/Bob/Icon";
    private const string TrainerModel = "World/TrainerRV/Trainer";
    private const string Watch = "RewardPanel/Panel/Box/MenuFirst/Watch";
    private const string CloseX = "RewardPanel/Panel/Box/MenuFirst/Close";

    [Fact]
    public void On_a_fresh_start_the_flying_bag_comes_at_once_and_the_trainer_is_not_about()
    {
        var gym = new OffersGym().StartInGym();
        gym.Frames(1);

        Assert.True(gym.Flying.alreadyMoving);
        Assert.True(gym.Flying.Picture.ActiveInHierarchy);
        Assert.False(gym.Trainer.SceneObject.ActiveInHierarchy);
        Assert.Equal(90f, TrainerRV.time);
    }

    [Fact]
    public void The_flying_bag_watched_turns_the_bag_golden_once_and_hands_over_to_the_trainer_at_full_wait()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(1f);

        gym.Click(FlyingIcon);
        Assert.True(gym.Panel.IsShown);
        Assert.False(gym.Flying.Picture.ActiveInHierarchy);
        gym.Click(Watch);
        Assert.False(gym.Panel.IsShown);
        gym.Videos.Finish(watched: true);
        // The watched action arrives twice on purpose. Paying twice would log two events, and a
        // second hand-over would wrap index from 1 back to 0.
        gym.Videos.Finish(watched: true);
        gym.Frames(1);

        Assert.True(gym.Find<PunchBox>().IsGolden);
        Assert.Equal(1, gym.EventCount("RV_flying"));
        Assert.True(RVController.hasWatchedBeforeRV);
        Assert.Equal(1, RVController.index);
        Assert.True(gym.Trainer.SceneObject.ActiveInHierarchy);
        Assert.False(gym.Flying.SceneObject.ActiveInHierarchy);
        // A watched offer leaves the next one its full 90 s wait, of which only the frame or so
        // since the hand-over has gone.
        Assert.InRange(TrainerRV.time, 89f, 90f);
    }

    [Fact]
    public void Pressed_and_left_open_the_flying_bag_still_leaves_after_thirty_seconds_and_its_reward_still_works()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(5f);
        gym.Click(FlyingIcon);

        // With the 5 s before the press this passes the 30 s stay, so the open panel does not stop
        // the offer's timer.
        gym.Seconds(25.5f);
        Assert.Equal(1, RVController.index);
        Assert.False(RVController.hasWatchedBeforeRV);
        Assert.True(gym.Panel.IsShown);
        // Nobody watched, so the trainer's wait is cut from 90 s to 30 s.
        Assert.InRange(TrainerRV.time, 29f, 30f);

        gym.Click(Watch);
        gym.Videos.Finish(watched: true);
        gym.Frames(1);
        Assert.True(gym.Find<PunchBox>().IsGolden);
        // The bag had already given up its turn, so the late reward must not move index a second
        // time.
        Assert.Equal(1, RVController.index);
    }

    [Fact]
    public void The_trainer_comes_after_his_wait_only_when_a_video_is_ready_and_a_watched_video_starts_god_mode()
    {
        var gym = new OffersGym().StartInGym();
        LetTheFlyingBagGo(gym);
        Assert.True(gym.Trainer.SceneObject.ActiveInHierarchy);
        // Readiness is taken away before the trainer's shortened 30 s wait runs out; the 40 s
        // below outlast it, so only the missing video holds him back.
        gym.Videos.IsRewardedVideoReady = false;

        gym.Seconds(40f);
        Assert.False(gym.Trainer.alreadyMoving);
        gym.Videos.IsRewardedVideoReady = true;
        gym.Seconds(3.5f);
        Assert.True(gym.Trainer.alreadyMoving);
        Assert.True(gym.Trainer.talkAnimation!.ActiveSelf);

        gym.Click(TrainerModel);
        Assert.True(gym.Panel.IsShown);
        Assert.True(gym.Panel.objects[0].ActiveSelf);
        Assert.False(gym.Trainer.talkAnimation.ActiveSelf);
        gym.Click(Watch);
        gym.Videos.Finish(watched: true);
        gym.Frames(1);

        // One frame after the video, more than 59 s of god mode must remain.
        Assert.True(PunchBox.remainGodModeTime > 59f);
        Assert.Equal(1, gym.EventCount("RV_trainer"));
        Assert.False(gym.Trainer.Model.ActiveSelf);
        Assert.True(RVController.hasWatchedBeforeRV);
        Assert.Equal(0, RVController.index);
        Assert.InRange(TrainerRV.time, 89f, 90f);
    }

    /// <summary>
    /// False closes the panel with its cross, true starts the video and ends it early; both must
    /// lead to the same result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refused_or_failed_trainer_video_walks_him_out_pays_nothing_and_cuts_the_next_wait(bool watchAndFail)
    {
        var gym = new OffersGym().StartInGym();
        LetTheFlyingBagGo(gym);
        // The unwatched bag leaves a wait of about 30 s, so after 31 s the trainer is in the gym
        // and can be pressed.
        gym.Seconds(31f);
        float money = Prefs.Money;
        float diamonds = Prefs.Diamond;

        gym.Click(TrainerModel);
        if (watchAndFail)
        {
            gym.Click(Watch);
            gym.Videos.Finish(watched: false);
        }
        else
        {
            gym.Click(CloseX);
        }

        gym.Frames(1);
        Assert.False(gym.Panel.IsShown);
        Assert.False(RVController.hasWatchedBeforeRV);
        // The turn is still his while he walks out; index returns to 0 only once he has left,
        // within the 3.2 s below.
        Assert.Equal(1, RVController.index);
        gym.Seconds(3.2f);

        Assert.Equal(0, RVController.index);
        Assert.False(gym.Trainer.SceneObject.ActiveInHierarchy);
        Assert.True(PunchBox.remainGodModeTime <= 0f);
        Assert.Equal((money, diamonds), (Prefs.Money, Prefs.Diamond));
        // A refusal shortens the flying bag's wait too, to at most 30 s in place of its usual 60
        // s.
        Assert.True(FlyingRV.time <= 30f);
        Assert.Equal(0, gym.EventCount("RV_trainer"));
    }

    [Fact]
    public void A_refused_request_closes_the_panel_and_leaves_the_offer_until_its_stay_ends()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(1f);
        gym.Click(FlyingIcon);
        // The video becomes unavailable after the panel has opened, so the refusal happens at the
        // press on Watch. Shown stays empty and the bag keeps its turn.
        gym.Videos.IsRewardedVideoReady = false;

        gym.Click(Watch);
        gym.Frames(1);

        Assert.False(gym.Panel.IsShown);
        Assert.Empty(gym.Videos.Shown);
        Assert.Equal(0, RVController.index);
        Assert.True(gym.Flying.alreadyMoving);
        Assert.False(gym.Find<PunchBox>().IsGolden);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_offer_ever_comes_in_never_mode_nor_in_the_first_scene_of_a_new_installation(bool newInstallation)
    {
        // The new installation keeps the hand-driven service, which is ready, so there the
        // first-run state alone must hold the offers back. In the other case the mode does it.
        var gym = newInstallation ? new OffersGym(newInstallation: true) : new OffersGym(RewardedVideoMode.Never);

        gym.StartInGym();
        // 200 s is longer than a 90 s wait and a 30 s stay together, so an offer that was merely
        // late would show up.
        gym.Seconds(200f);

        Assert.False(gym.Flying.alreadyMoving);
        Assert.False(gym.Flying.Picture.ActiveInHierarchy);
        Assert.False(gym.Trainer.Model.ActiveInHierarchy);
        Assert.Equal(0, RVController.index);
    }

    [Fact]
    public void Instant_mode_carries_a_watched_offer_through_on_the_next_frame()
    {
        var gym = new OffersGym(RewardedVideoMode.Instant).StartInGym();
        gym.Seconds(1f);

        gym.Click(FlyingIcon);
        gym.Click(Watch);
        // No Finish is needed, because the instant service delivers the watched action itself on
        // the next frame.
        gym.Frames(1);

        Assert.True(gym.Find<PunchBox>().IsGolden);
        Assert.Equal(1, RVController.index);
    }

    // The flying bag's 30 s run out with nobody pressing it; the turn passes to the visitors.
    private static void LetTheFlyingBagGo(OffersGym gym)
    {
        gym.Seconds(30.5f);
        Assert.Equal(1, RVController.index);
    }
}
