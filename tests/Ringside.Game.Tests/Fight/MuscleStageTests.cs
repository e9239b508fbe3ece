/*
 * Checks which of the fighter's models the gym shows and what carries over when it changes. The
 * models sit in Control.players, indexed by muscle stage; the stored power level picks one at
 * load, and an upgrade through UpgradeManager may swap it. Tests about a swap start at level 9, so
 * that a single upgrade reaches stage 1.
 */
using System.Numerics;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

public class MuscleStageTests
{
    /// <summary>
    /// A stage spans ten levels and stops at 3: 9 is still 0, 10 is 1, and 47 stays at 3 instead of
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    [InlineData(47, 3)]
    public void The_gym_shows_the_model_of_the_power_stage_at_once_without_the_show(int powerLevel, int stage)
    {
        var gym = new GymFighter(powerLevel).Load();
        var players = gym.Control.players;

        Assert.Equal(stage, gym.Control.activePlayer);
        for (int i = 0; i < players.Count; i++)
        {
            Assert.Equal(i == stage, players[i].SceneObject.ActiveSelf);
        }

        Assert.Same(players[stage], gym.Shown);
        Assert.Equal(GameMode.Training, gym.Hub.modeGame);
    }

    [Fact]
    public void Reaching_a_new_stage_swaps_the_model_and_shows_the_muscles_for_two_and_a_half_seconds()
    {
        var gym = new GymFighter(powerLevel: 9).Load();
        var before = gym.Shown;
        // Taken from the old model, because the new one must end the show facing the way the old
        // one stood.
        var rest = before.Transform.LocalEulerAngles;

        gym.Hub.UpgradeManager.Upgrade(gym.Hub.UpgradeManager.GetData(DataType.POWER)!);

        var shown = gym.Control.players[1];
        Assert.False(before.SceneObject.ActiveSelf);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(GameMode.Wait, gym.Hub.modeGame);
        gym.Run(0.3f);
        Assert.Equal(75f, shown.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(FighterAnimations.SHOW_MUSCLES_STATE, shown.animator!.CurrentStateName);
        Assert.True(gym.Control.effectMuscleUp!.IsPlaying);
        // 0.3 + 2 = 2.3 seconds is still inside the show; the next 0.2 reach its end at 2.5.
        gym.Run(2f);
        Assert.Equal(GameMode.Wait, gym.Hub.modeGame);
        gym.Run(0.2f);
        Assert.Equal(GameMode.Training, gym.Hub.modeGame);
        Assert.True(Vector3.Distance(rest, shown.Transform.LocalEulerAngles) < 0.5f);
    }

    [Fact]
    public void An_upgrade_within_the_stage_plays_the_power_effect_and_keeps_the_model()
    {
        var gym = new GymFighter(powerLevel: 10).Load();
        var shown = gym.Shown;

        gym.Hub.UpgradeManager.Upgrade(gym.Hub.UpgradeManager.GetData(DataType.POWER)!);

        Assert.Same(shown, gym.Shown);
        Assert.True(gym.Control.powerUpgradeEffect!.IsPlaying);
        Assert.Equal(GameMode.Training, gym.Hub.modeGame);
    }

    [Fact]
    public void A_god_mode_carries_over_to_the_next_stage_with_its_seconds_left()
    {
        var gym = new GymFighter(powerLevel: 9).Load();
        // God mode lasts 60 seconds, so 30 and then 0.2 leave about 29.8; a countdown started
        // afresh by the swap would be far above the range.
        gym.Hub.UsedGodMode();
        gym.Run(30f);

        gym.Hub.UpgradeManager.Upgrade(gym.Hub.UpgradeManager.GetData(DataType.POWER)!);
        gym.Run(0.2f);

        var shown = gym.Control.players[1];
        Assert.True(shown.model.mGodMode);
        Assert.InRange(Player.remainGodTime, 29f, 30f);
    }

    [Fact]
    public void Skin_colour_reaches_hidden_models_and_a_dark_skin_shows_no_burnout()
    {
        var gym = new GymFighter().Load();
        var dark = new Engine.Mathematics.Color(0.6f, 0.4f, 0.3f, 1f);

        gym.Control.UpdateSkinColor(dark);
        gym.Run(0.15f);

        // The loop includes the inactive models, which must have the colour before a stage swap
        // shows them. Equal default and burn colours leave the burnout tint nothing to change.
        foreach (var player in gym.Control.players)
        {
            Assert.Equal(dark, player.defaultColor);
            Assert.Equal(dark, player.burnColor);
        }
    }

    [Fact]
    public void The_walk_in_starts_at_the_door_hides_the_bars_and_ends_in_the_idle_where_the_fighter_stood()
    {
        var gym = new GymFighter().Load();
        var shown = gym.Shown;
        // Read before Walk moves the model to the door, as the walk has to end here.
        var spot = shown.Transform.Position;

        gym.Control.Walk();
        gym.Host.Step(GymFighter.Frame);
        // One frame of walking has already passed, hence the tolerance.
        Assert.True(Vector3.Distance(gym.Control.TrainingAreaGetInPosition, shown.Transform.Position) < 0.1f);
        Assert.Equal(FighterAnimations.WALK_STATE, shown.animator!.CurrentStateName);
        Assert.False(shown.energyValueImage!.SceneObject.ActiveSelf);

        gym.Run(2.1f);
        Assert.True(Vector3.Distance(spot, shown.Transform.Position) < 0.01f);
        Assert.Equal(FighterAnimations.IDLE, shown.animator.CurrentStateName);
        Assert.True(shown.energyValueImage.SceneObject.ActiveSelf);
    }
}
