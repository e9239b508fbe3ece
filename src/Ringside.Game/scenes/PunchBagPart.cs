using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's punch bags: the regular bag on its chain beside the fighter and the trainer's bag of god mode,
/// each with its effects (<see cref="BagEffectsPart"/>) and its countdown ring (<see cref="BagTimerPart"/>).
/// </summary>
public static class PunchBagPart
{
    /// <summary>The ceiling point the bag hangs from: the bag's middle at the fighter's shoulder height.</summary>
    public static readonly Vector3 HangPoint = new(0.7f, 2.575f, 0f);

    /// <summary>Where the bag's body is, for effects placed around it.</summary>
    public static Vector3 BagCentre => HangPoint - new Vector3(0f, PunchBagBuilder.CHAIN_LENGTH + (PunchBagBuilder.BAG_HEIGHT * 0.5f), 0f);

    /// <summary>Adds the bags and their rings to the gym and hands the bag catalogue to the product manager.</summary>
    public static void Build(SceneContext ctx)
    {
        var catalog = ctx.Content.NewBagCatalog();
        var hub = ctx.Hub;
        hub.ProductManager.punchBags = catalog.punchBags;
        var controller = PunchBagAnimations.CreateController();

        var regular = BuildBag(ctx, "PunchBag", controller, isTrainer: false, material: null);
        var trainer = BuildBag(ctx, "TrainerBag", controller, isTrainer: true, TrainerMaterial(ctx.Palette));
        trainer.SceneObject.SetActive(false);
        hub.EntityManager.Entities.Add(regular);
        hub.EntityManager.Entities.Add(trainer);
        ctx.Shared[typeof(PunchBox)] = regular;
    }

    private static PunchBox BuildBag(SceneContext ctx, string name, AnimatorController controller, bool isTrainer, Material? material)
    {
        var model = PunchBagBuilder.Build(ctx.World, name, material);
        model.Root.Transform.LocalPosition = HangPoint;
        var animator = model.Root.AddComponent<Animator>(a => a.Controller = controller);
        var effect = BagEffectsPart.BuildHitEffect(model.Bag.SceneObject);
        effect.viewer = ctx.Camera.Transform;
        var gold = isTrainer ? null : BagEffectsPart.BuildGoldEffect(model.Bag.SceneObject);
        var ring = BagTimerPart.Build(ctx, name + "Timer", isTrainer);
        if (isTrainer)
        {
            BagEffectsPart.BuildGodModeMark(model.Bag.SceneObject);
        }

        return model.Root.AddComponent<PunchBox>(p =>
        {
            p.animator = animator;
            p.effectDamage = effect;
            p.mesh = model.Bag;
            p.isTrainer = isTrainer;
            p.goldenPunchBag = PunchBagBuilder.CreateGoldenMaterial(ctx.Palette);
            p.CircleTime = ring;
            p.goldEffect = gold;
            p.chain = model.Chain;
        });
    }

    private static Material TrainerMaterial(Palette palette) =>
        new(palette[PaletteKeys.BagTrainer], "TrainerBag") { Emission = new Color(0.05f, 0.12f, 0.3f), Glossiness = 0.7f };
}
