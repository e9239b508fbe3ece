/*
 * Covers when a rewarded video may be requested and when it pays. HasRewarded turns true once a
 * pause counted in game time has run out, while IsRewardedReady follows the video service and
 * stays false in the first scene of a new installation. A plain request waits for the first; a
 * forced one passes over the pause but needs the second. Either kind starts the pause again when
 * it shows a video, and the tests finish the videos by hand through gym.Videos.
 */
using Ringside.Game.Core;
using Ringside.Game.Offers;

namespace Ringside.Game.Tests.Offers;

public class AdManagerTests
{
    /// <summary>
    /// In seconds: longer than the 2 s pause that a shown video sets, with half a second to spare.
    /// </summary>
    private const float PastThePause = 2.5f;

    [Fact]
    public void Right_after_the_program_starts_the_plain_offer_waits_a_second_even_with_a_ready_video()
    {
        var gym = new OffersGym().StartInGym();

        Assert.False(gym.Ads.HasRewarded);
        Assert.True(gym.Ads.IsRewardedReady);
        gym.Seconds(1f);
        Assert.True(gym.Ads.HasRewarded);
    }

    [Fact]
    public void A_second_plain_request_within_the_pause_does_nothing()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(PastThePause);
        int paid = 0;

        gym.Ads.ShowRewarded(() => paid++);
        gym.Seconds(1.5f);
        // Only 1.5 s of the 2 s pause have gone, so this request is dropped; 0.6 s later, at 2.1
        // s, the next one is carried out. The step of 10 would show which request had paid.
        gym.Ads.ShowRewarded(() => paid += 10);

        Assert.Single(gym.Videos.Shown);
        gym.Videos.Finish(watched: true);
        Assert.Equal(1, paid);
        gym.Seconds(0.6f);
        gym.Ads.ShowRewarded(() => paid += 10);
        Assert.Equal(2, gym.Videos.Shown.Count);
    }

    [Fact]
    public void A_forced_request_right_after_another_is_carried_out_and_sets_the_pause_again()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(PastThePause);

        gym.Ads.ShowRewarded(null, true, null);
        gym.Ads.ShowRewarded(null, true, null);

        Assert.Equal(2, gym.Videos.Shown.Count);
        // Read with no frame in between, so the second request has set the full 2 s itself.
        Assert.Equal(2f, AdManager.timeRewarded);
        Assert.False(gym.Ads.HasRewarded);
        Assert.Equal(2, gym.EventCount("AD_Display"));
    }

    [Fact]
    public void An_unforced_or_unready_forced_request_calls_neither_action()
    {
        var gym = new OffersGym().StartInGym();
        int called = 0;

        // This request is not forced and the next is forced without a ready video. Both refusals
        // are silent: not even the failure action runs.
        gym.Ads.ShowRewarded(() => called++, false, () => called++);
        gym.Videos.IsRewardedVideoReady = false;
        gym.Ads.ShowRewarded(() => called++, true, () => called++);
        gym.Frames(2);

        Assert.Empty(gym.Videos.Shown);
        Assert.Equal(0, called);
        Assert.Equal(0, gym.EventCount("AD_Display"));
    }

    [Fact]
    public void In_the_first_scene_of_a_new_installation_only_the_plain_request_works()
    {
        var gym = new OffersGym(newInstallation: true).StartInGym();
        gym.Seconds(PastThePause);

        Assert.False(gym.Ads.IsRewardedReady);
        Assert.True(gym.Ads.HasRewarded);
        gym.Ads.ShowRewarded(null, true, null);
        Assert.Empty(gym.Videos.Shown);
        gym.Ads.ShowRewarded(() => { });
        Assert.Single(gym.Videos.Shown);

        // Another load ends the first scene of the installation, so the forced way opens although
        // the service itself has not changed.
        gym.Host.LoadScene(SceneNames.SCENE_TRAINING);
        gym.Host.Step(OffersGym.Frame);
        Assert.True(gym.Ads.IsRewardedReady);
    }

    [Fact]
    public void The_availability_event_is_raised_once_per_availability()
    {
        var gym = new OffersGym().StartInGym();
        int raised = 0;
        gym.Ads.OnRewardedAdsReady += () => raised++;

        gym.Seconds(PastThePause);
        Assert.Equal(1, raised);

        // The end of the pause after a forced request does not raise the event again. After the
        // plain request below it does, somewhere between 1 s and 2.5 s.
        gym.Ads.ShowRewarded(null, true, null);
        gym.Seconds(PastThePause);
        Assert.Equal(1, raised);

        gym.Ads.ShowRewarded(() => { });
        gym.Seconds(1f);
        Assert.Equal(1, raised);
        gym.Seconds(1.5f);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void The_pause_runs_on_game_time_and_stops_at_a_time_scale_of_zero()
    {
        var gym = new OffersGym().StartInGym();
        gym.Host.Clock.TimeScale = 0f;

        gym.Seconds(PastThePause);

        Assert.False(gym.Ads.HasRewarded);
    }

    [Fact]
    public void A_reward_delivered_twice_pays_once_and_one_delivered_after_its_scene_pays_nothing()
    {
        var gym = new OffersGym().StartInGym();
        gym.Seconds(PastThePause);
        int paid = 0;
        int failed = 0;

        gym.Ads.ShowRewarded(() => paid++, true, () => failed++);
        // Holding the two actions themselves lets the test call them twice and after their scene
        // has gone.
        var (watched, fail) = gym.Videos.Shown[0];
        watched!();
        watched();
        Assert.Equal(1, paid);

        gym.Ads.ShowRewarded(() => paid++, true, () => failed++);
        var (late, lateFail) = gym.Videos.Shown[1];
        gym.Host.LoadScene(SceneNames.SCENE_TRAINING);
        gym.Host.Step(OffersGym.Frame);
        // These calls must be ignored without throwing: the second video belongs to the unloaded
        // scene, and the first has already paid, so its failure action may not run either.
        var error = Record.Exception(() =>
        {
            late!();
            lateFail!();
            fail!();
        });

        Assert.Null(error);
        Assert.Equal(1, paid);
        Assert.Equal(0, failed);
    }
}
