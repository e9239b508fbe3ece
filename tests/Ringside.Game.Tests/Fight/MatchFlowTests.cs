/*
 * Plays matches in the ring and checks what they leave behind: menus, saved level and score,
 * experience, league table and the panels around a fight. RingMatch sets up the level, upgrades
 * and stored score, and Start leaves the match waiting behind the pre-fight panel. A test then
 * presses fight, taps to a win or calls GameWin or GameLost itself, and runs the host far enough
 * for delayed menus and slides to arrive.
 */
using Ringside.Engine.Mathematics;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class MatchFlowTests
{
    [Fact]
    public void A_trained_fighter_knocks_out_the_first_opponent_by_tapping_and_the_win_menu_opens_two_seconds_later()
    {
        var match = new RingMatch().Start();
        Assert.Equal(GameMode.Wait, match.Hub.modeGame);
        Assert.True(match.Game.Scene.Find("UI/PreFight")!.ActiveSelf);

        match.WinByTapping();
        Assert.False(match.Game.Scene.Find("UI/PreFight")!.ActiveSelf);
        Assert.True(match.Opponent.model.lifeValue <= 0f);
        Assert.True(match.Hub.PunchManager.KOObject!.ActiveSelf);
        Assert.Equal(1, Prefs.GetIntData(PrefsValue.LEVEL));

        // The knock-out's slow motion does not stretch the real-time wait.
        var winMenu = match.Hub.MenuManager.winMenu!;
        // The two runs bracket the wait: 1.9 seconds is too early, 1.9 + 0.2 = 2.1 is just past
        // two.
        match.Game.Host.RunFor(1.9f);
        Assert.False(winMenu.ActiveSelf);
        match.Game.Host.RunFor(0.2f);
        Assert.True(winMenu.ActiveSelf);
        Assert.False(match.Hub.MenuManager.lostMenu!.ActiveSelf);
    }

    [Fact]
    public void A_win_and_a_loss_in_the_same_ring_open_only_the_first_menu_and_count_one_result()
    {
        var match = new RingMatch(prepare: s => s.SetInt(PrefsValue.SCORE, 20)).Start();
        match.PressFight();

        // The loss comes first and settles the match, so the win adds no level and no score: 20
        // becomes 15, the price of one loss.
        match.Hub.GameLost();
        match.Hub.GameWin();
        match.Game.Host.RunFor(3f);

        Assert.True(match.Hub.MenuManager.lostMenu!.ActiveSelf);
        Assert.False(match.Hub.MenuManager.winMenu!.ActiveSelf);
        Assert.Equal((0, 15), (Prefs.GetIntData(PrefsValue.LEVEL), Prefs.PlayerScore));
        Assert.False(match.Hub.MenuManager.LastResult!.IsWin);
    }

    [Fact]
    public void A_knocked_out_player_sees_the_lost_menu_at_once_earns_no_experience_and_continues_to_the_gym()
    {
        var match = new RingMatch(prepare: s => s.SetInt(PrefsValue.SCORE, 3)).Start();
        match.PressFight();
        match.Hub.PlayerManager.Player.model.lifeValue = 0.5f;
        match.Game.Host.RunFor(15f);

        Assert.True(match.Hub.MenuManager.lostMenu!.ActiveSelf);
        // A loss takes 5 points but the score stops at zero: 3 - 5 would be -2.
        Assert.Equal((0, 0), (Prefs.GetIntData(PrefsValue.LEVEL), Prefs.PlayerScore));
        Assert.Equal(0f, ExpBar.EarnedEXP);

        match.Game.Host.RunFor(3f);
        match.Game.Click("Overlay/Result/LostMenu/Continue");
        match.Game.Host.RunFor(0.5f);
        Assert.Equal("training", match.Game.Scene.Name);
    }

    /// <summary>
    /// Level 4 is a boss fight and pays 16; level 5 opens the next league and pays 6. OldLevel must
    /// keep the level fought at, since the saved one has already moved on by one.
    /// </summary>
    [Theory]
    [InlineData(4, 16f)]
    [InlineData(5, 6f)]
    public void The_boss_win_earns_the_boss_experience_and_the_reports_carry_the_level_before_the_win(int level, float exp)
    {
        // Strong enough not to be knocked out before the win is called, whatever the boss lands.
        var match = new RingMatch(level: level, power: 25).Start();
        match.PressFight();
        match.Game.Host.RunFor(4.2f);

        match.Hub.GameWin();
        match.Game.Host.RunFor(2.1f);

        Assert.Equal(exp, ExpBar.EarnedEXP);
        Assert.Equal(level, match.Hub.MenuManager.LastResult!.OldLevel);
        Assert.Equal(level + 1, Prefs.GetIntData(PrefsValue.LEVEL));
    }

    [Fact]
    public void The_league_table_slides_the_player_s_row_to_its_new_rank_after_the_win_menu()
    {
        var match = new RingMatch(prepare: s => s.SetInt(PrefsValue.SCORE, 32)).Start();
        match.WinByTapping();
        var board = match.Hub.LeaderBoardManager;
        match.Game.Host.RunFor(2f + 2.1f);
        Assert.True(match.Game.Scene.Find("Overlay/Result/Table")!.ActiveSelf);
        Assert.Equal("Rookie League", board.leagueText!.Value);

        // Rookie rivals 60, 45, 35, 25, …: 32 + 15 = 47 passes Lenny (35) and Joe (45).
        var plan = board.Plan!;
        // Slots count from zero at the top: 32 points stand fourth, slot 3, and 47 stand second,
        // slot 1.
        Assert.Equal((3, 1), (plan.MySlot, plan.NewSlot));
        match.Game.Host.RunFor(2.5f);
        var rows = board.Rows;
        Assert.Equal(["#1 Sam Hill 60", "#2 YOU 47", "#3 Joe Frost 45", "#4 Lenny Fox 35"], rows.Take(4).Select(Describe));
        // Row 1 rests one slot from the top and row 2 two slots, so the overtaken rival has moved
        // as well.
        Assert.Equal(LeagueRules.SLOT * LeaderBoardManager.UNIT, rows[1].RectTransform.AnchoredPosition.Y, 1);
        Assert.Equal(2f * LeagueRules.SLOT * LeaderBoardManager.UNIT, rows[2].RectTransform.AnchoredPosition.Y, 1);
        Assert.Equal(match.Hub.ColorManager.LeaderBoardPlayerColor, rows[1].Image!.Color);
        Assert.True(board.effectMoney!.ActiveSelf);
    }

    [Fact]
    public void The_pre_fight_panel_compares_stamina_and_strength_and_a_boss_keeps_his_values_hidden()
    {
        // High power with no burnout levels makes the player the stronger in one comparison and
        // the weaker in the other, so both colours are checked on both sides.
        var match = new RingMatch(power: 30, burnout: 0).Start();
        var panel = match.Hub.UIManager.WaitingPanel;
        var ai = match.Opponent;
        Assert.Equal(ai.nameCharacter, panel.textAiName!.Value);
        Assert.Equal("31", panel.textPStrenght!.Value);
        Assert.Equal(((int)ai.StrenghtShowText).ToString(System.Globalization.CultureInfo.InvariantCulture), panel.textAIStrenght!.Value);
        Assert.Equal((WaitingPanel.Stronger, WaitingPanel.Weaker), (panel.textPStrenght.Color, panel.textAIStrenght.Color));
        Assert.Equal((WaitingPanel.Weaker, WaitingPanel.Stronger), (panel.textPStamina!.Color, panel.textAIStamina!.Color));

        var boss = new RingMatch(level: 4).Start();
        var bossPanel = boss.Hub.UIManager.WaitingPanel;
        Assert.Equal("?", bossPanel.textAIStrenght!.Value);
        Assert.Equal(Color.White, bossPanel.textAIStamina!.Color);
        Assert.True(bossPanel.bossBadge!.ActiveSelf);
    }

    /// <summary>
    /// Both expected values fit 0.8 × (1 - life / 0.3): a life of 0.15 gives half of 0.8. The call
    /// with 0.3 must come second, as it has to leave the alpha set by the first in place.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.4f)]
    [InlineData(0f, 0.8f)]
    public void The_blood_overlay_deepens_below_a_third_of_life_and_keeps_its_colour_above(float life, float alpha)
    {
        var match = new RingMatch().Start();
        var effect = match.Game.Find<DamageEffect>();
        effect.maximumAlpha = 0.8f;

        match.Hub.BloodEffectPlayed(life);
        Assert.Equal(alpha, effect.image!.Color.A, 3);
        match.Hub.BloodEffectPlayed(0.3f);
        Assert.Equal(alpha, effect.image.Color.A, 3);
    }

    [Fact]
    public void The_ladder_greys_the_beaten_opponents_of_the_league_and_moves_its_marker_to_this_match()
    {
        // Five fights make a league, so level 7 is 7 - 5 = 2, the third row, and rows 0 and 1 are
        // beaten. The marker starts on row 1, the last one beaten, and travels to row 2.
        var match = new RingMatch(level: 7).Start();
        var ladder = match.Game.Find<CombatPanel>();
        var rows = ladder.CombatUIs;
        Assert.True(rows[0].disabled!.ActiveSelf);
        Assert.True(rows[1].disabled!.ActiveSelf);
        Assert.False(rows[2].disabled!.ActiveSelf);
        Assert.Equal(rows[1].mPanelPosY, ladder.BackPanel!.AnchoredPosition.Y);

        match.Game.Host.RunFor(1.5f + 1.1f);
        Assert.Equal(rows[2].mPanelPosY, ladder.BackPanel.AnchoredPosition.Y, 1);
        match.Game.Host.RunFor(2.6f);
        Assert.False(ladder.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rank text already carries its # sign, so a row reads as "#2 YOU 47".
    /// </summary>
    private static string Describe(LeaderBRankIndexUI row) => row.text_Rank.Value + " " + row.text_Name.Value + " " + row.text_OverallPoint.Value;
}
