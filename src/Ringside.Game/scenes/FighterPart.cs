using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The player's fighter: in the gym the four muscle-stage models at the training spot facing the bag, in
/// the ring one model in the left corner facing right; their bars over the head, their effects, and the
/// hub's references to the shown model and the control changer.
/// </summary>
public static class FighterPart
{
    /// <summary>Where the ring fighter stands.</summary>
    public static readonly Vector3 RingSpot = new(-0.95f, 0f, 0.3f);

    /// <summary>
    /// Turn of the gym's model area: the muscle show's local 75° then faces the camera, and the models'
    /// own 135° faces them toward the bag, a little open to the camera.
    /// </summary>
    private const float GymAreaTurn = -75f;
    private const float GymModelTurn = 145f;

    /// <summary>
    /// How far from the bag's axis a blow's mitt centre stops: the bag's radius and a little over half a
    /// mitt, so the glove sinks in a touch instead of stopping in the air.
    /// </summary>
    public static readonly float LandingDistance = (PunchBagBuilder.BAG_DIAMETER * 0.5f) + (BoxerBuilder.MittRadius * 0.6f);

    /// <summary>The ring fighter faces the opponent's corner, a little open to the camera.</summary>
    private const float RingModelTurn = 70f;


    /// <summary>The gym's fighter: four models, one shown.</summary>
    public static void BuildGym(SceneContext ctx)
    {
        var area = CreateArea(ctx, Vector3.Zero, GymAreaTurn);
        var controller = FighterAnimations.CreateController();
        var bars = FighterBars.Build(ctx.Palette, ctx.Canvas, ctx.Camera, area.Transform, withHealth: false);
        AddTiredCue(ctx, bars);
        var players = new List<Player>(BoxerProportions.STAGE_COUNT);
        for (int stage = 0; stage < BoxerProportions.STAGE_COUNT; stage++)
        {
            var player = BuildModel(area, stage, controller, bars, GymModelTurn);
            player.SceneObject.SetActive(stage == 0);
            players.Add(player);
        }

        StandAtTheBag(area, players, controller);

        WireControl(ctx, area, players);
        SpecialMoveButton(ctx);
    }

    /// <summary>The ring's fighter: the model of the current muscle stage in the left corner.</summary>
    public static void BuildRing(SceneContext ctx)
    {
        var area = CreateArea(ctx, RingSpot, 0f);
        var controller = FighterAnimations.CreateController();
        var bars = FighterBars.Build(ctx.Palette, ctx.Canvas, ctx.Camera, area.Transform, withHealth: true);
        AddTiredCue(ctx, bars);
        int level = ctx.Hub.UpgradeManager.GetData(DataType.POWER)?.level ?? 0;
        int stage = FighterRules.MuscleStage(level, 10, BoxerProportions.STAGE_COUNT);
        var player = BuildModel(area, stage, controller, bars, RingModelTurn);
        WireControl(ctx, area, [player]);
    }

    /// <summary>
    /// Stands every muscle stage where its blows land on the bag: facing the bag's axis, its blows' mean
    /// landing point <see cref="LandingDistance"/> from it. The area stands where the first stage does, so
    /// its effects and bars follow the fighter.
    /// </summary>
    private static void StandAtTheBag(SceneObject area, List<Player> players, AnimatorController controller)
    {
        float yaw = (GymAreaTurn + GymModelTurn) * (MathF.PI / 180f);
        var forward = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var axis = new Vector3(PunchBagPart.HangPoint.X, 0f, PunchBagPart.HangPoint.Z);
        var spots = new Vector3[players.Count];
        for (int i = 0; i < players.Count; i++)
        {
            var landing = players[i].body is { } body ? BlowReach.MeanLanding(body, controller) : Vector3.Zero;
            spots[i] = axis - (forward * (landing.Z + LandingDistance)) - (right * landing.X);
        }

        area.Transform.LocalPosition = spots[0];
        for (int i = 0; i < players.Count; i++)
        {
            players[i].Transform.LocalPosition = area.Transform.InverseTransformPoint(spots[i]);
        }
    }

    private static void AddTiredCue(SceneContext ctx, FighterBars bars) =>
        ctx.WireHub(bars.Group.AddComponent<TiredCue>(c =>
        {
            c.label = bars.EnergyLabel;
            c.barBack = bars.EnergyBack;
            c.icon = bars.EnergyIcon;
            c.tiredIcon = ctx.Palette[PaletteKeys.FighterTired];
            c.tiredBack = ctx.Palette[PaletteKeys.FighterTiredBack].WithAlpha(0.95f);
        }));

    private static SceneObject CreateArea(SceneContext ctx, Vector3 spot, float turn)
    {
        ctx.Hub.ColorManager.BurnOutColor = ctx.Palette[PaletteKeys.FighterBurnout];
        var area = ctx.Scene.CreateObject("PlayerArea", ctx.World);
        area.Transform.LocalPosition = spot;
        area.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        return area;
    }

