/*
 * Checks how FighterModel turns upgrade records into fighting values. LoadDatas is told which
 * upgrade caused the load and takes the burnout, cooloff, power and life records in that order;
 * RefillAfterUpgrade then decides whether the energy is topped up. No scene is needed, since the
 * model works on its own.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class PlayerStatsTests
{
    private static Data Rec(DataType type, int level, float start, float inc) =>
        new() { type = type, level = level, startValue = start, incValuePerLevel = inc, startMoney = 1f };

    /// <summary>
    /// Raising the maximum from 130 to 100 + 4 * 10 = 140 keeps the filled share: 70 / 130 * 140 is
    /// about 75.4. The refill is a separate, later step.
    /// </summary>
    [Fact]
    public void Burnout_upgrade_keeps_the_fill_then_refills_the_energy()
    {
        var model = new FighterModel { maxEnergyValue = 130f, energyValue = 70f };

        Assert.True(model.LoadDatas(DataType.BURNOUT, Rec(DataType.BURNOUT, 4, 100f, 10f), Rec(DataType.COOLOFF, 0, 10f, 2f), Rec(DataType.POWER, 0, 10f, 2f), Rec(DataType.LIFE, 0, 50f, 5f)));
        Assert.Equal(140f, model.maxEnergyValue);
        Assert.Equal(75.4f, model.energyValue, 1);

        Assert.True(model.RefillAfterUpgrade(DataType.BURNOUT));
        Assert.Equal(140f, model.energyValue);
    }

    [Fact]
    public void Loading_computes_regeneration_from_the_burnout_level_and_life_from_the_power_level()
    {
        var model = new FighterModel();
        // The record levels differ on purpose to show which one is used. Regeneration is 10 + 3 *
        // 2 = 16, from burnout level 3 and not cooloff level 9. Life level 7 would give 50 + 7 * 5
        // = 85, not the expected 140.
        model.LoadDatas(DataType.BURNOUT, Rec(DataType.BURNOUT, 3, 100f, 10f), Rec(DataType.COOLOFF, 9, 10f, 2f), Rec(DataType.POWER, 4, 10f, 2f), Rec(DataType.LIFE, 7, 50f, 5f));

        Assert.Equal(16f, model.coolOff);
        Assert.Equal(18f, model.strenght);
        Assert.Equal(140f, model.maxLife);
        Assert.Equal(140f, model.lifeValue);
        Assert.Equal(130f, model.energyValue);
    }

    [Theory]
    [InlineData(DataType.POWER)]
    [InlineData(DataType.INCOME)]
    [InlineData(DataType.LIFE)]
    [InlineData(DataType.COOLOFF)]
    public void Only_a_burnout_load_changes_the_fighting_values(DataType type)
    {
        // These start values differ from what the records would produce, such as 130 energy, so an
        // unwanted load would show.
        var model = new FighterModel { strenght = 10f, maxLife = 100f, lifeValue = 100f, maxEnergyValue = 100f, energyValue = 100f };
        Assert.False(model.LoadDatas(type, Rec(DataType.BURNOUT, 3, 100f, 10f), Rec(DataType.COOLOFF, 0, 10f, 2f), Rec(DataType.POWER, 9, 10f, 2f), Rec(DataType.LIFE, 0, 50f, 5f)));
        Assert.Equal((10f, 100f, 100f), (model.strenght, model.maxLife, model.maxEnergyValue));
    }

    [Theory]
    [InlineData(DataType.BURNOUT, true)]
    [InlineData(DataType.COOLOFF, true)]
    [InlineData(DataType.POWER, false)]
    [InlineData(DataType.INCOME, false)]
    public void Burnout_and_cooloff_upgrades_refill(DataType type, bool refills)
    {
        var model = new FighterModel { maxEnergyValue = 100f, energyValue = 20f };
        Assert.Equal(refills, model.RefillAfterUpgrade(type));
        Assert.Equal(refills ? 100f : 20f, model.energyValue);
    }
}
