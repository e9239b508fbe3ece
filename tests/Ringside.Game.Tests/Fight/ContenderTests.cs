using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;

namespace Ringside.Game.Tests.Fight;

public class ContenderTests
{
    private static readonly AiScaling Classic = new(2f, 2f, 1f, 0.1f, 10f, 10f, 5f, 0.2f, 2.8f);
    private static readonly AiScaling Contender = Classic with { Contender = new ContenderGrowth(0.8f, 2f, 1.3f) };

    [Theory]
    [InlineData(0, 0, 1f)] // the game's first match: as on Classic
    [InlineData(1, 0, 1.8f)]
    [InlineData(3, 0, 3.4f)]
    [InlineData(4, 0, 5.46f)] // the first boss: (1 + 0.8 × 4) × 1.3
    [InlineData(5, 1, 3f)] // a new league opens below its boss: no win in it yet, one league behind
    [InlineData(7, 1, 4.6f)]
    [InlineData(9, 1, 8.06f)] // the second boss: (1 + 3.2 + 2) × 1.3
    [InlineData(12, 2, 6.6f)]
    [InlineData(49, 9, 28.86f)] // the tenth league's boss: growth stays linear in the leagues
    public void Contender_grows_by_this_leagues_wins_and_the_leagues_and_a_boss_once_more(int level, int league, float factor) =>
        Assert.Equal(factor, Contender.Contender!.Value.Factor(level, league), 3);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(7, 1)]
    [InlineData(14, 2)]
    public void A_contender_has_the_classic_life_stamina_and_regeneration_grown_and_the_classic_strength(int level, int league)
    {
        float g = Contender.Contender!.Value.Factor(level, league);

        Assert.Equal(Classic.FightStrength(10f, level, league), Contender.FightStrength(10f, level, league));
        Assert.Equal(Classic.FightStamina(100f, level, league) * g, Contender.FightStamina(100f, level, league), 2);
        Assert.Equal(Classic.FightLife(100f, level, league) * g, Contender.FightLife(100f, level, league), 2);
        Assert.Equal(Classic.FightCoolOff(10f, level, league) * g, Contender.FightCoolOff(10f, level, league), 2);
        Assert.True(level == 0 || Contender.FightLife(100f, level, league) > Classic.FightLife(100f, level, league));
    }

    [Fact]
    public void Classic_is_the_default_and_a_stored_setting_other_than_contender_reads_as_classic()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        Assert.Equal(Difficulty.Classic, Prefs.Difficulty);
        Assert.Null(game.Hub.AIManager.AiCreator.ScalingFor(Difficulty.Classic).Contender);

        game.Store.SetInt(PrefsValue.DIFFICULTY, 5);
        Assert.Equal(Difficulty.Classic, Prefs.Difficulty);
    }

    [Fact]
    public void The_settings_row_stores_the_difficulty_and_names_it_and_keyboard_reaches_it()
    {
        var game = new RealScene().Start(SceneNames.SCENE_TRAINING);
        var settings = game.Find<Settings>();
        settings.Open();
        Assert.Equal("CLASSIC", settings.DifficultyText!.Value);

        game.Click("Overlay/Settings/Panel/Box/TabGame");
        game.Click("Overlay/Settings/Panel/Box/Difficulty");

        Assert.Equal((int)Difficulty.Contender, game.Store.GetInt(PrefsValue.DIFFICULTY));
        Assert.Equal("CONTENDER", settings.DifficultyText.Value);
        var again = new RealScene(s => s.SetInt(PrefsValue.DIFFICULTY, game.Store.GetInt(PrefsValue.DIFFICULTY))).Start(SceneNames.SCENE_TRAINING);
        var reopened = again.Find<Settings>();
        reopened.Open();
        Assert.Equal("CONTENDER", reopened.DifficultyText!.Value);
        again.Click("Overlay/Settings/Panel/Box/TabGame");
        again.Click("Overlay/Settings/Panel/Box/Difficulty");
        Assert.Equal(Difficulty.Classic, Prefs.Difficulty);
    }

    [Fact]
    public void A_change_in_the_ring_leaves_this_opponent_as_built_and_applies_from_the_next_match()
    {
        var match = new RingMatch(level: 3, league: 0).Start();
        float classicLife = match.Opponent.model.maxLife;
        Assert.Equal(Difficulty.Classic, match.Hub.AIManager.AiCreator.MatchDifficulty);
        Assert.Equal("CLASSIC", match.Hub.UIManager.WaitingPanel.textDifficulty!.Value);

        Prefs.Difficulty = Difficulty.Contender;
        match.Game.Host.Step(RingMatch.Frame);
        Assert.Equal(classicLife, match.Opponent.model.maxLife);

        var next = new RingMatch(level: 3, league: 0, prepare: s => s.SetInt(PrefsValue.DIFFICULTY, (int)Difficulty.Contender)).Start();
        Assert.Equal(Difficulty.Contender, next.Hub.AIManager.AiCreator.MatchDifficulty);
        Assert.Equal("CONTENDER", next.Hub.UIManager.WaitingPanel.textDifficulty!.Value);
        Assert.Equal(classicLife * 3.4f, next.Opponent.model.maxLife, 1);
    }

    [Fact]
    public void A_contender_pre_fight_panel_shows_the_numbers_both_fight_with_and_colours_them_and_the_boss_shows_his()
    {
        static void Contender(Ringside.Engine.Storage.MemoryKeyValueStore s) => s.SetInt(PrefsValue.DIFFICULTY, (int)Difficulty.Contender);
        var match = new RingMatch(level: 3, power: 30, burnout: 0, prepare: Contender).Start();
        var panel = match.Hub.UIManager.WaitingPanel;
        var ai = match.Opponent;

        Assert.Equal("70", panel.textPStrenght!.Value); // 10 + 2 × 30, what the fighter hits with
        Assert.Equal("100", panel.textPStamina!.Value);
        Assert.Equal(Number(ai.Strenght), panel.textAIStrenght!.Value);
        Assert.Equal(Number(ai.Stamina), panel.textAIStamina!.Value);
        Assert.True(ai.Stamina > 100f && ai.Strenght < 70f);
        Assert.Equal((WaitingPanel.Stronger, WaitingPanel.Weaker), (panel.textPStrenght.Color, panel.textAIStrenght.Color));
        Assert.Equal((WaitingPanel.Weaker, WaitingPanel.Stronger), (panel.textPStamina.Color, panel.textAIStamina.Color));

        var boss = new RingMatch(level: 4, prepare: Contender).Start();
        var bossPanel = boss.Hub.UIManager.WaitingPanel;
        Assert.Equal(Number(boss.Opponent.Strenght), bossPanel.textAIStrenght!.Value);
        Assert.NotEqual(Color.White, bossPanel.textAIStamina!.Color);
        Assert.True(bossPanel.bossBadge!.ActiveSelf);
    }

    private static string Number(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
