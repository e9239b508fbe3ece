/*
 * Builds the level badge and experience fill, binds them to an ExpBar component and initializes it
 * with the hub. The finished bar is handed to the menu manager and registered in ctx.Shared under
 * its type. A RewardAnim must already be in ctx.Shared when Build runs for the bar to receive it.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Fight;
using Ringside.Game.League;
using Ringside.Game.Store;

namespace Ringside.Game.Scenes;

/// <summary>The gym's experience bar ("UI/ExpBar") under the top bar on the left: a level badge and the fill.</summary>
public static class ExpBarPart
{
    public static ExpBar Build(SceneContext ctx)
    {
        var root = UiKit.Element(ctx.Canvas, "ExpBar", UiKit.TopLeft, new Vector2(22f, 126f), new Vector2(320f, 64f));
        var track = UiKit.Element(root, "Track", UiKit.Left, new Vector2(40f, 0f), new Vector2(270f, 34f));
        track.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f);
            i.Color = new Color(0.08f, 0.06f, 0.1f, 0.8f);
        });
        var fill = UiKit.Fill(track, "Fill", 4f).AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f);
            i.Color = Color.FromHex("#B36BFF");
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
        });
        // The badge reaches to 64 while the track begins at 40, so they overlap; the badge is
        // added later to lie over the track's end.
        var badge = UiKit.Element(root, "Badge", UiKit.Left, Vector2.Zero, new Vector2(64f, 64f));
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Circle);
            i.Color = Color.FromHex("#7B4FD6");
        });
        UiKit.Caption(UiKit.Element(badge, "Caption", UiKit.Top, new Vector2(0f, 4f), new Vector2(64f, 20f)), "exp.level", 17f);
        var level = UiKit.Label(UiKit.Element(badge, "Level", UiKit.Bottom, new Vector2(0f, -6f), new Vector2(64f, 38f)), "1", 32f);
        // The lookup's result is ignored on purpose: a missing entry leaves null, and the cast
        // below turns any other type into null too.
        ctx.Shared.TryGetValue(typeof(RewardAnim), out object? reward);
        var bar = root.AddComponent<ExpBar>(e =>
        {
            e.BarValue = fill;
            e.LevelTExt = level;
            e.RewardAnim = reward as RewardAnim;
        });
        // Initialize comes after the set-up callback, when the fill, level text and reward
        // reference are already assigned.
        bar.Initialize(ctx.Hub);
        ctx.Hub.MenuManager.ExpBar = bar;
        ctx.Hub.MenuManager.objectInChallengerRV.Add(root);
        ctx.Shared[typeof(ExpBar)] = bar;
        return bar;
    }
}
