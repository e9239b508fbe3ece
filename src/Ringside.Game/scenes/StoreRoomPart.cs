using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.League;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's store button ("UI/StoreButton", left of the fight button) and the store root it opens
/// ("Overlay/Store"): the trophy room with one trophy per league (shown once the league is completed) and
/// a close control. Opening switches the gym to the store light and the game to waiting.
/// </summary>
public static class StoreRoomPart
{
    private static readonly Vector2 ButtonSize = new(200f, 112f);

    // Between the cooldown button in the bottom-left corner and the fight button on the right.
    private const float StoreLeft = 206f;

    /// <summary>Adds the button and the store; returns the button's rect (the target of the won belt's flight).</summary>
    public static RectTransform Build(SceneContext ctx)
    {
        var menus = ctx.Hub.MenuManager;
        float above = UpgradePanelPart.PanelHeight + UpgradePanelPart.BottomMargin + 22f;
        var button = UiKit.Button(ctx.Canvas, "StoreButton", string.Empty, UiButtonStyle.Blue, new Vector2(0f, 1f), new Vector2(StoreLeft, -above), ButtonSize, menus.OpenStore);
        button.SceneObject.GetComponent<Image>()!.Color = Color.FromHex("#9B5CF0");
        UiKit.Icon(button.SceneObject, "Icon", SpriteShape.Trophy, UiKit.Left, new Vector2(10f, -5f), 54f, Color.FromHex("#FFC928"));
        UiKit.Caption(UiKit.Element(button.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(28f, -6f), new Vector2(-64f, 0f)), "store.title", 36f);
        // The gym's controls step aside during the challenger's fight and the walk into a new gym.
        menus.objectInChallengerRV.Add(button.SceneObject);
        AddHidden(ctx, "UI/Upgrades");
        AddHidden(ctx, "UI/FightButton");

        var modal = UiKit.Modal(ctx.Overlay, "Store");
        var panel = UiKit.Panel(modal, "Panel", UiKit.Center, Vector2.Zero, new Vector2(640f, 820f));
        UiKit.Header(panel, "store.title", Color.FromHex("#9B5CF0"));
        UiKit.Caption(UiKit.Element(panel, "TrophyTitle", UiKit.Top, new Vector2(0f, 120f), new Vector2(560f, 50f)), "store.trophyRoom", 36f, TextAlignment.Center, Palette.Of(panel)[PaletteKeys.UiInk]);
        var room = UiKit.Element(panel, "Trophies", UiKit.Top, new Vector2(0f, 180f), new Vector2(580f, 170f));
        var trophies = room.AddComponent<TrophyRoom>();
        var leagues = ctx.Hub.LeaderBoardManager.LeagueDatas;
        for (int i = 0; i < leagues.Count; i++)
        {
            trophies.Trophies.Add(Pedestal(room, i, leagues.Count, leagues[i]));
        }

        UiKit.Element(panel, "Content", UiKit.Top, new Vector2(0f, 370f), new Vector2(580f, 420f));
        // The panel nearly fills a portrait window: the corner button stays inside its edge.
        UiKit.CloseButton(panel, menus.CloseStore).SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-8f, -18f);
        menus.StoreMenu = modal;
        menus.TrophyRoom = trophies;
        WireLights(ctx);
        return button.SceneObject.GetComponent<RectTransform>()!;
    }

    private static void AddHidden(SceneContext ctx, string path)
    {
        if (ctx.Scene.Find(path) is { } found)
        {
            ctx.Hub.MenuManager.objectInChallengerRV.Add(found);
        }
    }

    private static SceneObject Pedestal(SceneObject room, int index, int count, LeagueData league)
    {
        float width = 580f / count;
        var slot = UiKit.Element(room, "Slot" + index.ToString(CultureInfo.InvariantCulture), UiKit.TopLeft, new Vector2(index * width, 0f), new Vector2(width - 12f, 170f));
        slot.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.2f) with { EdgeHeight = 8f, Accent = new Color(0f, 0f, 0f, 0.3f) };
            i.Color = Color.FromHex("#E8DCCB");
        });
        UiKit.Icon(slot, "Empty", SpriteShape.Lock, UiKit.Center, new Vector2(0f, -10f), 50f, new Color(0.5f, 0.45f, 0.4f, 0.5f));
        var trophy = UiKit.Element(slot, "Trophy", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        trophy.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.2f);
            i.Color = Color.FromHex("#FFF3D6");
        });
        UiKit.Icon(trophy, "Cup", SpriteShape.Trophy, UiKit.Center, new Vector2(0f, -14f), 86f, Color.FromHex("#FFC928"));
        UiKit.Icon(trophy, "League", league.iconLeague.Shape, UiKit.Bottom, new Vector2(0f, -10f), 38f, league.iconLeague.Color);
        trophy.SetActive(false);
        return trophy;
    }

    private static void WireLights(SceneContext ctx)
    {
        var lights = ctx.Hub.LightManager;
        lights.mDefaultLight = ctx.Scene.Find("World/KeyLight");
        var store = GameSceneBuilder.AddLight(ctx, "StoreLight", LightKind.Directional, Color.FromHex("#D9B8FF"), 0.75f, new Vector3(-3f, 6f, 5f), Vector3.Zero);
        store.SceneObject.SetActive(false);
        lights.mStoreLight = store.SceneObject;
    }
}
