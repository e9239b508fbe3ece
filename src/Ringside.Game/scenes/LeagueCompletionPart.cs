/*
 * Builds the panel and the flying belt as two separate layers on the overlay, then ties them
 * together through one LeagueCompletionFlow. Build makes the visible pieces first, hands them to
 * the flow and its BeltAnimation, and only then initializes the flow with the hub. The hub's
 * league table must be filled beforehand, because the belt colours are read from it once, here.
 * The finished flow is published on the menu manager and in the context's shared table.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.League;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym's league completion panel ("Overlay/LeagueComplete/Panel"): "… Champion!", the old league's
/// icon, an arrow and the new league's icon, the won belt and a continue control; and the belt that
/// flies from it to the store button ("Overlay/BeltFlight").
/// </summary>
public static class LeagueCompletionPart
{
    /// <summary>
    /// The store button is a parameter because the belt's flight needs it as its target, so the
    /// caller has to build it first.
    /// </summary>
    public static LeagueCompletionFlow Build(SceneContext ctx, RectTransform storeButton)
    {
        var root = UiKit.Fill(ctx.Overlay, "LeagueComplete");
        var modal = UiKit.Modal(root, "Panel");
        var panel = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(640f, 760f));
        UiKit.Header(panel, "league.complete", Color.FromHex("#E0A820"));
        var caption = UiKit.Label(UiKit.Element(panel, "Caption", UiKit.Top, new Vector2(0f, 120f), new Vector2(580f, 60f)), "Champion!", 40f, TextAlignment.Center, Palette.Of(panel)[PaletteKeys.UiInk]);
        var oldIcon = UiKit.Icon(panel, "OldLeague", SpriteShape.Star, UiKit.Top, new Vector2(-170f, 210f), 130f);
        UiKit.Icon(panel, "Arrow", SpriteShape.Arrow, UiKit.Top, new Vector2(0f, 250f), 70f, Palette.Of(panel)[PaletteKeys.UiInk]);
        var newIcon = UiKit.Icon(panel, "NewLeague", SpriteShape.Star, UiKit.Top, new Vector2(170f, 210f), 130f);
        UiKit.Caption(UiKit.Element(panel, "BeltTitle", UiKit.Top, new Vector2(0f, 370f), new Vector2(560f, 44f)), "league.beltWon", 30f, TextAlignment.Center, Palette.Of(panel)[PaletteKeys.UiInk]);
        var belt = UiKit.Icon(panel, "Belt", SpriteShape.Belt, UiKit.Top, new Vector2(0f, 410f), 190f, Color.FromHex("#FFC928"));

        var flightLayer = UiKit.Fill(ctx.Overlay, "BeltFlight");
        // Equal anchors keep the flying belt at a fixed 150 by 150 whatever the window's size.
        var flyer = UiKit.Element(flightLayer, "Belt", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(150f, 150f));
        var flyerImage = flyer.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Belt);
            i.RaycastTarget = false;
        });
        var flight = flyer.AddComponent<BeltAnimation>(b =>
        {
            b.Image = flyerImage;
            b.shopObject = storeButton;
            b.startFrom = belt.SceneObject.GetComponent<RectTransform>();
        });
        flyer.SetActive(false);

        var flow = root.AddComponent<LeagueCompletionFlow>(f =>
        {
            f.panel = modal;
            f.subCaption = caption;
            f.iconOldLeague = oldIcon;
            f.iconNewLeague = newIcon;
            f.iconBelt = belt;
            f.BeltAnimation = flight;
        });
        // Colours are appended in table order, so their order follows the leagues'; an empty table
        // adds none.
        foreach (var league in ctx.Hub.LeaderBoardManager.LeagueDatas)
        {
            flow.Belts.Add(league.iconLeague.Color);
        }

        flow.Initialize(ctx.Hub);
        // Created after the flow because its click handler is bound to this flow's Close.
        UiKit.Main(UiKit.Button(panel, "Continue", "common.continue", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(340f, 104f), flow.Close));
        ctx.Hub.MenuManager.LeagueCompletionFlow = flow;
        ctx.Shared[typeof(LeagueCompletionFlow)] = flow;
        return flow;
    }
}
