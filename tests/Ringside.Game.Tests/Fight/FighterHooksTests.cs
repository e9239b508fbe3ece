/*
 * Pits the player's fighter against a Character subclass without any code of its own, to show
 * which behaviour comes from the base class and which from the player. Scene sets up both in the
 * gym or in the ring, and the tests raise punch and damage events on the hub instead of playing
 * blows. In those events the fighter passed along is the one who strikes, so the other one is hit.
 * What is checked is the haptic pulses, the life bar, the match result, the money and the tap
 * panel.
 */
using Ringside.Engine.Physics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Training;

namespace Ringside.Game.Tests.Fight;

/// <summary>
/// A fighter that adds nothing to <see cref="Character"/> behaves as a computer opponent; the player's
/// fighter differs only where it answers the hooks itself.
/// </summary>
public class FighterHooksTests
{
    /// <summary>
    /// Left empty on purpose: what it does in these tests is the default behaviour of Character.
    /// </summary>
    private sealed class Opponent : Character
    {
    }

    /// <summary>
    /// Counts the pulses without regard to their type, since the tests ask only whether one was
    /// given.
    /// </summary>
    private sealed class Pulses : IHapticsService
    {
        public int Count { get; private set; }

        public void Pulse(HapticType type) => Count++;
    }

    /// <summary>
    /// Builds the same pair of fighters for either scene. The opponent gets the parts a blow acts
    /// on, a life bar and a ragdoll body, and these are attached before Initialize connects it to
    /// the hub. One frame is stepped at the end so that the tests begin after start-up.
    /// </summary>
    private static (GymFighter Game, Opponent Other, Pulses Haptics) Scene(string scene)
    {
        var game = new GymFighter().Load(scene);

        // The ring builds its own opponent; the stand-in below takes its place so it is the only one hit.
        game.Hub.AIManager.AiCreator.CreatedAI?.SceneObject.Parent?.Destroy();
        var haptics = new Pulses();
        VibrationManager.Use(haptics);
        // Vibration is a player setting, so it is switched on here. Otherwise a count of 0 could
        // just mean that it was off.
        Prefs.Haptic = true;
        var root = game.Host.Scenes.Active!.CreateObject("Opponent");
        var other = root.AddComponent<Opponent>();
        other.healthValueImage = root.CreateChild("Bars").CreateChild("Life").AddComponent<Image>();
        other.ragDollObjects.Add(root.CreateChild("Body").AddComponent<RigidBody>(b => b.IsKinematic = true));
        other.model.lifeValue = 100f;
        other.Initialize(game.Hub);
        game.Host.Step(GymFighter.Frame);
        return (game, other, haptics);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_blow_taken_in_the_ring_pulses_only_for_the_opponent(bool opponentHit, int pulses)
    {
        var (game, other, haptics) = Scene(SceneNames.SCENE_MATCH);

        // The hub is told who struck: to have the opponent hit, the player's fighter is passed.
        game.Hub.PlayerPunched(opponentHit ? game.Shown : other);

        Assert.Equal(pulses, haptics.Count);
    }

    /// <summary>
    /// Damage of 0.3 of the full life leaves the bar at 0.7. The one exception is the player in the
    /// gym, whose bar must stay at 1.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.SCENE_TRAINING, true, 0.7f)]
    [InlineData(SceneNames.SCENE_MATCH, true, 0.7f)]
    [InlineData(SceneNames.SCENE_TRAINING, false, 1f)]
    [InlineData(SceneNames.SCENE_MATCH, false, 0.7f)]
    public void A_blow_taken_shows_its_injury_except_on_the_player_in_the_gym(string scene, bool opponentHit, float lifeBar)
    {
        var (game, other, _) = Scene(scene);
        Character target = opponentHit ? other : game.Shown;
        Character attacker = opponentHit ? game.Shown : other;
        // A target without a life bar is given one, so the case where nothing may change is
        // checked on a real bar and not skipped for want of one.
        target.healthValueImage ??= game.Host.Scenes.Active!.CreateObject("Bars").CreateChild("Life").AddComponent<Image>();
        target.healthValueImage.FillAmount = 1f;

        // The damage is announced first and the blow second, both in the attacker's name. Taking
        // it as a share of maxLife keeps the expected bar independent of how much life the fighter
        // has.
        game.Hub.GivedDamaged(attacker, 0.3f * target.model.maxLife);
        game.Hub.PlayerPunched(attacker);

        Assert.Equal(lifeBar, target.healthValueImage.FillAmount, 3);
    }

    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 1f)]
    public void A_knock_out_decides_the_match_for_the_other_side_and_throws_the_body_back(bool opponentDown, float push)
    {
        var (game, other, _) = Scene(SceneNames.SCENE_MATCH);
        int won = 0;
        int lost = 0;
        game.Hub.OnGameWin += () => won++;
        game.Hub.OnGameLost += () => lost++;
        Character target = opponentDown ? other : game.Shown;
        Character attacker = opponentDown ? game.Shown : other;

        // One point more than the full life, so a single blow is sure to knock the target out.
        game.Hub.GivedDamaged(attacker, target.model.maxLife + 1f);
        game.Hub.PlayerPunched(attacker);

        // Both counters are compared together, so a result that is announced twice or for both
        // sides fails as well.
        Assert.Equal(opponentDown ? (1, 0) : (0, 1), (won, lost));
        Assert.Equal(push, target.ragDollObjects[0].Velocity.Length(), 3);
        Assert.Equal(opponentDown, target.alreadylooking);
    }

    [Fact]
    public void Only_the_players_blow_pays_income_and_only_its_reset_hit_frees_the_tap_panel()
    {
        var (game, other, _) = Scene(SceneNames.SCENE_TRAINING);
        float money = Prefs.Money;

        other.PlayerPunched(1);
        // The flag is static and is cleared by hand, so the test can tell whether a ResetHit sets
        // it. The opponent goes first, while money and flag still have their starting values, and
        // the player's fighter must then change both.
        PanelCicker.canClick = false;
        other.ResetHit();

        Assert.Equal(money, Prefs.Money);
        Assert.False(PanelCicker.canClick);

        game.Shown.PlayerPunched(1);
        game.Shown.ResetHit();

        Assert.True(Prefs.Money > money);
        Assert.True(PanelCicker.canClick);
    }
}
