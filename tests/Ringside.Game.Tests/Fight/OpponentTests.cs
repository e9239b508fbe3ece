/*
 * Checks when the computer opponent attacks, how a boss match opens and who wears the crown and
 * belt. The decision tests switch off the opponent's own routine and call AttackTick by hand with
 * a chosen draw, so chance plays no part. The others let the match run on the host and watch the
 * hub's OnAIAttacked event, its mode and the scene's objects.
 */
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class OpponentTests
{
    /// <summary>
    /// Prepares a match in which only the test's own ticks can attack: the routine is stopped, the
    /// mode set to Match without the fight button, and the opponent marked as free. The counter
    /// comes back as a function because a plain int would stay at the value it had on return.
    /// </summary>
    private static (RingMatch Match, AIPlayer Ai, Func<int> Attacks) InMatch(int level = 0)
    {
        var match = new RingMatch(level: level).Start();
        int attacks = 0;
        match.Hub.OnAIAttacked += () => attacks++;
        var ai = match.Opponent;
        ai.StopAttack();
        match.Hub.modeGame = GameMode.Match;
        PanelCicker.canClick = true;
        ai.alreadyPlayingAnim = false;
        return (match, ai, () => attacks);
    }

    /// <summary>
    /// The limit is inclusive: 20 attacks and 21 does not. Either way no decision may stay pending
    /// in the attack flag.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 0)]
    [InlineData(99, 0)]
    public void A_draw_at_most_20_attacks(int draw, int attacks)
    {
        var (_, ai, count) = InMatch();

        ai.AttackTick(draw);

        Assert.Equal(attacks, count());
        Assert.False(ai.attack);
    }

    [Fact]
    public void The_first_attack_after_time_seconds_of_ticks_is_heavy_and_restarts_the_clock_at_minus_10()
    {
        var (_, ai, count) = InMatch();
        ai.time = 9.3f;
        // Draws of 99 never attack, so these ticks only move the clock: 46 × 0.2 s = 9.2 s, short
        // of the 9.3 s set above.
        for (int i = 0; i < 46; i++)
        {
            ai.AttackTick(99);
        }

        // 9.2 s of ticks: not yet.
        ai.AttackTick(0);
        // The time is compared before the tick adds its 0.2 s. This tick saw 9.2 and attacked
        // normally, leaving 9.4.
        Assert.Equal(9.4f, ai.passedTime, 3);
        Assert.Equal(1, count());

        ai.alreadyPlayingAnim = false;
        ai.AttackTick(0);
        Assert.Equal(2, count());
        // This tick sees 9.4, which is past 9.3, so it is the heavy one: the clock goes to -10 and
        // the same tick adds 0.2, giving -9.8.
        Assert.Equal(AIPlayer.HEAVY_RESTART + ai.waitTime, ai.passedTime, 3);
    }

    [Fact]
    public void A_decision_taken_while_busy_waits_for_the_first_free_tick_without_a_new_draw()
    {
        var (_, ai, count) = InMatch();
        ai.alreadyPlayingAnim = true;

        ai.AttackTick(0);
        Assert.Equal(0, count());
        // The decision is kept in the flag while the animation runs.
        Assert.True(ai.attack);

        ai.alreadyPlayingAnim = false;
        // A draw of 99 would not attack by itself, so the count of 1 proves that the pending
        // decision was used.
        ai.AttackTick(99);
        Assert.Equal(1, count());
    }

    [Fact]
    public void Outside_the_match_nothing_is_decided_and_nothing_accumulates_and_a_tired_opponent_still_reports_its_attacks()
    {
        var (match, ai, count) = InMatch();
        match.Hub.modeGame = GameMode.Wait;
        ai.AttackTick(0);
        Assert.Equal((0, 0f, false), (count(), ai.passedTime, ai.attack));

        match.Hub.modeGame = GameMode.Match;
        // Without energy the attack is still reported to the hub.
        ai.model.energyValue = 0f;
        ai.AttackTick(0);
        Assert.Equal(1, count());
    }

    [Fact]
    public void The_routine_attacks_about_once_a_second_in_the_match_on_game_time()
    {
        var match = new RingMatch().Start();
        int attacks = 0;
        match.Hub.OnAIAttacked += () => attacks++;
        match.Game.Host.RunFor(5f);
        // Before the fight button is pressed the routine must stay quiet.
        Assert.Equal(0, attacks);

        match.PressFight();
        match.Game.Host.RunFor(20f);
        // The range is wide because the routine draws at random and a busy opponent delays its
        // attacks.
        Assert.InRange(attacks, 8, 30);
    }

    [Fact]
    public void The_boss_introduction_starts_the_fight_after_4_s_of_real_time_while_its_camera_moves_on_game_time()
    {
        // Strong enough to stand through the introduction and the camera's way back whatever the boss lands.
        var match = new RingMatch(level: 4, power: 25).Start();
        Assert.True(GameManager.isBoss);
        Assert.True(match.Hub.AIManager.AiCreator.BossMatch);
        var camera = match.Game.Scene.FindComponent<Camera>()!.Transform;
        var rest = camera.LocalPosition;

        match.PressFight();
        // Pressing the button uses up the static boss flag at once, while the match itself waits
        // in Wait until the introduction is over.
        Assert.False(GameManager.isBoss);
        Assert.Equal(GameMode.Wait, match.Hub.modeGame);
        Assert.False(match.Opponent.barGroup!.ActiveSelf);

        // The clock stands still: the camera does not move, the real-time start does not wait for it.
        match.Game.Host.Clock.TimeScale = 0f;
        // With the clock stopped, 3.9 s and then 4.1 s enclose the start of the fight, and the
        // camera must not have moved.
        match.Game.Host.RunFor(3.9f);
        Assert.Equal(GameMode.Wait, match.Hub.modeGame);
        Assert.Equal(rest, camera.LocalPosition);
        match.Game.Host.RunFor(0.2f);
        Assert.Equal(GameMode.Match, match.Hub.modeGame);
        Assert.True(match.Opponent.barGroup!.ActiveSelf);

        match.Game.Host.Clock.TimeScale = 1f;
        match.Game.Host.RunFor(1f);
        Assert.NotEqual(rest, camera.LocalPosition);
        // Once game time runs again the camera goes out and has returned after 4.5 s in total.
        match.Game.Host.RunFor(3.5f);
        Assert.Equal(rest.Z, camera.LocalPosition.Z, 2);
    }

    /// <summary>
    /// Enemy puts the item on the opponent and Player takes it off him; NotYet leaves it hidden as
    /// well. For the crown the player's own model is checked too.
    /// </summary>
    [Theory]
    [InlineData(CrownWhom.Enemy, CrownWhom.NotYet, true, false)]
    [InlineData(CrownWhom.Player, CrownWhom.Enemy, false, true)]
    public void The_opponent_wears_what_the_opponents_hold(CrownWhom crown, CrownWhom belt, bool crownShown, bool beltShown)
    {
        var match = new RingMatch(prepare: s =>
        {
            s.SetInt(PrefsValue.CROWN, (int)crown);
            s.SetInt(PrefsValue.BELT, (int)belt);
        }).Start();

        Assert.Equal((crownShown, beltShown), (match.Opponent.crownObject!.ActiveSelf, match.Opponent.beltObject!.ActiveSelf));
        Assert.Equal(crown == CrownWhom.Player, match.Hub.PlayerManager.Player.crownObject!.ActiveSelf);
    }
}
