/*
 * Runs the gym scene with its punch bags and checks the two timed boosts, golden bag and god mode,
 * through what the player sees: the countdown ring, the bag's material and which bag is active.
 * Tests raise hub events, let the host run for simulated seconds and then read the bags and the
 * PunchBox remaining times. Those times are static and carry a boost from one scene to the next,
 * so a test that resumes a boost sets them before it calls InGym. A remaining time of -1 is what a
 * finished boost leaves behind, while 0 is what the resumed boost writes to the other one.
 */
using Ringside.Engine.Mathematics;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

public class BoostRingTests
{
    private static void AssertBetween(Color from, Color to, Color actual)
    {
        // Min and Max let the two colours come in either order on each channel; the small margin
        // absorbs float rounding.
        Assert.InRange(actual.R, Math.Min(from.R, to.R) - 1e-4f, Math.Max(from.R, to.R) + 1e-4f);
        Assert.InRange(actual.G, Math.Min(from.G, to.G) - 1e-4f, Math.Max(from.G, to.G) + 1e-4f);
        Assert.InRange(actual.B, Math.Min(from.B, to.B) - 1e-4f, Math.Max(from.B, to.B) + 1e-4f);
    }

    /// <summary>
    /// The label drops the fraction of the time left: 60 - 0.05 = 59.95 shows 59, 60 - 30.5 = 29.5
    /// shows 29, and 60 - 59.5 = 0.5 shows 0 while the ring is still active.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "59")]
    [InlineData(30.5f, "29")]
    [InlineData(59.5f, "0")]
    public void A_golden_bag_counts_whole_seconds_down_on_its_ring(float elapsed, string label)
    {
        var gym = new PunchBagGym().InGym();
        gym.Hub.GoldenPunchBagGet();

        gym.Host.RunFor(elapsed);

        var ring = gym.Bag.CircleTime!;
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.Equal(label, ring.textTime!.Value);
        // The image must mirror the ring's own model, so fill and colour are compared with that
        // model and not with fixed numbers.
        Assert.Equal(ring.Ring.Fill, ring.image!.FillAmount);
        Assert.Equal(CircleTimeRing.ColorAt(ring.Ring.Fill), ring.image.Color);
        Assert.Equal(60f - elapsed, PunchBox.remaingoldenPunchTime, 1);
    }

    [Fact]
    public void The_ring_turns_from_green_through_yellow_at_half_to_red()
    {
        var gym = new PunchBagGym().InGym();
        gym.Hub.GoldenPunchBagGet();
        var image = gym.Bag.CircleTime!.image!;

        // Read before any time has passed, so the ring must already have its full colour when the
        // boost starts.
        Assert.Equal(CircleTimeRing.Full, image.Color);
        gym.Host.RunFor(30f);
        // After 30 of 60 seconds the fill is about one half, where the colour is the middle one;
        // the loose precision allows for frame steps.
        Assert.Equal(CircleTimeRing.Half.G, image.Color.G, 1);
        Assert.Equal(1f, image.Color.R, 2);
        gym.Host.RunFor(29.9f);
        AssertBetween(CircleTimeRing.Half, CircleTimeRing.Empty, image.Color);
        // With 0.1 s left the fill is about 0.0017, so the colour is only about 0.3 percent of the
        // way from Empty up to Half and hardly any green remains.
        Assert.True(image.Color.G < 0.02f);
    }

    [Fact]
    public void The_golden_bag_doubles_its_look_for_sixty_seconds_then_puts_the_skin_back_once()
    {
        var gym = new PunchBagGym().InGym();
        // Taken before the boost swaps the material, so the end of the test can prove that the
        // very same instance comes back.
        var skin = gym.Bag.mesh!.Material;
        int finished = 0;
        gym.Hub.OnGoldenPunchFinished += () => finished++;

        gym.Hub.GoldenPunchBagGet();
        Assert.Same(gym.Bag.goldenPunchBag, gym.Bag.mesh.Material);
        Assert.True(gym.Bag.goldEffect!.ActiveSelf);

        // Stopping at 59.9 s and again at 60.1 s brackets the end, so the event can come neither
        // early nor twice.
        gym.Host.RunFor(59.9f);
        Assert.Equal(0, finished);
        gym.Host.RunFor(0.2f);

        Assert.Equal(1, finished);
        Assert.Same(skin, gym.Bag.mesh.Material);
        Assert.False(gym.Bag.goldEffect.ActiveSelf);
        Assert.False(gym.Bag.CircleTime!.SceneObject.ActiveSelf);
        Assert.Equal(-1f, PunchBox.remaingoldenPunchTime);
        // The bag's own timer is back at the full 60 seconds, ready for another boost.
        Assert.Equal(60f, gym.Bag.time);
    }

    [Fact]
    public void A_golden_bag_resumed_with_twelve_and_a_half_seconds_starts_its_ring_there_and_ends_on_time()
    {
        var gym = new PunchBagGym();
        // Must be set before InGym, because the bag picks up the leftover time when the gym scene
        // starts.
        PunchBox.remaingoldenPunchTime = 12.5f;
        gym.InGym();
        var ring = gym.Bag.CircleTime!;
        int finished = 0;
        gym.Hub.OnGoldenPunchFinished += () => finished++;

        Assert.True(gym.Bag.IsGolden);
        Assert.Equal("12", ring.textTime!.Value);
        // The fill is measured against the full 60 seconds and not against the resumed time: 12.5
        // / 60 is about 0.21, which lies in the lower half of the colour range.
        Assert.Equal(12.5f / 60f, ring.image!.FillAmount, 2);
        AssertBetween(CircleTimeRing.Half, CircleTimeRing.Empty, ring.image.Color);
        Assert.Equal(0f, PunchBox.remainGodModeTime);

        // Leaves about 0.2 s, so the next 0.3 s must cross the end; a ring that restarted at 60
        // would fail here.
        gym.Host.RunFor(12.3f);
        Assert.Equal(0, finished);
        gym.Host.RunFor(0.3f);
        Assert.Equal(1, finished);
        Assert.False(gym.Bag.IsGolden);
        Assert.Equal(60f, gym.Bag.time);
    }

