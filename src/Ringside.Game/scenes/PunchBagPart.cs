using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's punch bags: the regular bag on its chain beside the fighter, the trainer's bag of god mode,
/// their countdown rings, the cooldown button and the new-bag panel; in the ring, the knock-out banner.
/// </summary>
public static class PunchBagPart
{
    /// <summary>The ceiling point the bag hangs from: the bag's middle at the fighter's shoulder height.</summary>
    public static readonly Vector3 HangPoint = new(0.7f, 2.575f, 0f);

    /// <summary>Where the bag's body is, for effects placed around it.</summary>
    public static Vector3 BagCentre => HangPoint - new Vector3(0f, PunchBagBuilder.CHAIN_LENGTH + (PunchBagBuilder.BAG_HEIGHT * 0.5f), 0f);

    /// <summary>Adds the bags, their rings, the cooldown button and the new-bag panel to the gym.</summary>
    public static void Build(SceneContext ctx)
    {
        var catalog = ProductContent.Load();
        var hub = ctx.Hub;
        hub.ProductManager.punchBags = catalog.punchBags;
        var controller = PunchBagAnimations.CreateController();

        var regular = BuildBag(ctx, "PunchBag", controller, isTrainer: false, material: null);
        var trainer = BuildBag(ctx, "TrainerBag", controller, isTrainer: true, TrainerMaterial());
        trainer.SceneObject.SetActive(false);
        hub.EntityManager.Entities.Add(regular);
        hub.EntityManager.Entities.Add(trainer);
        ctx.Shared[typeof(PunchBox)] = regular;

        BuildCooldownButton(ctx);
        hub.ProductManager.NewProductPanel = BuildNewProductPanel(ctx, catalog.messages);
    }

