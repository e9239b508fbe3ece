/*
 * Checks how damage, knock-outs and match results pass through the hub's events to the fighters. A
 * blow takes two calls: GivedDamaged names the attacker and lowers the other side's life, then
 * PlayerPunched marks the landing and brings the visible reaction or the fall. Tests on the ring
 * pair the real player with a bare Sparring character, while the gym tests load the training
 * scene. Time moves only when a test steps the host, so the order of calls and steps is part of
 * what is checked.
 */
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Tests.Fight;

public class KnockOutTests
{
    /// <summary>Another fighter on the ring: only its identity matters to the hub's events.</summary>
    private sealed class Sparring : Character
    {
    }

    /// <summary>
    /// Adds the second character to the loaded match scene, hands it the hub so that it can take
    /// part in the events, and steps one frame before the test uses it.
    /// </summary>
    private static (GymFighter Ring, Sparring Other) Ring()
    {
        var ring = new GymFighter().Load(SceneNames.SCENE_MATCH);
        var other = ring.Host.Scenes.Active!.CreateObject("Sparring").AddComponent<Sparring>();
        other.Initialize(ring.Hub);
        ring.Host.Step(GymFighter.Frame);
        return (ring, other);
    }

    [Fact]
    public void A_blow_lowers_life_at_once_and_shows_when_it_lands()
    {
        var (ring, other) = Ring();
        var player = ring.Shown;
        float max = player.model.maxLife;

        ring.Hub.GivedDamaged(other, 0.3f * max);
        Assert.Equal(0.7f * max, player.model.lifeValue, 2);
        // Life is already at 70 %, yet the bar stays full, because the blow has not landed.
        Assert.Equal(1f, player.healthValueImage!.FillAmount);

        ring.Hub.PlayerPunched(other);
        Assert.Equal(0.7f, player.healthValueImage.FillAmount, 3);
        Assert.Equal(FighterRules.HealthHurt, player.healthValueImage.Color);
        // Life of 0.7 is on injury step 0, hence the first damaged material.
        Assert.Same(player.damagedMaterials[0], player.body!.SkinRenderers[0].Material);
        Assert.Equal(1, player.animator!.GetInteger(PlayerAnimations.DEAL_TYPE));
        // The integer is set at once, but the animator enters the hit state only when a frame is
        // stepped.
        ring.Host.Step(GymFighter.Frame);
        Assert.Equal(FighterAnimations.HIT_REACTION, player.animator.CurrentStateName);
    }

    [Fact]
    public void A_knock_out_drops_the_ragdoll_in_slow_motion_and_loses_the_match_once()
    {
        var (ring, other) = Ring();
        var player = ring.Shown;
        int lost = 0;
        ring.Hub.OnGameLost += () => lost++;
        float hipsHeight = player.body!.Joint(BoxerJoints.Hips).Transform.Position.Y;

        // One point more than the maximum takes life below zero in a single blow.
        ring.Hub.GivedDamaged(other, player.model.maxLife + 1f);
        ring.Hub.PlayerPunched(other);
        // The second landing on a fallen player must not report the loss again; the counter below
        // stays at 1.
        ring.Hub.PlayerPunched(other);

        Assert.Equal(1, lost);
        Assert.Equal(-1f, Character.savedEnergy);
        Assert.Equal(Character.KNOCKOUT_TIME_SCALE, ring.Host.Clock.TimeScale);
        // The animator has to be off and the bodies non-kinematic for physics, not the animation,
        // to move the limbs.
        Assert.False(player.animator!.Enabled);
        Assert.All(player.ragDollObjects, body => Assert.False(body.IsKinematic));
        Assert.Same(player.damagedMaterials[2], player.body.SkinRenderers[0].Material);

        // These two runs bracket the end of the slow motion: still slow after 1.2 s, normal speed
        // by 1.4 s.
        ring.Run(1.2f);
        Assert.Equal(Character.KNOCKOUT_TIME_SCALE, ring.Host.Clock.TimeScale);
        ring.Run(0.2f);
        Assert.Equal(1f, ring.Host.Clock.TimeScale);
        Assert.True(player.body.Joint(BoxerJoints.Hips).Transform.Position.Y < hipsHeight - 0.3f);
    }

    [Fact]
    public void In_the_gym_the_player_shows_the_hit_but_keeps_its_bar_and_cannot_fall()
    {
        var gym = new GymFighter().Load();
        var player = gym.Shown;
        var other = gym.Host.Scenes.Active!.CreateObject("Challenger").AddComponent<Sparring>();
        other.Initialize(gym.Hub);
        gym.Host.Step(GymFighter.Frame);

        // Twice the maximum life would be a knock-out on the ring. In the gym the hit animation
        // still plays, but the animator stays on and the skin keeps its undamaged material.
        gym.Hub.GivedDamaged(other, player.model.maxLife * 2f);
        gym.Hub.PlayerPunched(other);

        Assert.Equal(1, player.animator!.GetInteger(PlayerAnimations.DEAL_TYPE));
        Assert.True(player.animator.Enabled);
        Assert.False(gym.Hub.alreadyShowed);
        Assert.Same(player.body!.SkinMaterial, player.body.SkinRenderers[0].Material);
    }

