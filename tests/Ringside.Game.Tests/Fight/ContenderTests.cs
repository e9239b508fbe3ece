using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Tests.Scenes;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class ContenderTests
{
    private static readonly AiScaling Classic = new(2f, 2f, 1f, 0.1f, 10f, 10f, 5f, 0.2f, 2.8f);
    private static readonly AiScaling Contender = Classic with { Contender = new ContenderGrowth(0.03f, 0.05f, 1.05f, 1.3f, 1.5f) };

    [Theory]
    [InlineData(0, 0, 1f)] // the game's first match
    [InlineData(1, 0, 1.03f)]
    [InlineData(3, 0, 1.09f)]
    [InlineData(4, 0, 1.176f)] // the first boss: (1 + 0.03 × 4) × 1.05
    [InlineData(5, 1, 1.05f)] // a new league opens below its boss: no win in it yet, one league on
    [InlineData(9, 1, 1.2285f)] // the second boss: (1 + 0.12 + 0.05) × 1.05
    [InlineData(49, 9, 1.6485f)] // the tenth league's boss: growth stays linear in the leagues
    public void Contender_grows_by_this_leagues_wins_and_the_leagues_and_a_boss_once_more(int level, int league, float factor) =>
        Assert.Equal(factor, Contender.Contender!.Value.Factor(level, league), 0.0005f);

    // Template numbers 10 strength, 100 stamina, 100 life, 10 regeneration; the gym's classic numbers are
    // 10 + 2L and 100 + 2L, the classic fight life 100 + 2.8L + 14G.
    [Theory]
    [InlineData(0, 0, 10f, 130f, 150f)]
    [InlineData(3, 0, 17.44f, 150.202f, 177.234f)] // g 1.09
    [InlineData(4, 0, 21.168f, 165.11f, 196.157f)] // the boss: g 1.176
    [InlineData(9, 1, 34.398f, 188.452f, 256.511f)] // the second boss: g 1.2285
    public void A_contender_fights_with_his_gym_numbers_grown_and_his_classic_life_grown_and_the_classic_regeneration(
        int level, int league, float strength, float stamina, float life)
    {
        Assert.Equal(strength, Contender.FightStrength(10f, level, league), 0.01f);
        Assert.Equal(stamina, Contender.FightStamina(100f, level, league), 0.01f);
        Assert.Equal(life, Contender.FightLife(100f, level, league), 0.01f);
        Assert.Equal(Classic.FightCoolOff(10f, level, league), Contender.FightCoolOff(10f, level, league));

        // What the gym publishes is what he fights with; a classic gym keeps its base numbers.
        Assert.Equal(strength, Contender.NextStrength(10f, level, league), 0.01f);
        Assert.Equal(stamina, Contender.NextStamina(100f, level, league), 0.01f);
        Assert.Equal((Classic.PublishedStrength(10f, level), Classic.PublishedStamina(100f, level)), (Classic.NextStrength(10f, level, league), Classic.NextStamina(100f, level, league)));
    }

    // g 1.09 at the fourth match (the class fixture's 0.03 a win), stamina scale 1.3, life scale 1.5.
    [Theory]
    [InlineData(0f, 3, 1.09f, 1.417f, 1.635f, true)] // no ease: every rematch as strong
    [InlineData(0.5f, 1, 1.045f, 1.2018f, 1.3063f, true)] // half the edge off: 1 + 0.09 / 2, × 1.15, × 1.25
    [InlineData(0.5f, 2, 1f, 1f, 1f, false)] // the edge gone: the gym's classic numbers, and he fights as a classic one
    [InlineData(1f, 1, 1f, 1f, 1f, false)]
    [InlineData(1f, 0, 1.09f, 1.417f, 1.635f, true)] // a first fight keeps it all
    public void Each_fight_lost_in_a_row_takes_the_ease_off_the_contenders_edge_down_to_a_classic_opponent(
        float ease, int losses, float factor, float stamina, float life, bool hitsThroughBlows)
    {
        var growth = Contender.Contender!.Value with { RematchEase = ease, Losses = losses };

        Assert.Equal(factor, growth.Factor(3, 0), 0.001f);
        Assert.Equal(stamina, growth.StaminaFactor(3, 0), 0.001f);
        Assert.Equal(life, growth.LifeFactor(3, 0), 0.001f);
        Assert.Equal(hitsThroughBlows, growth.HitsThroughBlows);
    }

    [Theory]
    [InlineData(Difficulty.Contender, 1)]
    [InlineData(Difficulty.Classic, 0)]
    public void A_contender_loss_is_counted_for_the_rematch_and_a_win_clears_the_count(Difficulty difficulty, int counted)
    {
        var lost = new RingMatch(level: 3, prepare: s => s.SetInt(PrefsValue.DIFFICULTY, (int)difficulty)).Start();
        lost.PressFight();
        lost.Hub.GameLost();
        Assert.Equal(counted, Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW));
        Assert.False(lost.Game.Store.IsDirty); // saved: a restart finds the count

        // The rematch on Contender comes without the edge (the default ease takes it all), and says so.
        var rematch = new RingMatch(level: 3, prepare: s =>
        {
            s.SetInt(PrefsValue.DIFFICULTY, (int)Difficulty.Contender);
            s.SetInt(ContenderGrowth.LOSSES_IN_A_ROW, 1);
        }).Start();
        var creator = rematch.Hub.AIManager.AiCreator;
        var template = creator.Players[3];
        Assert.Equal(creator.Scaling.PublishedStrength(template.Strength, 3), rematch.Opponent.Strenght, 0.01f);
        Assert.Equal(rematch.Opponent.Strenght, rematch.Opponent.StrenghtShowText);

        rematch.PressFight();
        rematch.Hub.GameWin();
        Assert.Equal(0, Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW));
    }

    [Fact]
    public void A_rematch_lost_without_the_edge_still_counts_in_the_row()
    {
        var rematch = new RingMatch(level: 3, prepare: s =>
        {
            s.SetInt(PrefsValue.DIFFICULTY, (int)Difficulty.Contender);
            s.SetInt(ContenderGrowth.LOSSES_IN_A_ROW, 1);
        }).Start();

        rematch.PressFight();
        rematch.Hub.GameLost();
        Assert.Equal(2, Prefs.GetIntData(ContenderGrowth.LOSSES_IN_A_ROW));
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
        var growth = next.Hub.AIManager.AiCreator.ScalingFor(Difficulty.Contender).Contender!.Value;
        Assert.Equal(classicLife * growth.Factor(3, 0) * growth.LifeScale, next.Opponent.model.maxLife, 1);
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

    // Before the first boss (Big Tony, 10 / 95): the classic gym compares with 18 / 103, a Contender one with the
    // 20.4 / 151.8 he fights with (g 1.134, of the tuning PinnedTuning sets). A STAMINA upgrade reloads the fighter's numbers: from 5 / 4 it gives 20 / 150,
    // from 6 / 4 22 / 150, from 6 / 5 22 / 160.
    [Theory]
    [InlineData(Difficulty.Classic, 5, 4, true)]
    [InlineData(Difficulty.Contender, 5, 4, false)]
    [InlineData(Difficulty.Contender, 6, 4, false)] // strong enough, stamina short
    [InlineData(Difficulty.Contender, 6, 5, true)]
    [InlineData(Difficulty.Contender, 5, 5, false)] // stamina enough, strength short
    public void The_gyms_strong_enough_signal_compares_with_the_numbers_the_next_opponent_fights_with(
        Difficulty difficulty, int power, int burnout, bool signal)
    {
        var game = GymBeforeTheBoss(difficulty, power, burnout);
        int signals = 0;
        game.Hub.OnStatsEnoough += () => signals++;

        game.Click("UI/Upgrades/BURNOUT");

        Assert.Equal(signal, signals > 0);
        var creator = game.Hub.AIManager.AiCreator;
        var boss = creator.Players[4];
        var scaling = creator.ScalingFor(difficulty);
        Assert.Equal(scaling.NextStrength(boss.Strength, 4, 0), AiCreator.Strenght);
        Assert.Equal(scaling.NextStamina(boss.Stamina, 4, 0), AiCreator.Stamina);
    }

    // The same boss; strength is 10 + 2 a POWER level. The POWER bought here is what the ring's fighter will
    // hit with, so the signal counts it at once, though the gym's fighter takes it up only at his next reload.
    [Theory]
    [InlineData(Difficulty.Classic, 4, 1)] // 18 → 20 against 18, stamina 110 against 103
    [InlineData(Difficulty.Contender, 5, 6)] // 20 → 22 against 20.4, stamina 160 against 151.8
    public void Buying_the_power_that_makes_the_fighter_strong_enough_signals_at_once(Difficulty difficulty, int power, int burnout)
    {
        var game = GymBeforeTheBoss(difficulty, power, burnout);
        int signals = 0;
        game.Hub.OnStatsEnoough += () => signals++;
        var fighter = game.Scene.FindComponent<Player>()!; // the muscle stage shown
        float gymStrength = fighter.model.strenght;

        game.Click("UI/Upgrades/POWER");

        Assert.True(signals > 0, "no signal after the POWER upgrade");
        Assert.Equal(gymStrength, fighter.model.strenght);
    }

    [Theory]
    [InlineData(Difficulty.Classic, 0, false)]
    [InlineData(Difficulty.Contender, 0, true)]
    [InlineData(Difficulty.Contender, 1, false)] // the rematch without his edge (the default ease takes it all): a classic opponent
    public void A_contender_strikes_while_reeling_from_a_blow_but_not_during_his_own(Difficulty difficulty, int losses, bool strikesWhileReeling)
    {
        var match = new RingMatch(level: 2, prepare: s =>
        {
            s.SetInt(PrefsValue.DIFFICULTY, (int)difficulty);
            s.SetInt(ContenderGrowth.LOSSES_IN_A_ROW, losses);
        }).Start();
        int attacks = 0;
        match.Hub.OnAIAttacked += () => attacks++;
        var ai = match.Opponent;
        ai.StopAttack();
        match.Hub.modeGame = GameMode.Match;
        PanelCicker.canClick = true;
        ai.alreadyPlayingAnim = true; // a blow of the player's has him reeling

        ai.AttackTick(0);
        Assert.Equal(strikesWhileReeling ? 1 : 0, attacks);
        Assert.Equal(strikesWhileReeling, ai.IsStriking);

        // His own blow under way: no second one, whatever the draw, until it lands.
        ai.attack = false;
        ai.AttackTick(0);
        Assert.Equal(strikesWhileReeling ? 1 : 0, attacks);
        ai.PlayerPunched(1);
        Assert.False(ai.IsStriking);
    }

    [Fact]
    public void Switching_the_difficulty_in_the_gym_publishes_the_next_opponents_numbers_of_the_new_one()
    {
        var game = new RealScene(s => s.SetInt(PrefsValue.LEVEL, 4)).Start(SceneNames.SCENE_TRAINING);
        var creator = game.Hub.AIManager.AiCreator;
        var boss = creator.Players[4];
        game.Find<Settings>().Open();
        game.Click("Overlay/Settings/Panel/Box/TabGame");

        game.Click("Overlay/Settings/Panel/Box/Difficulty");
        Assert.Equal(creator.ScalingFor(Difficulty.Contender).NextStrength(boss.Strength, 4, 0), AiCreator.Strenght);
        Assert.Equal(creator.ScalingFor(Difficulty.Contender).NextStamina(boss.Stamina, 4, 0), AiCreator.Stamina);

        game.Click("Overlay/Settings/Panel/Box/Difficulty");
        Assert.Equal(creator.Scaling.PublishedStrength(boss.Strength, 4), AiCreator.Strenght);
    }

    // The gym before the first league's boss, rich, with the given POWER and STAMINA levels.
    private static RealScene GymBeforeTheBoss(Difficulty difficulty, int power, int burnout) =>
        new RealScene(s =>
        {
            s.SetFloat(PrefsValue.MONEY, 100000f);
            s.SetInt("UpgradePower", power);
            s.SetInt("UpgradeBurnout", burnout);
            s.SetInt(PrefsValue.LEVEL, 4);
            s.SetInt(PrefsValue.DIFFICULTY, (int)difficulty);
        }).PinnedTuning().Start(SceneNames.SCENE_TRAINING);
}