    /// <summary>Adds the knock-out banner to the ring's overlay, hidden until a knock-out.</summary>
    public static SceneObject BuildKnockOutBanner(SceneContext ctx)
    {
        var banner = UiObject(ctx, "KOBanner", ctx.Overlay, new Vector2(0.5f, 0.38f), new Vector2(0.5f, 0.38f), Vector2.Zero, new Vector2(480f, 480f));
        banner.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Star) { Accent = new Color(0.5f, 0f, 0f, 0.6f) };
            i.Color = Color.FromHex("#FFC21A");
            i.RaycastTarget = false;
        });
        var label = UiObject(ctx, "Label", banner, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        label.AddComponent<Text>(t =>
        {
            t.Value = "K.O.!";
            t.FontSize = 130f;
            t.Color = Color.FromHex("#E8231B");
            t.OutlineColor = Color.White;
            t.OutlineWidth = 6f;
        });
        banner.SetActive(false);
        ctx.Hub.PunchManager.KOObject = banner;
        return banner;
    }

    private static PunchBox BuildBag(SceneContext ctx, string name, AnimatorController controller, bool isTrainer, Material? material)
    {
        var model = PunchBagBuilder.Build(ctx.World, name, material);
        model.Root.Transform.LocalPosition = HangPoint;
        var animator = model.Root.AddComponent<Animator>(a => a.Controller = controller);
        var effect = BuildHitEffect(model.Bag.SceneObject);
        var gold = isTrainer ? null : BuildGoldEffect(model.Bag.SceneObject);
        var ring = BuildRing(ctx, name + "Timer", isTrainer);
        if (isTrainer)
        {
            BuildGodModeMark(model.Bag.SceneObject);
        }

        return model.Root.AddComponent<PunchBox>(p =>
        {
            p.animator = animator;
            p.effectDamage = effect;
            p.mesh = model.Bag;
            p.isTrainer = isTrainer;
            p.goldenPunchBag = PunchBagBuilder.CreateGoldenMaterial();
            p.CircleTime = ring;
            p.goldEffect = gold;
            p.chain = model.Chain;
        });
    }

    private static Material TrainerMaterial() =>
        new(Color.FromHex("#2F8CFF"), "TrainerBag") { Emission = new Color(0.05f, 0.12f, 0.3f), Glossiness = 0.7f };

    // Dust and sparks fly back out of the face the fighter hits (the bag's left side).
    private static BagHitEffect BuildHitEffect(SceneObject bag)
    {
        var emitter = bag.CreateChild("HitEffect");
        emitter.Transform.LocalPosition = new Vector3(-PunchBagBuilder.BAG_DIAMETER * 0.5f, 0.15f, 0.1f);
        emitter.Transform.LocalEulerAngles = new Vector3(0f, 0f, 80f);
        var dust = emitter.CreateChild("Dust").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            p.MaxParticles = 80;
            p.Lifetime = new FloatRange(0.35f, 0.6f);
            p.Speed = new FloatRange(0.6f, 1.6f);
            p.SpreadAngle = 55f;
            p.GravityModifier = 0.15f;
            p.StartColor = Color.FromHex("#E9D2B0");
            p.EndColor = Color.FromHex("#C8A47A").WithAlpha(0f);
            p.StartSize = 0.07f;
            p.EndSize = 0.2f;
        });
        var sparks = emitter.CreateChild("Sparks").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Loop = false;
            p.EmissionRate = 0f;
            p.MaxParticles = 60;
            p.Lifetime = new FloatRange(0.2f, 0.4f);
            p.Speed = new FloatRange(2.2f, 3.6f);
            p.SpreadAngle = 40f;
            p.GravityModifier = 0.6f;
            p.StartColor = Color.FromHex("#FFF6B0");
            p.MidColor = Color.FromHex("#FFB52E");
            p.EndColor = Color.FromHex("#FF5A1A").WithAlpha(0f);
            p.StartSize = 0.05f;
            p.EndSize = 0.015f;
        });
        return emitter.AddComponent<BagHitEffect>(e =>
        {
            e.dust = dust;
            e.sparks = sparks;
        });
    }

    // Sparkles orbiting the golden bag and a warm glow around it.
    private static SceneObject BuildGoldEffect(SceneObject bag)
    {
        var gold = bag.CreateChild("GoldEffect");
        gold.AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 14f;
            p.MaxParticles = 60;
            p.Lifetime = new FloatRange(0.6f, 1.1f);
            p.Speed = new FloatRange(0.2f, 0.6f);
            p.SpreadAngle = 180f;
            p.StartColor = Color.FromHex("#FFF3A0");
            p.EndColor = Color.FromHex("#FFC400").WithAlpha(0f);
            p.StartSize = 0.06f;
            p.EndSize = 0.02f;
        });
        gold.AddComponent<Light>(l =>
        {
            l.Kind = LightKind.Point;
            l.Color = Color.FromHex("#FFD34D");
            l.Intensity = 0.9f;
            l.Range = 3f;
        });
        var orbit = gold.CreateChild("Orbit");
        orbit.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        orbit.AddComponent<RotateObject>(r => r.speed = 140f);
        var glint = new Material(Color.FromHex("#FFF0A0"), "Glint") { Unlit = true };
        for (int i = 0; i < 3; i++)
        {
            float angle = i * MathF.Tau / 3f;
            var star = orbit.CreateChild("Glint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            star.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.48f, MathF.Sin(angle) * 0.48f, (i - 1) * 0.25f);
            star.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshDesc.Sphere(0.07f);
                r.Material = glint;
            });
        }

        gold.SetActive(false);
        return gold;
    }

    private static void BuildGodModeMark(SceneObject bag)
    {
        var label = bag.CreateChild("GodModeLabel");
        label.Transform.LocalPosition = new Vector3(0f, 0.35f, 0.32f);
        label.AddComponent<WorldText>(t =>
        {
            t.Text = "GOD MODE";
            t.FontSize = 34f;
            t.Color = Color.FromHex("#BFE3FF");
        });
        bag.CreateChild("Aura").AddComponent<ParticleSystem>(p =>
        {
            p.EmissionRate = 18f;
            p.MaxParticles = 60;
            p.Lifetime = new FloatRange(0.5f, 0.9f);
            p.Speed = new FloatRange(0.3f, 0.8f);
            p.SpreadAngle = 180f;
            p.StartColor = Color.FromHex("#9FE0FF");
            p.EndColor = Color.FromHex("#2F8CFF").WithAlpha(0f);
            p.StartSize = 0.06f;
            p.EndSize = 0.02f;
        });
    }

    // The ring sits beside the bag, under the top bar.
    private static CircleTime BuildRing(SceneContext ctx, string name, bool isTrainer)
    {
        var root = UiObject(ctx, name, ctx.Canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(230f, 70f), new Vector2(130f, 130f));
        root.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle;
            i.Color = new Color(0.08f, 0.06f, 0.05f, 0.72f);
            i.RaycastTarget = false;
        });
        var fill = UiObject(ctx, "Fill", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-10f, -10f));
        var image = fill.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring(0.2f);
            i.FillMethod = FillMethod.Radial360;
            i.Color = CircleTimeRing.Full;
            i.RaycastTarget = false;
        });
        var icon = UiObject(ctx, "Icon", root, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(44f, 44f));
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(isTrainer ? SpriteShape.Bolt : SpriteShape.Coin);
            i.Color = isTrainer ? Color.FromHex("#7FD4FF") : Color.FromHex("#FFC928");
            i.RaycastTarget = false;
        });
        var label = UiObject(ctx, "Label", root, Vector2.Zero, Vector2.One, new Vector2(0f, 4f), Vector2.Zero);
        var text = label.AddComponent<Text>(t =>
        {
            t.FontSize = 50f;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.8f);
            t.OutlineWidth = 3f;
        });
        var ring = root.AddComponent<CircleTime>(c =>
        {
            c.textTime = text;
            c.image = image;
        });
        root.SetActive(false);
        return ring;
    }

    private static void BuildCooldownButton(SceneContext ctx)
    {
        var root = UiObject(ctx, "BoxingImage", ctx.Canvas, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80f, -80f), new Vector2(112f, 112f));
        root.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle with { EdgeHeight = 6f, Accent = new Color(0f, 0f, 0f, 0.35f) };
            i.Color = Color.FromHex("#F2A93B");
        });
        var button = root.AddComponent<Button>();
        var bar = UiObject(ctx, "Bar", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(14f, 14f));
        var fill = bar.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Ring(0.12f);
            i.FillMethod = FillMethod.Radial360;
            i.Color = Color.FromHex("#FFF1C7");
            i.RaycastTarget = false;
        });
        var icon = UiObject(ctx, "Icon", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-44f, -44f));
        icon.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Fist);
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        var boxing = root.AddComponent<BoxingImage>(b =>
        {
            b.ImageBar = fill;
            b.Button = button;
        });
        ctx.Hub.EntityManager.Entities.Add(boxing);
    }

    private static NewProductPanel BuildNewProductPanel(SceneContext ctx, List<string> messages)
    {
        var panel = UiObject(ctx, "NewProductPanel", ctx.Overlay, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var layer = panel.AddComponent<Canvas>(c => c.SortingOrder = GameSceneBuilder.OverlayOrder);
        panel.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.62f));
        var card = UiObject(ctx, "Card", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 800f));
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.12f) with { EdgeHeight = 14f, Accent = new Color(0.35f, 0.2f, 0.05f, 0.5f) };
            i.Color = Color.FromHex("#FFF4DC");
        });
        var ribbon = UiObject(ctx, "Title", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(520f, 110f));
        ribbon.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.4f) with { EdgeHeight = 10f, Accent = new Color(0.4f, 0.1f, 0f, 0.5f) };
            i.Color = Color.FromHex("#F26B1D");
        });
        Label(ctx, ribbon, "Text", "NEW PUNCH BAG!", 50f, Color.White, new Vector2(0f, -4f));

        var glow = UiObject(ctx, "Glow", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(330f, 330f));
        glow.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Star) { Accent = new Color(0f, 0f, 0f, 0f) };
            i.Color = Color.FromHex("#FFD75E");
            i.RaycastTarget = false;
        });
        var picture = UiObject(ctx, "Picture", card, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(140f, 250f));
        var image = picture.AddComponent<Image>(i => i.RaycastTarget = false);

        var message = UiObject(ctx, "Message", card, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -230f), new Vector2(-70f, 150f));
        var text = message.AddComponent<Text>(t =>
        {
            t.FontSize = 36f;
            t.Color = Color.FromHex("#4A2A12");
            t.WordWrap = true;
        });

        var claim = UiObject(ctx, "Claim", card, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(320f, 110f));
        claim.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#4CCB5A");
            i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 10f, Accent = new Color(0f, 0.2f, 0f, 0.45f) };
        });
        var button = claim.AddComponent<Button>();
        Label(ctx, claim, "Label", "Claim", 50f, Color.White, new Vector2(0f, -5f));

        var component = panel.AddComponent<NewProductPanel>(p =>
        {
            p.imageProduct = image;
            p.text = text;
            p.messages = messages;
            p.layer = layer;
            p.card = card.GetComponent<RectTransform>();
            p.shownOrder = GameSceneBuilder.OverlayOrder + 1;
            p.hiddenOrder = GameSceneBuilder.OverlayOrder;
        });
        button.OnClick.AddListener(component.Claim);
        panel.SetActive(false);
        return component;
    }

    private static void Label(SceneContext ctx, SceneObject parent, string name, string value, float size, Color color, Vector2 offset)
    {
        var label = UiObject(ctx, name, parent, Vector2.Zero, Vector2.One, offset, Vector2.Zero);
        label.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.45f);
        });
    }

    private static SceneObject UiObject(SceneContext ctx, string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var obj = ctx.Scene.CreateObject(name, parent);
        obj.AddComponent<RectTransform>(r => r.Set(anchorMin, anchorMax, position, size));
        return obj;
    }
}