    [Fact]
    public void God_mode_swaps_in_the_trainers_bag_which_takes_the_blows_until_it_ends()
    {
        var gym = new PunchBagGym().InGym();
        int finished = 0;
        gym.Hub.OnGodModeFinished += () => finished++;

        gym.Hub.UsedGodMode();
        // One frame takes the time just below 60, which is why the trainer's label reads 59.
        gym.Host.Step(PunchBagGym.Frame);
        Assert.False(gym.Bag.SceneObject.ActiveSelf);
        Assert.True(gym.Trainer.SceneObject.ActiveSelf);
        Assert.Equal("59", gym.Trainer.CircleTime!.textTime!.Value);

        gym.Punch();
        gym.Host.Step(PunchBagGym.Frame);
        // The blow counts for the trainer's bag alone, and a single bag sound shows that the
        // hidden bag does not react as well.
        Assert.Equal(1, gym.Trainer.PunchCount);
        Assert.Equal(0, gym.Bag.PunchCount);
        Assert.Equal(1, gym.BagSounds());

        // Some frames have already passed since the start, so 60 more seconds go past the end of
        // the boost.
        gym.Host.RunFor(60f);
        Assert.Equal(1, finished);
        Assert.True(gym.Bag.SceneObject.ActiveSelf);
        Assert.True(gym.Bag.chain!.ActiveSelf);
        Assert.False(gym.Trainer.SceneObject.ActiveSelf);
        Assert.Equal(-1f, PunchBox.remainGodModeTime);
    }

    [Fact]
    public void God_mode_keeps_counting_in_the_ring_and_resumes_with_what_is_left_in_the_next_gym()
    {
        var gym = new PunchBagGym().InGym();
        gym.Hub.UsedGodMode();
        gym.Host.RunFor(20f);
        gym.InRing();
        gym.Host.RunFor(10f);
        // The clock ran in both scenes: 60 - 20 - 10 = 30, with some room for frame steps.
        Assert.InRange(PunchBox.remainGodModeTime, 29.8f, 30.1f);

        // Leaves time on both boosts at once. God mode is resumed, and the golden time is dropped
        // to 0 instead of waiting for its turn.
        PunchBox.remaingoldenPunchTime = 5f;
        gym.InGym();
        int finished = 0;
        gym.Hub.OnGodModeFinished += () => finished++;

        Assert.True(gym.Trainer.SceneObject.ActiveSelf);
        Assert.False(gym.Bag.SceneObject.ActiveSelf);
        Assert.False(gym.Bag.IsGolden);
        Assert.Equal(0f, PunchBox.remaingoldenPunchTime);
        Assert.Equal("29", gym.Trainer.CircleTime!.textTime!.Value);
        // About 30 s were left, so 29.6 s must not finish the boost and 0.4 s more must.
        gym.Host.RunFor(29.6f);
        Assert.Equal(0, finished);
        gym.Host.RunFor(0.4f);
        Assert.Equal(1, finished);
        Assert.True(gym.Bag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_boost_that_runs_out_away_from_the_gym_resumes_nothing()
    {
        var gym = new PunchBagGym().InGym();
        gym.Hub.GoldenPunchBagGet();
        gym.InRing();
        // One second longer than the boost, so it expires while no gym is there to show it; the -1
        // it leaves must not be read as time to resume.
        gym.Host.RunFor(61f);

        Assert.Equal(-1f, PunchBox.remaingoldenPunchTime);
        gym.InGym();
        Assert.False(gym.Bag.IsGolden);
        Assert.False(gym.Bag.CircleTime!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_challenger_hides_the_bags_and_its_end_brings_the_regular_bag_back()
    {
        var gym = new PunchBagGym().InGym();
        gym.Hub.UsedGodMode();
        gym.Host.RunFor(5f);

        gym.Hub.UsedChallangerRV();
        Assert.False(gym.Bag.SceneObject.ActiveSelf);
        Assert.False(gym.Trainer.SceneObject.ActiveSelf);
        // The golden time is cleared as well, although only god mode was running.
        Assert.Equal(-1f, PunchBox.remaingoldenPunchTime);

        gym.Hub.ChallangerRVFinished();
        Assert.True(gym.Bag.SceneObject.ActiveSelf);
        Assert.True(gym.Bag.chain!.ActiveSelf);
        Assert.False(gym.Trainer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void God_mode_during_a_golden_bag_ends_the_gold_instead_of_leaving_it_on()
    {
        var gym = new PunchBagGym().InGym();
        var skin = gym.Bag.mesh!.Material;
        gym.Hub.GoldenPunchBagGet();
        gym.Host.RunFor(10f);

        gym.Hub.UsedGodMode();
        // God mode starts with 50 s of gold left and outlasts it, so by the time the regular bag
        // returns it must wear its normal skin.
        gym.Host.RunFor(61f);

        Assert.True(gym.Bag.SceneObject.ActiveSelf);
        Assert.Same(skin, gym.Bag.mesh.Material);
        Assert.Equal(-1f, PunchBox.remaingoldenPunchTime);
    }
}
