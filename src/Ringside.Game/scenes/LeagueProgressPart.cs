/*
 * Lays out the progress strip with placeholder values and hands its pieces to a BarProgression,
 * which gets the hub through Initialize once its references are set. The dots go into its list
 * from left to right, so a list index is also a position in the row. The strip's root is also
 * added to a list on the menu manager, so that manager holds a reference to the whole strip.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.League;

namespace Ringside.Game.Scenes;

/// <summary>The gym's league progress ("UI/LeagueProgress") under the top bar on the right: "Fight n", five match dots, the two league icons.</summary>
public static class LeagueProgressPart
{
    public static BarProgression Build(SceneContext ctx)
    {
        var root = UiKit.Element(ctx.Canvas, "LeagueProgress", UiKit.TopRight, new Vector2(-22f, 122f), new Vector2(330f, 92f));
        root.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.3f);
            i.Color = new Color(0.1f, 0.06f, 0.16f, 0.7f);
        });
        var text = UiKit.Label(UiKit.Element(root, "Fight", UiKit.Top, new Vector2(0f, 4f), new Vector2(200f, 34f)), Texts.Format("league.fight", "number", 1), 26f);
        var current = UiKit.Icon(root, "CurrentLeague", SpriteShape.Star, UiKit.Left, new Vector2(8f, 0f), 46f);
        var next = UiKit.Icon(root, "NextLeague", SpriteShape.Star, UiKit.Right, new Vector2(-8f, 0f), 46f);
        var dots = new List<Image>();
        for (int i = 0; i < 5; i++)
        {
            // Centres five dots 44 apart: i = 0 gives -88, i = 2 gives 0 and i = 4 gives 88.
            // Changing the count means changing the start offset too.
            float x = -88f + (i * 44f);
            dots.Add(UiKit.Element(root, "Match" + i.ToString(CultureInfo.InvariantCulture), UiKit.Center, new Vector2(x, 22f), new Vector2(30f, 30f)).AddComponent<Image>(image =>
            {
                image.Sprite = new Sprite(SpriteShape.Circle);
                image.Color = new Color(1f, 1f, 1f, 0.35f);
            }));
        }

        // Starts exactly on the first dot (-88, 22), and at 46 wide its ring surrounds the 30-wide
        // dot.
        var marker = UiKit.Element(root, "Index", UiKit.Center, new Vector2(-88f, 22f), new Vector2(46f, 46f));
        UiKit.Icon(marker, "Ring", SpriteShape.Ring, UiKit.Center, Vector2.Zero, 46f, Color.White);
        var bar = root.AddComponent<BarProgression>(b =>
        {
            b.imageProgress.AddRange(dots);
            b.index = marker.GetComponent<RectTransform>();
            b.CurrentLeagueIcon = current;
            b.NextLeagueIcon = next;
            b.TextLevel = text;
        });
        bar.Initialize(ctx.Hub);
        ctx.Hub.MenuManager.objectInChallengerRV.Add(root);
        return bar;
    }
}