    [Fact]
    public void After_the_win_attacks_only_set_minus_five()
    {
        var (ring, _) = Ring();
        var player = ring.Shown;
        int attacks = 0;
        // Counts attacks that reach the hub, so an attack that only changes the animator would not
        // raise it.
        ring.Hub.OnGivedDamaged += (_, _) => attacks++;
        ring.Hub.StartFight();

        ring.Hub.GameWin();
        ring.Host.Step(GymFighter.Frame);
        // Both ways to attack, a click and the special move, are tried after the win. They may set
        // the attack type to DECIDED but must leave the win state playing.
        ring.Hub.ClickedScreen(1, true);
        player.SpecialMove();

        Assert.Equal(0, attacks);
        Assert.Equal(PlayerAnimations.DECIDED, player.animator!.GetInteger(PlayerAnimations.ATTACK_TYPE));
        Assert.Equal(FighterAnimations.WIN_STATE, player.animator.CurrentStateName);
    }

    [Fact]
    public void Every_fighter_withdraws_its_handlers_when_the_scene_goes()
    {
        var gym = new GymFighter().Load();
        // Kept because the hub shortcut follows the current instance, and the test must raise
        // events on the hub of the scene that is gone.
        var old = gym.Hub;
        var player = gym.Shown;
        float energy = player.model.energyValue;

        gym.Load(SceneNames.SCENE_MATCH);
        // A handler left on the old hub would run here on a destroyed player and could change its
        // energy, which is compared to whole units.
        old.ClickedScreen(1, true);
        old.DataUpgraded(DataType.BURNOUT);

        Assert.True(player.SceneObject.IsDestroyed);
        Assert.Equal(energy, player.model.energyValue, 0);
    }

    [Fact]
    public void The_challenger_listens_only_while_its_fight_is_open_with_life_from_the_progress()
    {
        var gym = new GymFighter().Load();
        gym.Store.SetInt(PrefsValue.LEVEL, 12);
        gym.Store.SetInt(PrefsValue.LEAGUE, 2);
        // The flag is set inside the AddComponent callback, so it is in place before Initialize
        // runs.
        var challenger = gym.Host.Scenes.Active!.CreateObject("Challenger").AddComponent<Sparring>(c => c.isRvChallenger = true);
        challenger.Initialize(gym.Hub);
        gym.Host.Step(GymFighter.Frame);
        challenger.model.firstLife = 200f;

        // The challenger is still closed, so this blow must not count: its life reads 200
        // afterwards.
        gym.Hub.GivedDamaged(gym.Shown, 10f);
        float closedLife = challenger.model.lifeValue;
        challenger.OpenChallenger();
        // Opening computes the life from 200, level 12 and league 2, giving 631.2. The next blow
        // of 10 leaves 621.2, and the one after closing changes nothing.
        Assert.Equal(631.2f, challenger.model.maxLife, 2);
        gym.Hub.GivedDamaged(gym.Shown, 10f);
        Assert.Equal(621.2f, challenger.model.lifeValue, 2);
        challenger.ChallengerClose();
        gym.Hub.GivedDamaged(gym.Shown, 10f);

        Assert.Equal(621.2f, challenger.model.lifeValue, 2);
        Assert.Equal(200f, closedLife);
    }

    [Fact]
    public void An_opponent_knocked_out_wins_the_match_once_and_the_camera_looks_at_it_and_back()
    {
        var (ring, other) = Ring();
        var camera = ring.Host.Scenes.Active!.FindComponent<Engine.Rendering.Camera>()!;
        var rest = camera.Transform.LocalRotation;
        // Moved to the side so that looking at the opponent needs a visible turn of the camera.
        other.Transform.Position = new System.Numerics.Vector3(2f, 0f, 0f);
        int won = 0;
        ring.Hub.OnGameWin += () => won++;

        ring.Hub.GivedDamaged(ring.Shown, other.model.maxLife + 1f);
        ring.Hub.PlayerPunched(ring.Shown);
        ring.Hub.PlayerPunched(ring.Shown);
        ring.Run(0.2f);
        var turned = camera.Transform.LocalRotation;
        ring.Run(2f);

        Assert.Equal(1, won);
        Assert.True(other.alreadylooking);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.99999 stands for about half a degree. The camera must be turned further than that
        // after 0.2 s and be back within it after 2.2 s.
        Assert.True(System.Numerics.Quaternion.Dot(rest, turned) < 0.99999f);
        Assert.True(System.Numerics.Quaternion.Dot(rest, camera.Transform.LocalRotation) > 0.99999f);
    }
}
