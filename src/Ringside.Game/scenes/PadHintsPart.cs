/*
 * Builds a strip of gamepad hints for A, B and Start, and leaves it hidden. Hint makes each entry,
 * a coloured badge with a caption beside it, and returns its root and label so that Build can wire
 * them. The PadHints component sits on the overlay rather than on the strip, so deactivating the
 * strip does not deactivate the component that holds it.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>The pad's button hints: a dark strip across the bottom of the overlay, over every panel.</summary>
public static class PadHintsPart
{
    private const float StripHeight = 52f;
    private const float BadgeSize = 38f;

    // Badge colours follow the common pad's face buttons; each badge also carries its letter.
    private static readonly Color AColor = Color.FromHex("#3DBE4B");
    private static readonly Color BColor = Color.FromHex("#E4473C");
    private static readonly Color StartColor = Color.FromHex("#6E6A7C");

    /// <summary>Adds the hints; build it last so it draws over the panels.</summary>
    public static PadHints Build(SceneContext ctx)
    {
        // With y growing downwards, anchors and pivot at y = 1 put the strip's lower edge on the
        // overlay's bottom; the zero width adds nothing to the full stretch.
        var strip = UiKit.Element(ctx.Overlay, "PadHints", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(0f, StripHeight), new Vector2(0.5f, 1f));
        strip.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.06f, 0.04f, 0.1f, 0.78f);
            i.RaycastTarget = false;
        });
        // Entries are 180 wide and placed 190 apart, which leaves 10 units between neighbours.
        var a = Hint(strip, "A", "A", AColor, -230f, BadgeSize);
        var b = Hint(strip, "B", "B", BColor, -40f, BadgeSize);
        var start = Hint(strip, "Start", "START", StartColor, 150f, 92f);
        // Hint starts each label on "pad.hit". Start gets its own key here because its label is
        // not handed to PadHints, unlike those of A and B.
        LocalizedText.Show(start.Label, "pad.pause");
        strip.SetActive(false);
        return ctx.Overlay.AddComponent<PadHints>(h =>
        {
            h.Strip = strip;
            h.ALabel = a.Label;
            h.BHint = b.Root;
            h.BLabel = b.Label;
        });
    }

    private static (SceneObject Root, Text Label) Hint(SceneObject strip, string name, string badgeText, Color color, float x, float badgeWidth)
    {
        var root = UiKit.Element(strip, name, UiKit.Center, new Vector2(x, 0f), new Vector2(180f, StripHeight));
        var badge = UiKit.Element(root, "Badge", UiKit.Left, Vector2.Zero, new Vector2(badgeWidth, BadgeSize));
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f);
            i.Color = color;
            i.RaycastTarget = false;
        });
        // A word such as START takes the smaller size to fit its badge; single letters use 26.
        UiKit.Label(UiKit.Fill(badge, "Letter"), badgeText, badgeText.Length > 1 ? 18f : 26f);
        var labelBox = UiKit.Element(root, "Label", UiKit.Left, new Vector2(badgeWidth + 10f, 0f), new Vector2(120f, StripHeight));
        var label = UiKit.Caption(labelBox, "pad.hit", 26f, TextAlignment.Left);
        return (root, label);
    }
}
