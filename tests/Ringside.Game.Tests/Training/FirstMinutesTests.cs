/*
 * Simulates a new player frame by frame to check that the shipped prices and incomes feel right in
 * the first minute. PlayFirstMinute lets the fighter tap, earn and buy, and returns the moments of
 * purchase; the test then sets limits on how soon and how often these come. The same record
 * objects feed the fighter, the income and the price, so a raised level affects them all.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Training;

/// <summary>
/// Plays the first minute of a new player on the shipped upgrade records with the fighter's rules: the
/// first-run 100 money, a tap every third of a second, every landed blow paid, the chosen statistic
/// bought as soon as it is affordable.
/// </summary>
public class FirstMinutesTests
{
    private const float FirstRunMoney = 100f;
    private const float Frame = 1f / 60f;
    private const float TapInterval = 1f / 3f;

    private static List<float> PlayFirstMinute(DataType buying, float seconds = 60f)
    {
        var records = UpgradeContent.Load();
        // Returns the record itself and not a copy, so raising its level below is seen by later
        // calls.
        Data Get(DataType type) => records.First(r => r.type == type);
        var fighter = new FighterModel { powerBar = new PowerBar(), fever = new FeverCountdown() };
        fighter.StartUp();
        fighter.LoadDatas(DataType.BURNOUT, Get(DataType.BURNOUT), Get(DataType.COOLOFF), Get(DataType.POWER), Get(DataType.LIFE));

        // A fixed seed makes each run play out the same.
        var random = new Random(7);
        float money = FirstRunMoney;
        var upgradeTimes = new List<float>();
        float nextTap = 0f;
        for (float now = 0f; now < seconds; now += Frame)
        {
            if (now >= nextTap)
            {
                // Adds to the planned time instead of the current one, so frame rounding does not
                // slow the tapping down.
                nextTap += TapInterval;
                // Taps with any other outcome earn nothing, so running out of stamina slows the
                // income.
                if (fighter.Attack(1, false, random).Outcome == AttackOutcome.Attacked)
                {
                    money += UpgradeRules.GetIncome(Get(DataType.INCOME), Get(DataType.POWER), Get(DataType.BURNOUT));
                }
            }

            var record = Get(buying);
            float cost = UpgradeRules.NeedMoney(record);
            // At most one purchase per frame, and the price is worked out again at the new level
            // on the next one.
            if (money >= cost)
            {
                money -= cost;
                record.level++;
                upgradeTimes.Add(now);
                // The fighter has to reload the records to pick up the new level before the
                // refill.
                fighter.LoadDatas(DataType.BURNOUT, Get(DataType.BURNOUT), Get(DataType.COOLOFF), Get(DataType.POWER), Get(DataType.LIFE));
                fighter.RefillAfterUpgrade(buying);
            }

            fighter.Tick(Frame, GameMode.Training);
        }

        return upgradeTimes;
    }

    [Theory]
    [InlineData(DataType.POWER)]
    [InlineData(DataType.BURNOUT)]
    public void First_two_upgrades_of_strength_or_stamina_come_within_a_minute_but_not_at_once(DataType type)
    {
        var times = PlayFirstMinute(type);

        Assert.True(times.Count >= 2, $"only {times.Count} upgrades of {type} in the first minute");
        // times[1] is the second upgrade: before 10 s would be too easy.
        Assert.InRange(times[1], 10f, 60f);
        Assert.True(times.Count <= 6, $"{times.Count} upgrades of {type} in a minute is too generous");
    }
}
