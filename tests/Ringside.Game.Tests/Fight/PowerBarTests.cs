/*
 * Checks the power bar, the fever it triggers and the longer god mode on a bare FighterModel.
 * Attack fills the bar and may start a fever, ControlFewerMode starts either mode directly, and
 * Tick drains the bar, regenerates energy, runs the countdown and returns true on the tick that
 * ends the mode. The countdown object can be handed from one model to the next, which is how a
 * mode carries on in a new gym.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Tests.Fight;

public class PowerBarTests
{
    private static FighterModel PlayerModel()
    {
        // Energy is set before StartUp, and the tests rely on the maximum being 100 afterwards.
        var model = new FighterModel { energyValue = 100f, strenght = 10f, powerBar = new PowerBar(), fever = new FeverCountdown() };
        model.StartUp();
        return model;
    }

    [Fact]
    public void Attacks_every_quarter_second_fill_the_bar_on_the_eighth_and_start_a_fever()
    {
        var model = PlayerModel();
        var random = new Random(1);
        // Each attack adds 0.2 and a quarter second drains 0.3 * 0.25 = 0.075, a net gain of
        // 0.125. The eighth attack therefore reaches 0.95 - 0.075 + 0.2 = 1.075, which passes 1
        // and starts the fever.
        float[] expected = [0.2f, 0.325f, 0.45f, 0.575f, 0.7f, 0.825f, 0.95f];
        for (int i = 0; i < expected.Length; i++)
        {
            var result = model.Attack(1, false, random);
            Assert.False(result.FeverStarted);
            Assert.Equal(expected[i], model.powerBar!.powerUsing, 4);
            model.Tick(0.25f, GameMode.Training);
        }

        Assert.True(model.Attack(1, false, random).FeverStarted);
        Assert.True(model.fewerMode);
        Assert.False(model.mGodMode);
        Assert.Equal(model.maxEnergyValue, model.energyValue);
        Assert.Equal(3f, model.fever!.remainGodTime);
    }

    [Fact]
    public void Fever_makes_attacks_free_for_three_seconds_and_ends_empty_with_thirty_percent_energy()
    {
        var model = PlayerModel();
        model.powerBar!.powerUsing = 1f;
        // The 60 seconds passed here do not lengthen a plain fever, which still ends after three.
        Assert.True(model.ControlFewerMode(false, false, 60f));

        bool ended = false;
        // 179 frames are 2.983 s, just short of the end. The loop after it allows up to three more
        // frames, so float rounding in the summed frame times cannot fail the test.
        for (int frame = 0; frame < 179; frame++)
        {
            model.Attack(1, false, new Random(frame));
            Assert.Equal(100f, model.energyValue);
            Assert.Equal(1f, model.powerBar.powerUsing);
            ended |= model.Tick(1f / 60f, GameMode.Training);
        }

        Assert.False(ended);
        for (int frame = 0; frame < 3 && !ended; frame++)
        {
            ended = model.Tick(1f / 60f, GameMode.Training);
        }

        Assert.True(ended);
        Assert.False(model.fewerMode);
        Assert.Equal(0f, model.powerBar.powerUsing);
        Assert.Equal(30f, model.energyValue, 3);
        Assert.Equal(-1f, model.fever!.remainGodTime);
    }

    [Fact]
    public void Fever_needs_a_full_bar_and_no_running_mode_unless_forced()
    {
        var model = PlayerModel();
        model.powerBar!.powerUsing = 0.99f;
        Assert.False(model.ControlFewerMode(false, false, 60f));

        Assert.True(model.ControlFewerMode(true, true, 12.5f));
        Assert.True(model.mGodMode);
        Assert.Equal(1f, model.powerBar.powerUsing);
        // The bar is full now, so this refusal comes from the mode already running.
        Assert.False(model.ControlFewerMode(false, false, 60f));
    }

    [Fact]
    public void God_mode_runs_its_own_time_and_resumes_with_what_is_left()
    {
        var model = PlayerModel();
        model.ControlFewerMode(true, true, 60f);
        for (int i = 0; i < 60 * 30; i++)
        {
            Assert.False(model.Tick(1f / 60f, GameMode.Training));
        }

        float left = model.fever!.remainGodTime;
        Assert.Equal(30f, left, 1);

        // A new gym: a new fighter on the same class-wide countdown resumes as god mode.
        var next = new FighterModel { energyValue = 100f, powerBar = new PowerBar(), fever = model.fever };
        next.StartUp();
        // Lowered so that the refill on resuming is visible.
        next.energyValue = 10f;
        Assert.True(next.fever.remainGodTime > -1f);
        Assert.True(next.ControlFewerMode(true, true, next.fever.remainGodTime));
        Assert.Equal(100f, next.energyValue);

        float seconds = 0f;
        // Ticking in Wait mode shows that the countdown does not pause there. DecreaseEnergy
        // returns false throughout because the mode makes attacks free.
        while (!next.Tick(1f / 60f, GameMode.Wait))
        {
            seconds += 1f / 60f;
            Assert.False(next.DecreaseEnergy(1f));
        }

        Assert.Equal(left, seconds, 1);
    }

    [Fact]
    public void Bar_drains_without_attacks_and_resets_when_empty()
    {
        var bar = new PowerBar { powerUsing = 0.6f };
        bar.Drain(1f, fewerMode: false);
        Assert.Equal(0.3f, bar.powerUsing, 4);
        // 0.3 - 1.5 * 0.3 = -0.15: a drain does not clamp its own result, and the following one
        // brings the bar back to 0.
        bar.Drain(1.5f, fewerMode: false);
        Assert.True(bar.powerUsing < 0f, "it may dip below 0 for a frame");
        bar.Drain(0.1f, fewerMode: false);
        Assert.Equal(0f, bar.powerUsing);

        bar.powerUsing = 1f;
        // During a fever neither Drain nor Reset may lower the bar.
        bar.Drain(5f, fewerMode: true);
        bar.Reset(fewerMode: true);
        Assert.Equal(1f, bar.powerUsing);
    }

    [Fact]
    public void Drain_runs_in_wait_mode_but_regeneration_does_not()
    {
        var model = PlayerModel();
        model.energyValue = 50f;
        model.powerBar!.powerUsing = 0.5f;
        model.Tick(1f, GameMode.Wait);
        Assert.Equal(50f, model.energyValue);
        Assert.Equal(0.2f, model.powerBar.powerUsing, 4);
    }
}
