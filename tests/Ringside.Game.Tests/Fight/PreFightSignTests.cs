/*
 * Checks the arrows on the pre-fight card by starting a match with chosen upgrades, stepping one
 * frame and reading each side's sign image from the scene.
 */
using Ringside.Engine.UI;

namespace Ringside.Game.Tests.Fight;

public class PreFightSignTests
{
    [Theory]
    [InlineData(0, 0, SpriteShape.ArrowDown, SpriteShape.ArrowUp)]
    [InlineData(60, 60, SpriteShape.ArrowUp, SpriteShape.ArrowDown)]
    public void The_side_ahead_shows_an_up_arrow_and_the_side_behind_a_down_arrow(int power, int burnout, SpriteShape player, SpriteShape opponent)
    {
        var match = new RingMatch(power: power, burnout: burnout).Start();
        match.Game.Host.Step(RingMatch.Frame);

        foreach (string stat in new[] { "Stamina", "Strength" })
        {
            Assert.Equal(player, Sign(match, "Player", stat)!.Sprite!.Shape);
            Assert.Equal(opponent, Sign(match, "Opponent", stat)!.Sprite!.Shape);
        }
    }

    [Fact]
    public void Level_values_show_no_arrow()
    {
        var probe = new RingMatch().Start();
        int stamina = (int)probe.Opponent.StaminaShowText;

        // A burnout upgrade one below the opponent's shown stamina is expected to draw level with
        // it, so the value comes from the probe match instead of being fixed here.
        var match = new RingMatch(burnout: stamina - 1).Start();
        match.Game.Host.Step(RingMatch.Frame);

        // Confirms the premise: had this match shown another opponent stamina than the probe, the
        // burnout would have been worked out for the wrong number.
        Assert.Equal(stamina, (int)match.Opponent.StaminaShowText);
        Assert.False(Sign(match, "Player", "Stamina")!.SceneObject.ActiveSelf);
        Assert.False(Sign(match, "Opponent", "Stamina")!.SceneObject.ActiveSelf);
    }

    private static Image? Sign(RingMatch match, string side, string stat) =>
        match.Game.Scene.Find($"UI/PreFight/Card/{side}/{stat}/Sign")?.GetComponent<Image>();
}
