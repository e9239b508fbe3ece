using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;
using Ringside.Game.Store;

namespace Ringside.Game.Scenes;

/// <summary>
/// The four first-run tutorials of the gym ("UI/Tutorials/..."): each a dimmed screen with a text bubble
/// and a bobbing hand over the thing to press, which is lifted above the dim so it stays usable.
/// Built after the upgrade panel, the fight button and the store button.
/// </summary>
public static class TutorialPart
{
    private static readonly Color Dim = new(0.05f, 0.03f, 0.1f, 0.66f);

    /// <summary>Adds the overlays and hands the tutorials to the tutorial manager in check order.</summary>
    public static void Build(SceneContext ctx)
    {
        var hub = ctx.Hub;
        var root = UiKit.Fill(ctx.Canvas, "Tutorials");
        var stats = Overlay(root, "Stats", "tutorial.stats", new Vector2(0f, -120f), null);
        var statsTutorial = root.AddComponent<StatsTutorial>(t => t.overlay = stats);
        UiKit.Main(UiKit.Button(stats.Find("Bubble")!, "Ok", "tutorial.gotIt", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -24f), new Vector2(240f, 84f), statsTutorial.Hide));

        var upgrades = ctx.Canvas.Find("Upgrades");
        var incremental = Overlay(root, "Upgrade", "tutorial.upgrade", new Vector2(0f, 20f), new Vector2(305f, 870f));
        PointAt(incremental, upgrades?.Find("POWER"), 37f);
        var incrementalTutorial = root.AddComponent<IncrementalTutorial>(t =>
        {
            t.overlay = incremental;
            t.PanelIncremental = upgrades?.Transform;
        });

        var fight = Overlay(root, "Fight", "tutorial.fight", new Vector2(0f, -60f), new Vector2(518f, 750f));
        PointAt(fight, hub.MenuManager.fightButton?.SceneObject, 10f);
        // A tap on the dim lets the player go on training: it reaches the bag and puts the tip away.
        fight.GetComponent<Image>()!.RaycastTarget = false;
        var fightTutorial = root.AddComponent<FightTutorial>(t =>
        {
            t.overlay = fight;
            t.fightButton = hub.MenuManager.fightButton;
            t.tapSurface = ctx.Canvas.Find("TapPanel")?.GetComponent<TapSurface>();
        });

        var store = Overlay(root, "Store", "tutorial.store", new Vector2(0f, -60f), new Vector2(StorePart.StoreButtonLeft + (StorePart.StoreButtonSize.X * 0.5f) - 55f, 750f));
        PointAt(store, hub.StoreTabController.storeButton?.SceneObject, 10f);
        var shopTutorial = root.AddComponent<ShopTutorial>(t =>
        {
            t.overlay = store;
            t.storeButton = hub.StoreTabController.storeButton;
            t.lockImage = hub.StoreTabController.lockImage;
        });

        hub.TutorialManager.tutorials.AddRange([statsTutorial, incrementalTutorial, fightTutorial, shopTutorial]);
    }

    // The overlay's hand follows the button it names wherever the layout puts it.
    private static void PointAt(SceneObject overlay, SceneObject? target, float gap)
    {
        if (overlay.Find("Hand")?.GetComponent<TutorialHand>() is { } hand && target?.GetComponent<RectTransform>() is { } rect)
        {
            hand.target = rect;
            hand.gap = gap;
        }
    }

    /// <summary>A hidden overlay: the dim, a text bubble at <paramref name="bubbleAt"/> and, when given, a hand over <paramref name="handAt"/>.</summary>
    private static SceneObject Overlay(SceneObject root, string name, string text, Vector2 bubbleAt, Vector2? handAt)
    {
        var overlay = UiKit.Fill(root, name);
        overlay.AddComponent<Image>(i => i.Color = Dim);
        bool withButton = handAt is null;
        var bubble = UiKit.Panel(overlay, "Bubble", UiKit.Center, bubbleAt, new Vector2(600f, withButton ? 420f : 260f));
        var label = UiKit.Element(bubble, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, withButton ? -50f : 0f), new Vector2(-60f, withButton ? -150f : -50f));
        UiKit.Caption(label, text, 34f, TextAlignment.Center, Palette.Of(overlay)[PaletteKeys.UiInk]).WordWrap = true;
        if (handAt is { } at)
        {
            UiKit.Icon(overlay, "Hand", SpriteShape.Fist, UiKit.TopLeft, at, 110f).SceneObject.AddComponent<TutorialHand>();
        }

        overlay.SetActive(false);
        return overlay;
    }
}