    private static Player BuildModel(SceneObject area, int stage, AnimatorController controller, FighterBars bars, float turn)
    {
        var palette = Palette.Of(area);
        var body = BoxerBuilder.Build(area, "Player" + (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), stage);
        var root = body.Root;
        root.Transform.LocalEulerAngles = new Vector3(0f, turn, 0f);
        var animator = root.AddComponent<Animator>(a => a.Controller = controller);
        var ragdoll = BoxerRagdoll.Build(body);
        var chest = body.Joint(BoxerJoints.Chest);
        var damage = FighterEffects.Burst(body.Joint(BoxerJoints.Head), "EffectDamage", new Vector3(0f, 0.2f, 0.1f), palette[PaletteKeys.FighterDamage], 18, 2.5f, 0.07f);
        var burn = FighterEffects.Aura(chest, "EffectBurn", new Vector3(0f, 0.3f, 0f), new Color(0.55f, 0.55f, 0.6f, 0.7f), 14f, 0.14f);
        var fever = FighterEffects.Aura(root, "EffectFever", new Vector3(0f, 0.05f, 0f), palette[PaletteKeys.FighterFever], 40f, 0.1f);
        var feverSparks = FighterEffects.Aura(chest, "EffectFeverSparks", new Vector3(0f, 0.2f, 0f), palette[PaletteKeys.FighterFeverSparks], 22f, 0.06f);
        return root.AddComponent<Player>(p =>
        {
            p.animator = animator;
            p.body = body;
            p.damagedMaterials.AddRange(body.DamagedMaterials);
            p.ragDollObjects.AddRange(ragdoll);
            p.effectDamage = damage;
            p.effectBurn = burn;
            p.effectsFeverMode.Add(fever);
            p.effectsFeverMode.Add(feverSparks);
            p.energyValueImage = bars.Energy;
            p.healthValueImage = bars.Health;
            p.barValue = bars.Power;
            p.barGroup = bars.PowerGroup;
            p.barsRoot = bars.Group;
            p.crownObject = OpponentBuilder.Crown(body);
            p.beltObject = OpponentBuilder.Belt(body);
        });
    }

    private static void WireControl(SceneContext ctx, SceneObject area, List<Player> players)
    {
        var manager = ctx.Hub.PlayerManager;
        // The hub's default fighter is an empty stand-in; the shown model replaces it.
        manager.Player.SceneObject.SetActive(false);
        manager.Player = players[0];
        var control = manager.CharachterControlChanger;
        control.players.AddRange(players);
        control.activePlayer = 0;
        control.effectMuscleUp = FighterEffects.Burst(area, "EffectMuscleUp", new Vector3(0f, 1.4f, 0f), ctx.Palette[PaletteKeys.FighterFever], 60, 4f, 0.1f);
        control.incomeUpgradeEffect = FighterEffects.Burst(area, "EffectIncomeUp", new Vector3(0f, 1.2f, 0f), ctx.Palette[PaletteKeys.FighterFever], 30, 3f, 0.09f);
        control.staminaUpgradeEffect = FighterEffects.Burst(area, "EffectStaminaUp", new Vector3(0f, 1.2f, 0f), ctx.Palette[PaletteKeys.FighterStaminaUp], 30, 3f, 0.09f);
        control.powerUpgradeEffect = FighterEffects.Burst(area, "EffectPowerUp", new Vector3(0f, 1.2f, 0f), ctx.Palette[PaletteKeys.FighterPowerUp], 30, 3f, 0.09f);
        ctx.Shared[typeof(CharachterControlChanger)] = control;
    }

    private static void SpecialMoveButton(SceneContext ctx)
    {
        var control = ctx.Hub.PlayerManager.CharachterControlChanger;
        var buttonObject = ctx.Scene.CreateObject("SpecialMove", ctx.Canvas);
        buttonObject.AddComponent<RectTransform>(r => r.Set(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-84f, 40f), new Vector2(130f, 130f)));
        buttonObject.AddComponent<Image>(i =>
        {
            i.Color = ctx.Palette[PaletteKeys.UiSpecial];
            i.Sprite = Sprite.Rounded(0.5f) with { EdgeHeight = 9f, Accent = new Color(0.35f, 0.1f, 0f, 0.5f) };
        });
        var button = buttonObject.AddComponent<Button>();
        button.OnClick.AddListener(control.SpecialMove);
        var label = ctx.Scene.CreateObject("Label", buttonObject);
        label.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, new Vector2(0f, -4f), Vector2.Zero));
        label.AddComponent<Text>(t =>
        {
            t.Value = Texts.Get("fight.special");
            t.FontSize = 26f;
            t.OutlineColor = new Color(0.3f, 0.1f, 0f, 0.85f);
            t.OutlineWidth = 2f;
        }).SceneObject.AddComponent<LocalizedText>(l => l.Key = "fight.special");
    }
}
