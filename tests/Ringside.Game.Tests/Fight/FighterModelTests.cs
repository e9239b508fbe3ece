/*
 * Exercises the fighter's rules for energy, damage and life on FighterModel alone, without a
 * scene. The two helpers differ in that the player's model has a power bar and a fever countdown,
 * which adds a second energy cost to its taps. Both call StartUp after setting the values, because
 * StartUp takes the energy it finds as the maximum and doubles the life. Random numbers come from
 * seeded generators, so each run draws the same blows.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Tests.Fight;

public class FighterModelTests
{
    private static FighterModel Opponent(float energy = 100f, float strength = 10f)
    {
        var model = new FighterModel { energyValue = energy, strenght = strength };
        model.StartUp();
        return model;
    }

    /// <summary>
    /// The power bar is what makes a tap dearer: while it isn't full, an attack pays its cost a
    /// second time to fill it.
    /// </summary>
    private static FighterModel PlayerModel(float energy = 100f)
    {
        var model = new FighterModel { energyValue = energy, strenght = 10f, powerBar = new PowerBar(), fever = new FeverCountdown() };
        model.StartUp();
        return model;
    }

    [Fact]
    public void Start_up_scales_life_and_takes_energy_as_maximum()
    {
        var model = new FighterModel { lifeValue = 100f, energyValue = 80f };
        Assert.Equal(80f, model.Stamina);
        model.StartUp();

        Assert.Equal(200f, model.lifeValue);
        Assert.Equal(200f, model.maxLife);
        Assert.Equal(200f, model.firstLife);
        Assert.Equal(80f, model.maxEnergyValue);
    }

    /// <summary>
    /// Type 1 deals the plain strength of 10 and type 0 three times as much, 30. The hit type is
    /// drawn from 0 to 3 and has no influence on the damage.
    /// </summary>
    [Theory]
    [InlineData(1, 10f)]
    [InlineData(0, 30f)]
    public void Attack_deals_strength_and_a_heavy_attack_three_times_it(int attackType, float damage)
    {
        var result = Opponent().Attack(attackType, resultDecided: false, new Random(3));

        Assert.Equal(AttackOutcome.Attacked, result.Outcome);
        Assert.Equal(attackType, result.AttackType);
        Assert.Equal(damage, result.Damage);
        Assert.InRange(result.HitType, 0, 3);
    }

    [Fact]
    public void Attack_draws_every_hit_type_and_records_the_last()
    {
        // The cost per attack is 5, so 200 attacks need 1000. The large supply makes sure that
        // none is turned down for lack of energy.
        var model = Opponent(energy: 1_000_000f);
        var seen = new HashSet<int>();
        var random = new Random(11);
        for (int i = 0; i < 200; i++)
        {
            var result = model.Attack(1, false, random);
            Assert.Equal(result.HitType, model.lastAttackType);
            seen.Add(result.HitType);
        }

        Assert.Equal([0, 1, 2, 3], seen.Order());
    }

    [Fact]
    public void Attack_without_energy_for_its_cost_does_nothing_at_all()
    {
        // Just below the cost of 5. The attack must be turned down before anything changes, so
        // energy, bar and last hit type are all compared with their earlier values.
        var model = PlayerModel(energy: 4.9f);
        model.lastAttackType = 2;

        Assert.Equal(AttackResult.None, model.Attack(1, false, new Random(1)));
        Assert.Equal(4.9f, model.energyValue);
        Assert.Equal(0f, model.powerBar!.powerUsing);
        Assert.Equal(2, model.lastAttackType);
    }

    [Fact]
    public void After_the_result_only_minus_five_is_set()
    {
        var model = PlayerModel();
        // Once the match is decided, both kinds of attack return the same fixed result with -5 in
        // both fields. The energy stays at 100, so this check comes before any cost is taken.
        Assert.Equal(AttackResult.Decided, model.Attack(1, resultDecided: true, new Random(1)));
        Assert.Equal(AttackResult.Decided, model.SpecialMove(resultDecided: true, new Random(1)));
        Assert.Equal(100f, model.energyValue);
        Assert.Equal((-5, -5), (AttackResult.Decided.AttackType, AttackResult.Decided.HitType));
    }

    [Fact]
    public void Winner_does_not_attack()
    {
        var model = Opponent();
        // This flag gives Refused, which is a different answer from the None of a fighter who
        // lacks energy.
        model.isAlreadyDead = true;
        Assert.Equal(AttackOutcome.Refused, model.Attack(1, false, new Random(1)).Outcome);
        Assert.Equal(AttackOutcome.Refused, model.SpecialMove(false, new Random(1)).Outcome);
    }

    [Fact]
    public void Player_tap_costs_twice_while_the_bar_fills_and_once_when_full()
    {
        var model = PlayerModel();
        model.Attack(1, false, new Random(1));
        // The bar isn't full, so the tap costs 5 for the attack and 5 for the bar: 100 - 10 = 90.
        Assert.Equal(90f, model.energyValue);

        // With the bar set to full there is nothing left to fill, and the next tap costs 5 alone:
        // 90 - 5 = 85.
        model.powerBar!.powerUsing = 1f;
        model.fewerMode = false;
        model.Attack(1, false, new Random(1));
        Assert.Equal(85f, model.energyValue);
    }

    [Fact]
    public void Tap_with_exactly_one_cost_and_an_unfilled_bar_spends_it_on_the_bar_and_still_attacks()
    {
        var model = PlayerModel(energy: 100f);
        // The energy covers one cost but not two. It is compared with a single cost before the bar
        // takes its share, so the attack goes through although nothing is left, and the energy
        // ends at 0 and not at -5.
        model.energyValue = 5f;

        var result = model.Attack(1, false, new Random(1));

        Assert.Equal(AttackOutcome.Attacked, result.Outcome);
        Assert.Equal(0f, model.energyValue);
        Assert.Equal(0.2f, model.powerBar!.powerUsing);
    }

    [Fact]
    public void Automatic_hits_cost_no_energy_but_still_fill_the_bar()
    {
        var model = PlayerModel();
        // With this flag off neither cost is taken, but the bar still gains its 0.2 per attack.
        model.canDecreaseAttack = false;
        model.Attack(1, false, new Random(1));
        Assert.Equal(100f, model.energyValue);
        Assert.Equal(0.2f, model.powerBar!.powerUsing);
    }

    [Fact]
    public void Special_move_deals_five_times_strength_even_without_energy()
    {
        var model = Opponent(energy: 100f);
        // Less than the cost of an attack. The special move goes through all the same, deals 5 ×
        // 10 = 50 and leaves the energy at 0, not below it.
        model.energyValue = 3f;

        var result = model.SpecialMove(false, new Random(5));

        Assert.Equal(AttackOutcome.SpecialMove, result.Outcome);
        Assert.Equal(50f, result.Damage);
        Assert.Equal(0, result.AttackType);
        // A special move has three hit types, one fewer than a normal attack.
        Assert.InRange(result.HitType, 0, 2);
        Assert.Equal(0f, model.energyValue);
        Assert.True(model.onSpecialMove);
    }

    [Fact]
    public void Special_move_refuses_attacks_but_not_another_special_move_until_it_ends()
    {
        var model = Opponent();
        // A special move must not overwrite the last hit type, so a known value is put there
        // first.
        model.lastAttackType = 3;
        model.SpecialMove(false, new Random(1));

        Assert.Equal(3, model.lastAttackType);
        // A normal attack during the special move gives None, while a second special move is
        // accepted. EndSpecialMove has to be called before normal attacks work again.
        Assert.Equal(AttackResult.None, model.Attack(1, false, new Random(1)));
        Assert.Equal(AttackOutcome.SpecialMove, model.SpecialMove(false, new Random(1)).Outcome);

        model.EndSpecialMove();
        Assert.Equal(AttackOutcome.Attacked, model.Attack(1, false, new Random(1)).Outcome);
    }

    [Fact]
    public void Regeneration_may_overshoot_once_then_stops()
    {
        var model = Opponent();
        // The call adds ten times its argument, here 0.2. The limit is checked before adding, so
        // 99.9 may rise to 100.1, and the next call finds the energy above the maximum and returns
        // false.
        model.energyValue = 99.9f;

        Assert.True(model.IncreaseEnergy(0.02f));
        Assert.Equal(100.1f, model.energyValue, 4);
        Assert.False(model.IncreaseEnergy(0.02f));
        Assert.Equal(100.1f, model.energyValue, 4);
    }

    [Fact]
    public void Store_freezes_energy()
    {
        var model = Opponent();
        model.energyValue = 50f;
        // While this flag is set both directions return false and leave the energy alone.
        model.inStore = true;
        Assert.False(model.IncreaseEnergy(1f));
        Assert.False(model.DecreaseEnergy(1f));
        Assert.Equal(50f, model.energyValue);
    }

    [Fact]
    public void Burn_effect_uses_the_energy_before_the_cost_and_hides_once_regeneration_passes_forty_percent()
    {
        var model = Opponent();
        // The cost is raised to 10 so that the numbers cross the 40 percent mark. The first attack
        // starts at 45, which is above it, so the effect stays off although 35 is left. The second
        // starts at 35 and turns it on, leaving 25.
        model.decreaseEnergyValue = 10f;
        model.energyValue = 45f;

        model.Attack(1, false, new Random(1));
        Assert.Equal(35f, model.energyValue);
        Assert.False(model.burnEffectOn);

        model.Attack(1, false, new Random(1));
        Assert.True(model.burnEffectOn);

        model.IncreaseEnergy(1.4f); // 25 → 39
        Assert.True(model.burnEffectOn);
        model.IncreaseEnergy(0.2f); // 39 → 41, measured before: still under 40 %
        Assert.True(model.burnEffectOn);
        // Now the energy is 41 before the call, which is over the mark, so the effect goes off one
        // call after the mark was passed.
        model.IncreaseEnergy(0.1f);
        Assert.False(model.burnEffectOn);
    }

    /// <summary>
    /// Exactly 0.4 still counts as normal, and only a fill below it looks exhausted.
    /// </summary>
    [Theory]
    [InlineData(0.39f, IdleType.Exhausted)]
    [InlineData(0.4f, IdleType.Normal)]
    [InlineData(1f, IdleType.Normal)]
    public void Idle_look_follows_the_energy_fill(float fill, IdleType idle)
    {
        var model = Opponent();
        model.energyValue = fill * model.maxEnergyValue;
        Assert.Equal(idle, model.IdleTypeNow);
    }

    [Fact]
    public void Only_other_fighters_blows_lower_life_and_life_may_go_negative()
    {
        var model = Opponent();
        model.DecreaseLife(30f);
        // Start-up doubled the life to 200, so 200 - 30 = 170. The next blow gives 170 - 500 =
        // -330, because the value isn't stopped at zero.
        Assert.Equal(170f, model.lifeValue);
        model.DecreaseLife(500f);
        Assert.Equal(-330f, model.lifeValue);
    }

    /// <summary>
    /// An equal value isn't enough: the second row ties on strength and the third on stamina, and
    /// both give false.
    /// </summary>
    [Theory]
    [InlineData(10f, 100f, 9f, 99f, true)]
    [InlineData(10f, 100f, 10f, 99f, false)]
    [InlineData(10f, 100f, 9f, 100f, false)]
    public void Strong_enough_needs_both_values_strictly_above_the_opponent(float strength, float stamina, float aiStrength, float aiStamina, bool enough)
    {
        // The fighter's stamina is its energy value, so that is the field compared with the
        // opponent's stamina.
        var model = new FighterModel { strenght = strength, energyValue = stamina };
        model.StartUp();
        Assert.Equal(enough, model.IsStrongEnough(aiStrength, aiStamina));
    }
}
