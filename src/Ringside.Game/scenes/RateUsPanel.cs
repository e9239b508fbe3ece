using System.Globalization;
using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>The rate-us modal on the overlay: five star buttons and "Not now", wired to <see cref="RateUsPrompt"/>.</summary>
public static class RateUsPanel
{
    /// <summary>
    /// Together with the gap this sets both the row's width and each star's place: five stars give
    /// 5 x 92 + 4 x 10 = 500, inside the 620 panel.
    /// </summary>
    private const float StarSize = 92f;
    private const float StarGap = 10f;

    /// <summary>Adds the prompt, hidden, and registers it as the host's <see cref="IRateUsPrompt"/> for the scene flow to open.</summary>
    public static RateUsPrompt Build(SceneContext ctx)
    {
        var modal = UiKit.Modal(ctx.Overlay, "RateUs");
        var prompt = modal.AddComponent<RateUsPrompt>();
        ctx.Scene.Host.SetService<IRateUsPrompt>(prompt);
        var keys = modal.AddComponent<KeyboardNavigation>();
        prompt.Keys = keys;
        var panel = UiKit.Panel(modal, "Panel", UiKit.Center, Vector2.Zero, new Vector2(620f, 520f));
        UiKit.Header(panel, "rate.title", ctx.Palette[PaletteKeys.UiRateUsHeader]);
        var question = UiKit.Element(panel, "Question", UiKit.Top, new Vector2(0f, 124f), new Vector2(540f, 90f));
        var text = UiKit.Caption(question, "rate.question", 30f, TextAlignment.Center, ctx.Palette[PaletteKeys.UiInk]);
        text.WordWrap = true;

        var stars = UiKit.Element(panel, "Stars", UiKit.Top, new Vector2(0f, 224f), new Vector2((StarSize * RateUsPrompt.MaxStars) + (StarGap * (RateUsPrompt.MaxStars - 1)), StarSize));
        for (int i = 1; i <= RateUsPrompt.MaxStars; i++)
        {
            int count = i;
            float x = (i - 1) * (StarSize + StarGap);
            var star = UiKit.Element(stars, "Star" + i.ToString(CultureInfo.InvariantCulture), UiKit.TopLeft, new Vector2(x, 0f), new Vector2(StarSize, StarSize));
            prompt.Stars.Add(star.AddComponent<Image>(image =>
            {
                image.Sprite = new Sprite(SpriteShape.Star);
                image.Color = RateUsPrompt.UnlitStar;
            }));
            var button = star.AddComponent<Button>();
            button.OnClick.AddListener(() => prompt.Rate(count));
            keys.Add(button);
        }

        var notNow = UiKit.Button(panel, "NotNow", "rate.notNow", UiButtonStyle.Grey, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 90f), prompt.NotNow);
        // The prompt has no close cross: Esc and the pad's B answer "Not now".
        notNow.SceneObject.AddComponent<BackButton>();
        keys.Add(notNow);
        return prompt;
    }
}
