using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Offers;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's rewarded-video offers: the reward panel, the trainer, the challenger, the flying golden bag and
/// the rotation that gives them turns. Placements: the flying bag, then a selector among the visitors on foot.
/// </summary>
public static class OffersPart
{
    /// <summary>Where the visitors wait, out of view beyond the right wall.</summary>
    public static readonly Vector3 OffStage = new(3.8f, 0f, -0.7f);

    /// <summary>Where the trainer and the challenger stand and talk.</summary>
    public static readonly Vector3 TalkSpot = new(1.5f, 0f, -0.7f);

    /// <summary>Where the challenger fights: the bag's place, facing the player.</summary>
    public static readonly Vector3 FightSpot = new(0.75f, 0f, 0f);

    private static readonly Vector3 TalkTurn = new(0f, -50f, 0f);
    private static readonly Vector3 FightTurn = new(0f, -90f, 0f);

    /// <summary>Adds every offer and the rotation; each starts hidden and the rotation shows its current placement.</summary>
    public static RVController Build(SceneContext ctx)
    {
        var hub = ctx.Hub;
        var content = GameContent.Of(ctx.Scene.Host).Offers;
        RewardPanelPart.Build(ctx);
        var trainer = BuildTrainer(ctx, content.Trainer);
        var challenger = BuildChallenger(ctx, content.Challenger);
        var flying = FlyingOfferPart.Build(ctx, content.Flying);

        var rotation = ctx.Scene.CreateObject("Offers", ctx.World);
        var controller = rotation.AddComponent<RVController>();
        var selectorObject = ctx.Scene.CreateObject("Visitors", rotation);
        var selector = selectorObject.AddComponent<RandomSelector>();
        selectorObject.SetActive(false);
        // The challenger takes his turn once his fighter is wired; until then a turn of his would stand empty.
        if (challenger.AIPlayer is not null)
        {
            selector.behaviours.Add(challenger);
        }
        else
        {
            // Outside the turns he still knows the rotation, so a visit shown on its own (a preview) ends cleanly.
            challenger.Initialize(controller);
        }

        selector.behaviours.Add(trainer);
        controller.RvPlacements.Add(flying);
        controller.RvPlacements.Add(selector);

        hub.EntityManager.Entities.Add(controller);
        hub.EntityManager.Entities.Add(selector);
        hub.EntityManager.Entities.Add(trainer);
        hub.EntityManager.Entities.Add(challenger);
        hub.EntityManager.Entities.Add(flying);
        ctx.Shared[typeof(RVController)] = controller;
        ctx.Shared[typeof(TrainerRV)] = trainer;
        ctx.Shared[typeof(EnemyRV)] = challenger;
        ctx.Shared[typeof(FlyingRV)] = flying;
        return controller;
    }

    private static TrainerRV BuildTrainer(SceneContext ctx, OfferText authored)
    {
        var placement = ctx.Scene.CreateObject("TrainerRV", ctx.World);
        var walker = OfferWalkerPart.Build(ctx, placement, "Trainer", 2, TrainerLook(ctx.Palette), OffStage, authored.Speech);
        var trainer = placement.AddComponent<TrainerRV>(t =>
        {
            t.Model = walker.Model;
            t.Animator = walker.Animator;
            t.Collider = walker.Collider;
            t.talkAnimation = walker.Bubble;
            t.targetPosition = TalkSpot;
            t.targetRotation = TalkTurn;
            ApplyAuthored(t, authored, SpriteShape.Bolt);
        });
        placement.SetActive(false);
        return trainer;
    }

    /// <summary>The trainer's colours, from the palette (shoes and trim left unset, as he has always been built).</summary>
    private static BoxerLook TrainerLook(Palette palette) => new()
    {
        Skin = palette[PaletteKeys.OffersTrainerSkin],
        Shorts = palette[PaletteKeys.OffersTrainerShorts],
        Gloves = palette[PaletteKeys.OffersTrainerGloves],
        Hair = palette[PaletteKeys.OffersTrainerHair],
    };

    /// <summary>The challenger's colours, from the palette (shoes and trim left unset, as he has always been built).</summary>
    private static BoxerLook ChallengerLook(Palette palette) => new()
    {
        Skin = palette[PaletteKeys.OffersChallengerSkin],
        Shorts = palette[PaletteKeys.OffersChallengerShorts],
        Gloves = palette[PaletteKeys.OffersChallengerGloves],
        Hair = palette[PaletteKeys.OffersChallengerHair],
    };

    /// <summary>Gives an offer its authored reward texts, wait and stay, with its reward's picture.</summary>
    internal static void ApplyAuthored(RVOffer offer, OfferText authored, SpriteShape reward)
    {
        offer.rewardProduct = new Sprite(reward);
        offer.rewardTitle = authored.Title;
        offer.rewardText = authored.Text;
        offer.maxTime = authored.WaitAfterVisit;
        offer.destroyTime = authored.Stay;
    }

    // The challenger is one of the ring's opponents, built by the ring's builder and flagged as the gym's
    // challenger, so his fighting is the real one; his bars follow him and show only during the bonus fight.
    private static EnemyRV BuildChallenger(SceneContext ctx, OfferText authored)
    {
        var placement = ctx.Scene.CreateObject("EnemyRV", ctx.World);
        var opponents = GameContent.Of(ctx.Scene.Host).Opponents;
        var template = opponents[0] with { Name = "Challenger", Look = ChallengerLook(ctx.Palette) };
        var fighter = OpponentBuilder.Build(placement, template, 0f, controller: OfferWalkerPart.WalkerController());
        fighter.isChallanger = true;
        fighter.isRvChallenger = true;
        var model = fighter.SceneObject.Parent!;
        model.Name = "Challenger";
        model.Transform.LocalPosition = OffStage;
        var bars = FighterBars.Build(ctx.Palette, ctx.Canvas, ctx.Camera, model.Transform, withHealth: true);
        var barGroup = bars.Energy.SceneObject.Parent!.Parent!;
        fighter.healthValueImage = bars.Health;
        fighter.energyValueImage = bars.Energy;
        fighter.barGroup = barGroup;
        barGroup.SetActive(false);
        // Left enabled: it starts (life, energy) when he first walks in, and only fights once his challenge opens.
        ctx.Hub.EntityManager.Entities.Add(fighter);
        var collider = OfferWalkerPart.PressVolume(model);
        var bubble = OfferWalkerPart.SpeechBubble(ctx, model.Transform, "ChallengerBubble", authored.Speech);
        model.SetActive(false);
        var challenger = placement.AddComponent<EnemyRV>(e =>
        {
            e.Model = model;
            e.Animator = fighter.animator;
            e.Collider = collider;
            e.talkAnimation = bubble;
            e.AIPlayer = fighter;
            e.playerBars = barGroup;
            e.targetPosition = TalkSpot;
            e.targetRotation = TalkTurn;
            e.punchPosition = FightSpot;
            e.punchRotation = FightTurn;
            ApplyAuthored(e, authored, SpriteShape.Fist);
        });
        placement.SetActive(false);
        return challenger;
    }
}
