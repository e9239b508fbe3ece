/*
 * Builds the fight button as layers under one root: the green face with its glove and label, a
 * glow, and a grey lock cover. UnlockClip supplies the animation that scales the root and the
 * glow, finding its targets by object name. Build connects the click to the scene manager's
 * GoMatch, then gives the button and the lock cover to the menu manager, which needs both to
 * switch between the locked and open look.
 */
using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's fight button ("UI/FightButton") above the right end of the upgrade panel: green with a glove,
/// grey with a lock while the menus keep it locked; its clip pops the button and flashes a glow
/// ring. Pressing it loads the ring.
/// </summary>
public static class FightButtonPart
{
    private static readonly Color Outline = new(0.05f, 0.3f, 0.08f, 1f);
    private static readonly Vector2 Size = new(250f, 112f);

    /// <summary>Adds the button and hands it and its lock to the menus.</summary>
    public static FightButton Build(SceneContext ctx)
    {
        // Pivoted at its centre so the clip's pop swells it evenly.
        float above = UpgradePanelPart.PanelHeight + UpgradePanelPart.BottomMargin + 22f;
        // The anchor is the bottom right corner, and the offset names the button's centre, hence
        // the half sizes. With a width of 250 the centre lies 22 + 125 = 147 in from the right,
        // and the lower edge ends 22 above the upgrade panel.
        var root = UiKit.Element(ctx.Canvas, "FightButton", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-22f - (Size.X * 0.5f), -above - (Size.Y * 0.5f)), Size);
        AddImage(root, ctx.Palette[PaletteKeys.UiActiveGreen], Sprite.Rounded(0.3f) with { EdgeHeight = 12f, Accent = new Color(0.1f, 0.45f, 0.16f, 1f) });
        var button = root.AddComponent<Button>();

        AddImage(UiKit.Element(root, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(18f, -4f), new Vector2(66f, 66f), new Vector2(0f, 0.5f)), Color.White, new Sprite(SpriteShape.Fist));
        // The label stretches with the button but is 76 narrower and shifted 38 right, so on a
        // width of 250 it runs from 76 to 250 and leaves the left side to the icon.
        UiKit.Element(root, "Label", Vector2.Zero, Vector2.One, new Vector2(38f, -6f), new Vector2(-76f, 0f)).AddComponent<Text>(t =>
        {
            t.Value = Texts.Get("fight.button");
            t.FontSize = 50f;
            t.ShrinkToFit = true;
            t.OutlineColor = Outline;
            t.OutlineWidth = 3f;
        }).SceneObject.AddComponent<LocalizedText>(l => l.Key = "fight.button");

        // The name is part of the clip's contract: UnlockClip's keys address this child as "Glow",
        // so renaming one without the other breaks the flash. At full scale it extends 18 past the
        // button on each side.
        var glow = UiKit.Element(root, "Glow", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(36f, 36f));
        AddImage(glow, new Color(1f, 0.92f, 0.4f, 0.38f), Sprite.Rounded(0.36f));
        // Zero scale hides the glow without deactivating it, and the clip ends on the same zero
        // scale, so it is hidden again after the flash.
        glow.Transform.LocalScale = Vector3.Zero;

        // Added after the face, icon, label and glow so that it covers them all. Because it hides
        // the label beneath, it carries its own copy with the same text key in duller colours.
        var lockObject = UiKit.Element(root, "Lock", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        AddImage(lockObject, ctx.Palette[PaletteKeys.UiClosedGrey], Sprite.Rounded(0.3f) with { EdgeHeight = 12f, Accent = new Color(0.25f, 0.23f, 0.3f, 1f) });
        AddImage(UiKit.Element(lockObject, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(16f, -6f), new Vector2(70f, 70f), new Vector2(0f, 0.5f)), Color.White, new Sprite(SpriteShape.Lock));
        UiKit.Element(lockObject, "Label", Vector2.Zero, Vector2.One, new Vector2(38f, -6f), new Vector2(-76f, 0f)).AddComponent<Text>(t =>
        {
            t.Value = Texts.Get("fight.button");
            t.FontSize = 50f;
            t.ShrinkToFit = true;
            t.Color = new Color(0.85f, 0.84f, 0.88f, 1f);
            t.OutlineColor = new Color(0.25f, 0.23f, 0.3f, 1f);
            t.OutlineWidth = 3f;
        }).SceneObject.AddComponent<LocalizedText>(l => l.Key = "fight.button");
        // The button starts out looking unlocked; the cover appears only when it is activated
        // through fightButtonLock.
        lockObject.SetActive(false);

        // The clip plays relative to this root: its empty path means the button itself, which is
        // why the animation has to sit here.
        root.AddComponent<ClipAnimation>(c => c.Clip = UnlockClip());
        var fight = root.AddComponent<FightButton>();
        ctx.WireHub(fight);
        var hub = ctx.Hub;
        button.OnClick.AddListener(hub.ScenedManager.GoMatch);
        hub.MenuManager.fightButton = button;
        hub.MenuManager.fightButtonLock = lockObject;
        ctx.Shared[typeof(FightButton)] = fight;
        return fight;
    }

    /// <summary>A pop of the button with a glow that swells out and vanishes.</summary>
    private static AnimationClip UnlockClip() =>
        new AnimationClip("FightButtonPop", 0.6f)
            .Key(string.Empty, 0f, scale: Vector3.One)
            .Key(string.Empty, 0.12f, scale: new Vector3(1.22f, 1.22f, 1f))
            .Key(string.Empty, 0.28f, scale: new Vector3(0.94f, 0.94f, 1f))
            .Key(string.Empty, 0.42f, scale: new Vector3(1.06f, 1.06f, 1f))
            .Key(string.Empty, 0.6f, scale: Vector3.One)
            .Key("Glow", 0f, scale: new Vector3(0.9f, 0.9f, 1f))
            .Key("Glow", 0.1f, scale: new Vector3(1.02f, 1.05f, 1f))
            .Key("Glow", 0.5f, scale: new Vector3(1.1f, 1.25f, 1f))
            .Key("Glow", 0.52f, scale: Vector3.Zero)
            .Key("Glow", 0.6f, scale: Vector3.Zero);

    /// <summary>
    /// Sets colour and sprite only; the Image's other settings keep their defaults.
    /// </summary>
    private static Image AddImage(SceneObject target, Color color, Sprite? sprite) =>
        target.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
}
