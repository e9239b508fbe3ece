/*
 * Follows the fight button in the gym from locked to unlocked to pressed. It is locked while the
 * power and burnout levels add up to less than 2, and the tests reach that limit both through
 * starting levels and through clicks on the upgrade buttons. UpgradeGymScene runs the real scenes,
 * so the menu flag, the button, the lock object and the clip are checked together.
 */
using Ringside.Game.Meta.Sounds;
using Ringside.Engine.Animation;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Tests.Training;

namespace Ringside.Game.Tests.Fight;

public class FightButtonTests
{
    private const string FightPath = "UI/FightButton";

    private static (Button Button, ClipAnimation Clip, Engine.Objects.SceneObject Lock) Parts(UpgradeGymScene game)
    {
        var root = game.Object(FightPath);
        return (root.GetComponent<Button>()!, root.GetComponent<ClipAnimation>()!, game.Object(FightPath + "/Lock"));
    }

    /// <summary>
    /// The lock shows in three places that have to agree: the menu's flag, whether the button
    /// reacts and whether the lock object is visible. Checking all three catches an update that
    /// reaches only some of them.
    /// </summary>
    private static void AssertLocked(UpgradeGymScene game, bool locked)
    {
        var (button, _, lockObject) = Parts(game);
        Assert.Equal(locked, game.Menus.mFightButtonClosed);
        Assert.Equal(!locked, button.Interactable);
        Assert.Equal(locked, lockObject.ActiveSelf);
    }

    /// <summary>
    /// The sum decides, not the single levels: 1 + 0 stays locked, while 1 + 1, 2 + 0 and 0 + 7 are
    /// open.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 0, false)]
    [InlineData(0, 7, false)]
    public void Gym_starts_with_the_button_locked_while_power_and_stamina_levels_sum_to_at_most_one(int power, int burnout, bool locked)
    {
        var game = new UpgradeGymScene(power: power, burnout: burnout).StartInGym();

        AssertLocked(game, locked);
    }

    [Fact]
    public void Second_strength_or_stamina_upgrade_unlocks_for_good_with_its_clip_and_income_never_does()
    {
        var game = new UpgradeGymScene(money: 100000f).StartInGym();
        game.Click("UI/Upgrades/POWER");
        // One power upgrade makes the sum 1. Five income upgrades leave it there, so the button
        // stays locked and its clip doesn't play.
        for (int i = 0; i < 5; i++)
        {
            game.Click("UI/Upgrades/INCOME");
        }

        AssertLocked(game, locked: true);
        Assert.False(Parts(game).Clip.IsPlaying);

        // This is the second upgrade that counts. The sum reaches 2, and the button unlocks at
        // once, without a reload of the scene.
        game.Click("UI/Upgrades/BURNOUT");

        AssertLocked(game, locked: false);
        Assert.True(Parts(game).Clip.IsPlaying);

        // Going to the ring and back builds the gym again, so the button must come up unlocked
        // from the kept levels and not from the click that opened it.
        game.StartInRing();
        game.StartInGym();
        AssertLocked(game, locked: false);
    }

    [Fact]
    public void Stats_enough_pulses_the_clip_only_while_the_button_is_clickable()
    {
        var game = new UpgradeGymScene(power: 0).StartInGym();
        var clip = Parts(game).Clip;

        game.Hub.StatsEnough();
        Assert.False(clip.IsPlaying);

        // Starts with power 2 instead of buying the upgrades, because the purchase that unlocks
        // the button would start the clip itself. That way the clip is known to be still when the
        // event comes.
        game = new UpgradeGymScene(power: 2).StartInGym();
        clip = Parts(game).Clip;
        Assert.False(clip.IsPlaying);

        game.Hub.StatsEnough();
        game.Host.Step(UpgradeGymScene.Frame);

        Assert.True(clip.IsPlaying);
        // After one step the time is exactly one frame, so the event started the clip from its
        // beginning.
        Assert.Equal(UpgradeGymScene.Frame, clip.Time);
    }

    [Fact]
    public void Pressing_the_unlocked_button_loads_the_ring_and_the_locked_one_cannot_be_pressed()
    {
        var game = new UpgradeGymScene(power: 1).StartInGym();
        // With a sum of 1 the click is reported as not taken, so the lock is more than a matter of
        // looks.
        Assert.False(game.Host.Click(FightPath, out _));

        game = new UpgradeGymScene(power: 1, burnout: 1).StartInGym();
        game.Click(FightPath);
        // The scene name is checked after one more frame, which leaves the scene change time to
        // take effect.
        game.Host.Step(UpgradeGymScene.Frame);

        Assert.Equal(SceneNames.SCENE_MATCH, game.Scene.Name);
        Assert.Contains(GameSounds.Click, game.Sound.Effects);
    }
}
