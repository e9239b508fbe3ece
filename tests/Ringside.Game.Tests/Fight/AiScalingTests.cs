/*
 * Checks how an opponent's numbers grow with the level (wins so far) and the league, and which
 * match gets which template or a boss. Most tests call AiScaling directly with fixed tuning. The
 * last one loads a ring and a gym scene on one store and compares what AiCreator builds in the
 * first and publishes in the second.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Fight;

public class AiScalingTests
{
    private static readonly AiScaling Defaults = new(2f, 2f, 1f, 0.1f, 10f, 10f, 5f, 0.2f, 2.8f);

    /// <summary>
    /// The list wraps round: 13 wins with 10 templates give index 3, and 10 wins start again at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 2)]
    [InlineData(0, 5, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(13, 10, 3)]
    public void The_match_after_n_wins_uses_template_n_mod_count(int level, int count, int index) =>
        Assert.Equal(index, AiScaling.TemplateIndex(level, count));

    /// <summary>
    /// The level counts wins, so level 4 is the fifth match. Testing for multiples of 5 would
    /// wrongly make the very first match a boss fight.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(14, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void Every_fifth_match_is_a_boss_fight(int level, bool boss) => Assert.Equal(boss, AiScaling.IsBossMatch(level));

    [Fact]
    public void The_worked_example_at_level_7_league_1()
    {
        Assert.Equal(22, (int)Defaults.ShownStrength(10f, 7, 1));
        Assert.Equal(82, (int)Defaults.ShownStamina(100f, 7, 1));
        // Level and league add the same 67.2 to strength and stamina here: 10 + 67.2 and 100 +
        // 67.2. Life grows by 2.8 × 7 + 14 = 33.6.
        Assert.Equal(77.2f, Defaults.FightStrength(10f, 7, 1), 3);
        Assert.Equal(167.2f, Defaults.FightStamina(100f, 7, 1), 3);
        Assert.Equal(133.6f, Defaults.FightLife(100f, 7, 1), 3);
        Assert.Equal(12.52f, Defaults.FightCoolOff(10f, 7, 1), 3);
    }

    [Fact]
    public void Level_0_league_0_adds_nothing_and_the_gym_publishes_without_league_or_power_scale()
    {
        Assert.Equal(10f, Defaults.FightStrength(10f, 0, 0));
        Assert.Equal(100f, Defaults.FightLife(100f, 0, 0));
        // The gym's numbers grow by 2 a level: 10 + 2 × 3 and 100 + 2 × 3.
        Assert.Equal(16f, Defaults.PublishedStrength(10f, 3));
        Assert.Equal(106f, Defaults.PublishedStamina(100f, 3));
    }

    [Fact]
    public void The_ring_builds_the_scaled_opponent_whose_start_up_doubles_its_life_and_the_gym_publishes_the_next()
    {
        // The same base numbers as in the worked example, so the ring must come to the same 77.2,
        // 167.2 and 12.52.
        var template = new OpponentTemplate { Name = "Test", Strength = 10f, Stamina = 100f, Life = 100f, CoolOff = 10f };
        var store = new MemoryKeyValueStore();
        store.SetInt(PrefsValue.LEVEL, 7);
        store.SetInt(PrefsValue.LEAGUE, 1);
        GameRun.StartFresh();
        var host = new EngineHost(seed: 2, store);
        // Prefs is static, so it has to be pointed at this test's store before a scene reads the
        // level from it.
        Prefs.Use(store);
        host.Scenes.Register("ring", scene => Creator(scene, template, createAi: true));
        host.Scenes.Register("gym", scene => Creator(scene, template, createAi: false));

        host.LoadScene("ring");
        host.Step(1f / 60f);
        var ai = GameManager.Instance!.AIManager.AiCreator.CreatedAI!;
        Assert.Same(ai, WaitingPanel.activeAI);
        Assert.Equal("Test", ai.nameCharacter);
        Assert.Equal(77.2f, ai.Strenght, 3);
        Assert.Equal(167.2f, ai.Stamina, 3);
        // Twice the fight life: 2 × 133.6.
        Assert.Equal(267.2f, ai.model.maxLife, 3);
        Assert.Equal(12.52f, ai.model.coolOff, 3);
        Assert.InRange(ai.time, 8f, 12f);
        Assert.False(GameManager.isBoss);

        // League 1 stays stored, so 16 and 106 also show that the published numbers leave the
        // league out.
        store.SetInt(PrefsValue.LEVEL, 3);
        host.LoadScene("gym");
        host.Step(1f / 60f);
        Assert.Null(GameManager.Instance!.AIManager.AiCreator.CreatedAI);
        Assert.Equal((16f, 106f), (AiCreator.Strenght, AiCreator.Stamina));
    }

    /// <summary>
    /// Fills the creator while the scene is being built, ahead of the first Step. Its createAi flag
    /// decides between building an opponent (ring) and only publishing numbers (gym).
    /// </summary>
    private static void Creator(Ringside.Engine.Objects.Scene scene, OpponentTemplate template, bool createAi)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Wait);
        var creator = ctx.Hub.AIManager.AiCreator;
        creator.players.Add(template);
        creator.createAi = createAi;
    }
}
