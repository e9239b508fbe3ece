/*
 * Drives the gym's punch bag with simulated blows and advances the host clock by hand to check the
 * bag's answers: count, sound, haptics, particles, swing and flash. Further tests cover the stored
 * bag choice, the cooldown button, the knock-out banner and memory allocation. Timings are sampled
 * between steps of simulated time, so the expected ranges depend on the durations passed to
 * RunFor.
 */
using Ringside.Engine.Mathematics;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Training;
using Ringside.Game.Tests.Support;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// xUnit runs the tests of one collection one after another, so this class never runs beside
/// another class that joins the same collection.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public class PunchBoxTests
{
    [Fact]
    public void Blows_at_ten_per_second_each_get_one_reaction_sound_and_haptic_pulse()
    {
        var gym = new PunchBagGym().InGym();

        for (int i = 0; i < 20; i++)
        {
            // The remainder cycles the cast through the values 0 to 3, so blow types alternate and
            // successive blows differ.
            gym.Punch((PunchType)(i % 4));
            gym.Host.RunFor(0.1f);
        }

        Assert.Equal(20, gym.Bag.PunchCount);
        Assert.Equal(0, gym.Trainer.PunchCount);
        Assert.Equal(20, gym.BagSounds());
        Assert.Equal(20, gym.Haptics.Pulses.Count);
        Assert.All(gym.Haptics.Pulses, p => Assert.Equal(HapticType.MediumImpact, p));
    }

    [Fact]
    public void A_blow_throws_dust_and_sparks_at_the_impact_point()
    {
        var gym = new PunchBagGym().InGym();
        var effect = gym.Bag.effectDamage!;
        Assert.Equal(0, effect.dust!.AliveCount + effect.sparks!.AliveCount);

        gym.Punch();
        gym.Host.Step(PunchBagGym.Frame);

        // One frame after the blow the full configured counts are alive, so the particles come out
        // as a single burst; within the next second they have all expired.
        Assert.Equal(effect.dustCount, effect.dust.AliveCount);
        Assert.Equal(effect.sparkCount, effect.sparks.AliveCount);
        gym.Host.RunFor(1f);
        Assert.Equal(0, effect.dust.AliveCount + effect.sparks.AliveCount);
    }

    [Theory]
    [InlineData(PunchType.LeftPunch)]
    [InlineData(PunchType.RightPunch)]
    [InlineData(PunchType.LeftKick)]
    [InlineData(PunchType.RightKick)]
    public void The_bag_swings_by_a_reaction_of_the_punch_type_and_comes_back_to_rest(PunchType type)
    {
        var gym = new PunchBagGym().InGym();
        var animator = gym.Bag.animator!;
        // A punch type can map to several animations, so the test accepts any one of them instead
        // of expecting a fixed state.
        var allowed = gym.Hub.PunchManager.PunchStates.First(s => s.PunchType == type).CurrentAnimation;

        gym.Punch(type);
        gym.Host.RunFor(0.1f);

        Assert.Contains(allowed, a => animator.IsInState(a.ToString()));
        Assert.NotEqual(System.Numerics.Quaternion.Identity, gym.Bag.SceneObject.Find("Pivot")!.Transform.LocalRotation);
        gym.Host.RunFor(1.5f);
        Assert.True(animator.IsInState(PunchBagAnimations.IDLE));
        // -1 is the animator value at rest; the hit value has to return to it along with the idle
        // state.
        Assert.Equal(-1, animator.GetInteger(PunchBagAnimations.HIT_VALUE));
    }

    [Fact]
    public void The_flash_rises_and_falls_in_two_tenths_and_a_new_blow_restarts_it_from_the_bag_colour()
    {
        var gym = new PunchBagGym().InGym();
        var mesh = gym.Bag.mesh!;

        gym.Punch();
        gym.Host.RunFor(0.1f);
        // The flash lasts 0.2 s, so 0.1 s is about its peak.
        Assert.InRange(mesh.ExtraEmission.R, 0.15f, 0.2f);

        gym.Punch();
        // Read before any frame runs: the second blow itself puts the emission back to black, so
        // flashes do not add up. At 0.05 s it is rising again, and 0.25 s after the blow it is
        // over.
        Assert.Equal(Color.Black, mesh.ExtraEmission);
        gym.Host.RunFor(0.05f);
        Assert.InRange(mesh.ExtraEmission.R, 0.05f, 0.15f);

        gym.Host.RunFor(0.2f);
        Assert.Equal(Color.Black, mesh.ExtraEmission);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_bag_wears_the_stored_choice_and_a_first_run_wears_the_first_bag(int stored)
    {
        var gym = new PunchBagGym();
        // For 0 the key is left out of the store, which makes that row the first run: a missing
        // choice must resolve to punchBags[0].
        if (stored != 0)
        {
            gym.Store.SetInt("PunchBag", stored);
        }

        gym.InGym();

        Assert.Same(gym.Hub.ProductManager.punchBags[stored].Material, gym.Bag.mesh!.Material);
    }

    [Fact]
    public void The_cooldown_button_fills_then_pulses_once_and_a_press_restarts_it_except_in_wait_mode()
    {
        var gym = new PunchBagGym().InGym();
        var button = gym.Host.Scenes.Active!.FindComponent<BoxingImage>()!;

        // Half full after 2.5 s means a fill of about 5 s, so the next 2.6 s end at 5.1 s, just
        // past the point where the button becomes interactable.
        gym.Host.RunFor(2.5f);
        Assert.InRange(button.ImageBar!.FillAmount, 0.45f, 0.55f);
        Assert.False(button.Button!.Interactable);
        Assert.False(button.IsPulsing);

        gym.Host.RunFor(2.6f);
        Assert.True(button.Button.Interactable);
        Assert.True(button.IsPulsing);

        // In Wait mode ClickedReset must change nothing, so the pulse goes on. The same call in
        // Training empties the button and stops the pulse.
        gym.Hub.modeGame = GameMode.Wait;
        button.ClickedReset();
        gym.Host.Step(PunchBagGym.Frame);
        Assert.True(button.IsPulsing);

        gym.Hub.modeGame = GameMode.Training;
        button.ClickedReset();
        gym.Host.Step(PunchBagGym.Frame);
        Assert.False(button.IsPulsing);
        Assert.False(button.Button.Interactable);
        // The pulse changes the scale, so a reset has to put it back to one, or the button would
        // stay at whatever size the pulse had reached.
        Assert.Equal(System.Numerics.Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_ring_shows_the_knock_out_banner_and_shrinks_it_away()
    {
        var gym = new PunchBagGym().InRing();
        var banner = gym.Hub.PunchManager.KOObject!;
        Assert.False(banner.ActiveSelf);

        gym.Hub.PunchManager.PlayKOAnimation();
        gym.Host.RunFor(0.5f);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 2);

        gym.Hub.PunchManager.CloseKOAnimation();
        // The banner is still active at 0.45 s and gone at 0.55 s, so it is deactivated only when
        // its shrink of about half a second ends.
        gym.Host.RunFor(0.45f);
        Assert.True(banner.ActiveSelf);
        gym.Host.RunFor(0.1f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void Blows_on_a_warm_gym_allocate_nothing_in_the_bag()
    {
        var gym = new PunchBagGym().InGym();

        // Past the cooldown button's first pulse, which starts a tween once.
        for (int i = 0; i < 60; i++)
        {
            gym.Punch((PunchType)(i % 4));
            gym.Host.RunFor(0.1f);
        }

        // The recorders keep their capacity, so recording the next blows allocates nothing either.
        gym.Sound.Effects.Clear();
        gym.Haptics.Pulses.Clear();
        // The counter covers the current thread only, and the blows and frames run on it. The 60
        // warm-up blows took 6 s and filled the recorders beyond the 30 entries added below.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            gym.Punch((PunchType)(i % 4));
            gym.Host.RunFor(0.1f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
