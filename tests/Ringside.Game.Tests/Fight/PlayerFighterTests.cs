/*
 * Follows a fighter from a tap to what it earns and costs: attack, landed blow, income, energy,
 * and the fever and god modes that suspend the cost. Taps enter through Hub.ClickedScreen,
 * Host.Step moves the animation on, and hub events report attacks and blows. Player.powerUsing and
 * Player.remainGodTime belong to the type, so they outlast a player object when a scene loads,
 * whereas gym.Shown has to be read again. Several tests set model values directly to reach a state
 * without playing up to it.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Tests.Support;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

[Collection(ProcessWideCollection.Name)]
public class PlayerFighterTests
{
    /// <summary>
    /// A tap on every sixth of 240 frames makes 40 bursts in four seconds. Two taps in one frame
    /// must not count an attack that lands no blow, and the case with burnout level 35 repeats the
    /// check with a larger supply of energy.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 35)]
    public void Taps_at_ten_a_second_each_land_one_blow_and_pay_its_income(int tapsPerBurst, int burnoutLevel)
    {
        var gym = new GymFighter(burnoutLevel: burnoutLevel).Load();
        int attacks = 0, blows = 0, effects = 0;
        gym.Hub.OnGivedDamaged += (_, _) => attacks++;
        gym.Hub.OnPlayerPunched += _ => blows++;
        // A blow is reported by one of two events, so both feed the same counter.
        gym.Hub.OnPlayerPunchedRot += (_, _) => blows++;
        gym.Hub.OnMoneyEffectPlayed += _ => effects++;
        float income = gym.Hub.UpgradeManager.GetIncome();
        float moneyBefore = Prefs.Money;

        for (int frame = 0; frame < 240; frame++)
        {
            if (frame % 6 == 0)
            {
                for (int t = 0; t < tapsPerBurst; t++)
                {
                    gym.Hub.ClickedScreen(1, true);
                }
            }

            gym.Host.Step(GymFighter.Frame);
        }

        // Lets the last punch land; an attack still under way would leave the blows one short.
        gym.Run(0.8f);
        // Without a lower bound the equal counts below would also hold for no attack at all.
        Assert.True(attacks >= 10, $"only {attacks} attacks");
        Assert.Equal(attacks, blows);
        Assert.Equal(blows, effects);
        Assert.Equal(moneyBefore + (blows * income), Prefs.Money, 2);
    }

    [Fact]
    public void A_tap_starts_the_punch_in_the_same_frame_and_entering_it_clears_the_request()
    {
        var gym = new GymFighter().Load();
        var animator = gym.Shown.animator!;

        gym.Hub.ClickedScreen(1, true);
        gym.Host.Step(GymFighter.Frame);

        // Indexed by lastAttackType, so the order of the states matters.
        string[] attackStates = [FighterAnimations.LEFT_PUNCH, FighterAnimations.RIGHT_PUNCH, FighterAnimations.LEFT_KICK, FighterAnimations.RIGHT_KICK];
        Assert.Equal(attackStates[gym.Shown.model.lastAttackType], animator.CurrentStateName);
        Assert.Equal(PlayerAnimations.CLEARED, animator.GetInteger(PlayerAnimations.ATTACK_TYPE));
        Assert.Equal(PlayerAnimations.CLEARED, animator.GetInteger(PlayerAnimations.HIT_TYPE));
        Assert.True(gym.Shown.alreadyPlayingAnim);

        gym.Run(0.8f);
        Assert.Equal(FighterAnimations.IDLE, animator.CurrentStateName);
        Assert.False(gym.Shown.alreadyPlayingAnim);
    }

    [Fact]
    public void Special_move_hits_five_times_strength_after_a_third_of_a_real_second_and_blocks_attacks_for_one()
    {
        var gym = new GymFighter().Load();
        var damages = new List<float>();
        gym.Hub.OnGivedDamaged += (_, damage) => damages.Add(damage);
        float strength = gym.Shown.Strenght;
        // At a tenth of game speed, 0.35 real seconds are only 0.035 of game time, so a delay
        // counted on game time would fail the checks below.
        gym.Host.Clock.TimeScale = 0.1f;

        gym.Control.SpecialMove();
        gym.Run(0.25f);
        Assert.Empty(damages);
        gym.Run(0.1f);
        Assert.Equal([5f * strength], damages);

        gym.Hub.ClickedScreen(1, true);
        Assert.Single(damages);
        // 0.25 + 0.1 + 0.7 = 1.05 seconds since the move, just past the one-second block.
        gym.Run(0.7f);
        gym.Hub.ClickedScreen(1, true);
        Assert.Equal([5f * strength, strength], damages);
    }

    [Fact]
    public void Special_move_does_nothing_while_waiting()
    {
        var gym = new GymFighter().Load();
        int attacks = 0;
        gym.Hub.OnGivedDamaged += (_, _) => attacks++;
        gym.Hub.modeGame = GameMode.Wait;

        gym.Control.SpecialMove();
        // Long enough for the delayed blow to have landed, had the move been accepted.
        gym.Run(0.5f);

        Assert.Equal(0, attacks);
    }

    [Fact]
    public void Fever_from_a_full_bar_makes_attacks_free_then_ends_with_thirty_percent_energy()
    {
        var gym = new GymFighter().Load();
        var player = gym.Shown;
        // Just short of full, so the next attack tips the bar over and starts the fever.
        Player.powerUsing = 0.9f;

        gym.Hub.ClickedScreen(1, true);
        Assert.True(player.model.fewerMode);
        Assert.False(player.model.mGodMode);
        Assert.Equal(player.model.maxEnergyValue, player.model.energyValue);
        gym.Run(0.2f);
        gym.Hub.ClickedScreen(1, true);
        Assert.Equal(player.model.maxEnergyValue, player.model.energyValue, 2);

        gym.Run(3f);
        Assert.False(player.model.fewerMode);
        Assert.Equal(0f, Player.powerUsing);
        Assert.Equal(-1f, Player.remainGodTime);
        // The upper bound leaves a tenth for energy that returned between the end of the fever and
        // this check.
        Assert.InRange(player.model.energyValue, 0.3f * player.model.maxEnergyValue, 0.3f * player.model.maxEnergyValue * 1.1f);
    }

    [Fact]
    public void God_mode_resumes_in_the_next_gym_with_the_seconds_left()
    {
        var gym = new GymFighter().Load();
        gym.Hub.UsedGodMode();
        gym.Run(10f);
        // 60 seconds less the 10 played, compared as whole seconds so that single frames do not
        // matter.
        Assert.Equal(50f, Player.remainGodTime, 0);

        gym.Load();
        var player = gym.Shown;
        Assert.True(player.model.mGodMode);
        Assert.True(player.model.fewerMode);
        Assert.Equal(50f, Player.remainGodTime, 0);
        Assert.Equal(1f, Player.powerUsing);
    }

    /// <summary>
    /// 50 seconds are left on leaving the gym: 20 away leave 30, 49 leave 1, and 55 use them up,
    /// which reads as -1 for no countdown.
    /// </summary>
    [Theory]
    [InlineData(20f, 30f)]
    [InlineData(49f, 1f)]
    [InlineData(55f, -1f)]
    public void God_mode_keeps_counting_on_game_time_while_the_player_is_in_the_ring(float secondsAway, float leftBack)
    {
        var gym = new GymFighter().Load();
        gym.Hub.UsedGodMode();
        gym.Run(10f);

        gym.Load(SceneNames.SCENE_MATCH);
        gym.Run(secondsAway);
        gym.Load();

        var player = gym.Shown;
        Assert.Equal(leftBack, Player.remainGodTime, 0);
        Assert.Equal(leftBack > 0f, player.model.mGodMode);
        Assert.Equal(leftBack > 0f, player.model.fewerMode);
    }

    [Fact]
    public void A_fever_left_in_the_gym_is_over_when_the_player_comes_back_later()
    {
        var gym = new GymFighter().Load();
        gym.Shown.ControlFewerMode(false, true, 0f);
        Assert.True(gym.Shown.model.fewerMode);

        gym.Load(SceneNames.SCENE_MATCH);
        gym.Run(5f);
        gym.Load();

        Assert.Equal(-1f, Player.remainGodTime);
        Assert.False(gym.Shown.model.fewerMode);
    }

    [Fact]
    public void Golden_bag_doubles_the_income_of_a_blow_until_it_finishes()
    {
        var gym = new GymFighter().Load();
        var shown = new List<int>();
        gym.Hub.OnMoneyEffectPlayed += shown.Add;
        float income = gym.Hub.UpgradeManager.GetIncome();

        gym.Hub.GoldenPunchBagGet();
        gym.Shown.PlayerPunched(1);
        gym.Hub.GoldenPunchBagFinished();
        gym.Shown.PlayerPunched(1);

        // The doubling comes before the cut to a whole number: an income of 1.5 would show 3, not
        // 2.
        Assert.Equal([(int)(2f * income), (int)income], shown);
    }

    [Fact]
    public void No_income_outside_the_gym_and_an_empty_impact_lands_nothing()
    {
        var ring = new GymFighter().Load(SceneNames.SCENE_MATCH);
        int blows = 0;
        ring.Hub.OnPlayerPunched += _ => blows++;
        float money = Prefs.Money;

        // An impact of 0 stops before the blow is reported; an impact of 1 is reported in the ring
        // too, but pays nothing there.
        ring.Shown.PlayerPunched(0);
        Assert.Equal(0, blows);
        ring.Shown.PlayerPunched(1);

        Assert.Equal(1, blows);
        Assert.Equal(money, Prefs.Money);
    }

    [Fact]
    public void Burnout_upgrade_reloads_and_refills_while_power_alone_waits_for_the_next_load()
    {
        var gym = new GymFighter().Load();
        var player = gym.Shown;
        float strength = player.Strenght;
        float maxEnergy = player.model.maxEnergyValue;
        player.model.energyValue = maxEnergy / 2f;

        // The player keeps the strength worked out at load, although the level has gone up. The
        // burnout upgrade below makes it reload, and that picks up the waiting power level as
        // well.
        gym.Hub.UpgradeManager.Upgrade(gym.Hub.UpgradeManager.GetData(DataType.POWER)!);
        Assert.Equal(strength, player.Strenght);

        gym.Hub.UpgradeManager.Upgrade(gym.Hub.UpgradeManager.GetData(DataType.BURNOUT)!);
        Assert.True(player.Strenght > strength);
        Assert.True(player.model.maxEnergyValue > maxEnergy);
        Assert.Equal(player.model.maxEnergyValue, player.model.energyValue);
    }

    [Fact]
    public void Saved_energy_carries_to_the_next_gym_but_not_into_the_ring()
    {
        var gym = new GymFighter().Load();
        float max = gym.Shown.model.maxEnergyValue;
        for (int i = 0; i < 3; i++)
        {
            gym.Hub.ClickedScreen(1, true);
        }

        float left = gym.Shown.model.energyValue;
        Assert.True(left < max);

        gym.Load(SceneNames.SCENE_MATCH);
        Assert.Equal(max, gym.Shown.model.energyValue);
        gym.Load();
        // The ring started full without overwriting the saved value; up to 1 point may return in
        // the frame that Load steps.
        Assert.InRange(gym.Shown.model.energyValue, left, left + 1f);
    }

    [Fact]
    public void Tapping_allocates_nothing_once_warm()
    {
        var gym = new GymFighter(burnoutLevel: 40).Load();
        void Tap(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % 6 == 0)
                {
                    gym.Hub.ClickedScreen(1, true);
                }

                gym.Host.Step(GymFighter.Frame);
            }
        }

        // The first run gets one-time allocations out of the way, such as caches filled on first
        // use, so the measured 120 frames show the steady cost.
        Tap(240);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tap(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Tapping_through_the_tired_state_allocates_nothing_once_warm()
    {
        // Out of energy, taps alternate between a feeble push (the "+0" and the TIRED label) and a blow
        // bought with what came back, which the next push interrupts.
        var gym = new GymFighter().Load();
        int tired = 0;
        gym.Hub.OnTiredBlow += () => tired++;
        void Tap(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                if (frame % 6 == 0)
                {
                    gym.Hub.ClickedScreen(1, true);
                }

                gym.Host.Step(GymFighter.Frame);
            }
        }

        // Starts the fighter spent; each run of 600 frames is 10 seconds and 100 taps, in which
        // energy returns and is used up again.
        gym.Shown.model.energyValue = 0f;
        Tap(600);
        int tiredBefore = tired;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Tap(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the measurement: the second run must have passed through the tired state itself,
        // not just the warm-up.
        Assert.True(tired > tiredBefore, "no tap was too tired");
        Assert.True(gym.Shown.model.TooTiredToAttack || gym.Shown.model.energyValue < 0.1f * gym.Shown.model.maxEnergyValue);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Running_out_of_energy_shows_the_exhausted_idle_and_the_burnout_tint()
    {
        var gym = new GymFighter().Load();
        var player = gym.Shown;
        var skin = player.body!.SkinMaterial;
        var full = skin.Color;

        player.model.energyValue = 0.3f * player.model.maxEnergyValue;
        // Goes from 30 percent to a little less, which is enough for the exhausted idle.
        player.DecreaseEnergy(1f);
        gym.Run(0.5f);

        Assert.Equal((int)IdleType.Exhausted, player.animator!.GetInteger(PlayerAnimations.IDLE_TYPE));
        Assert.Equal(FighterAnimations.EXHAUSTED_IDLE, player.animator.CurrentStateName);
        Assert.NotEqual(full, skin.Color);
        // The expected tint is worked out from the energy left now, since some may have returned
        // during the half second.
        Assert.Equal(FighterRules.BurnTint(player.defaultColor, player.burnColor, player.model.energyValue, player.model.maxEnergyValue), skin.Color);

        // Opening the store restores the skin and the idle type at once, with no frame stepped in
        // between.
        gym.Hub.StoreActive(true);
        Assert.Equal(full, skin.Color);
        Assert.Equal((int)IdleType.Normal, player.animator.GetInteger(PlayerAnimations.IDLE_TYPE));
    }
}
