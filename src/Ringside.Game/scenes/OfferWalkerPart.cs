using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Offers;

namespace Ringside.Game.Scenes;

/// <summary>A gym visitor who comes in on foot: his model off stage, hidden, pressable, with a speech bubble over his head.</summary>
public static class OfferWalkerPart
{
    /// <summary>The model, its animator, its press volume and its speech bubble.</summary>
    public sealed record Walker(SceneObject Model, Animator Animator, Collider Collider, SceneObject Bubble);

    /// <summary>Builds a visitor under <paramref name="placement"/> at <paramref name="start"/>, hidden.</summary>
    public static Walker Build(SceneContext ctx, SceneObject placement, string name, int stage, BoxerLook look, Vector3 start, string speech)
    {
        var body = BoxerBuilder.Build(placement, name, stage, look);
        var model = body.Root;
        model.Transform.LocalPosition = start;
        var animator = model.AddComponent<Animator>(a => a.Controller = WalkerController());
        var collider = PressVolume(model);
        var bubble = SpeechBubble(ctx, model.Transform, name + "Bubble", speech);
        model.SetActive(false);
        return new Walker(model, animator, collider, bubble);
    }

    /// <summary>A press volume over a standing boxer.</summary>
    public static Collider PressVolume(SceneObject model) => model.AddComponent<Collider>(c =>
    {
        c.Shape = ColliderShape.Box;
        c.Center = new Vector3(0f, 0.95f, 0f);
        c.Size = new Vector3(0.9f, 1.9f, 0.7f);
    });

    /// <summary>The fighters' controller with the visitors' own "idle" trigger back to the idle pose.</summary>
    public static AnimatorController WalkerController()
    {
        var controller = FighterAnimations.CreateController();
        controller.AddTrigger(OfferTriggers.IDLE);
        var walk = controller.FindState(FighterAnimations.WALK_STATE);
        var idle = controller.FindState(FighterAnimations.IDLE);
        if (walk is not null && idle is not null)
        {
            walk.AddTransition(idle).When(OfferTriggers.IDLE, AnimatorConditionMode.If).Fade(0.2f);
        }

        return controller;
    }

    /// <summary>A speech bubble over <paramref name="target"/>'s head, hidden; a button that presses him.</summary>
    public static SceneObject SpeechBubble(SceneContext ctx, Ringside.Engine.Objects.Transform target, string name, string speech)
    {
        var bubble = ctx.Scene.CreateObject(name, ctx.Canvas);
        bubble.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(250f, 96f)));
        bubble.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.4f, EdgeHeight = 8f, Accent = new Color(0.3f, 0.25f, 0.4f, 0.5f) };
        });
        bubble.AddComponent<Button>();
        bubble.AddComponent<BarFollow>(f =>
        {
            f.camera = ctx.Camera;
            f.target = target;
            f.offset = new Vector3(-0.45f, 2.1f, 0f);
            // A bubble needs air from the window's edge to read as speech, more than the bars do.
            f.margin = 28f;
        });
        var text = UiKit.Label(UiKit.Fill(bubble, "Text", 10f), speech, 26f, TextAlignment.Center, Palette.Of(bubble)[PaletteKeys.UiInk]);
        LocalizedText.ShowContent(text, speech);
        text.WordWrap = true;
        bubble.SetActive(false);
        return bubble;
    }
}
