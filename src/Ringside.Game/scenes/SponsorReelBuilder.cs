/*
 * Builds the sponsor reel's object tree and returns its SponsorReel component with the whole tree
 * switched off. Build creates the canvas and backdrop, then passes one SponsorReelParts object
 * through the Add methods, each of which stores in it the pieces the reel needs later. The close
 * and skip buttons come after the component, because both call its Close method. Nothing is
 * animated or timed here; that is left to the reel and its parts.
 */
using System.Numerics;
using Ringside.Engine.Audio;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// Authors the sponsor reel's overlay on the persistent scene, above every scene's canvases: a dark
/// backdrop that takes every press, sliding stripes, the sponsor card with its bouncing emblem and
/// twinkling stars, a progress bar, the countdown, and the close button with the skip that replaces it.
/// </summary>
internal static class SponsorReelBuilder
{
    /// <summary>Sorting order of the reel's canvas: above panels, prompts and the shop.</summary>
    public const int ReelOrder = 1000;

    /// <summary>
    /// The brand and tagline are given as text to show, not as language keys. The reel belongs to
    /// the persistent scene, and the caller has to activate it, since it is returned inactive.
    /// </summary>
    public static SponsorReel Build(Scene persistent, string sponsor, string tagline)
    {
        var palette = GameContent.Of(persistent.Host).Palette;
        var root = persistent.CreateObject("SponsorReel");
        root.AddComponent<Canvas>(c => c.SortingOrder = ReelOrder);
        root.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        var parts = new SponsorReelParts();
        var backdrop = UiKit.Fill(root, "Backdrop");
        backdrop.AddComponent<Image>(i => i.Color = palette[PaletteKeys.OffersReelNight]);
        backdrop.AddComponent<ModalBackdrop>();
        // The glow is added before the card so that it lies behind it; both are centred on the
        // same point, 20 off the middle.
        AddGlow(backdrop, parts, palette[PaletteKeys.OffersReelFlame]);
        AddCard(backdrop, parts, palette, sponsor, tagline);
        AddProgress(backdrop, parts, palette[PaletteKeys.UiGold]);
        AddCountdown(backdrop, parts, palette[PaletteKeys.UiGold]);
        var reel = root.AddComponent<SponsorReel>();
        // The reel holds the same parts object that is still being filled, so the buttons and the
        // jingle set below reach it without another assignment.
        reel.Parts = parts;
        parts.CloseButton = UiKit.CloseButton(backdrop, reel.Close, onBack: false).SceneObject;
        parts.CloseButton.GetComponent<Image>()!.Color = palette[PaletteKeys.UiClosedGrey];
        // Replaces the position UiKit.CloseButton gave it, which puts it in the corner that the
        // skip button also uses.
        parts.CloseButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-30f, 38f);
        parts.SkipButton = UiKit.Button(backdrop, "Skip", "reel.skip", UiButtonStyle.Green, UiKit.TopRight, new Vector2(-24f, 30f), new Vector2(200f, 84f), reel.Close).SceneObject;
        // The reel holds the keyboard while it plays, so Space never taps the paused game behind it.
        var keys = root.AddComponent<KeyboardNavigation>(k => k.FocusesOnOpen = false);
        keys.Add(parts.CloseButton.GetComponent<Button>()!);
        // Both buttons are registered once, although the skip takes the close button's place
        // during the reel.
        keys.Add(parts.SkipButton.GetComponent<Button>()!);
        parts.Jingle = root.AddComponent<AudioSource>(s =>
        {
            s.Clip = SponsorJingle.Clip;
            s.Loop = true;
            s.Volume = 0.6f;
        });
        // Puts the parts into their playing state once all of them are set, and only then is the
        // root switched off.
        parts.ShowPlaying();
        root.SetActive(false);
        return reel;
    }

    // A soft light behind the card that breathes with it (bands sliding in from the sides read as stray
    // stripes): three faint discs, one over another, so its edge fades in steps; the widest fits a portrait window.
    private static void AddGlow(SceneObject backdrop, SponsorReelParts parts, Color flame)
    {
        var glow = UiKit.Element(backdrop, "Glow", UiKit.Center, new Vector2(0f, -20f), new Vector2(680f, 680f));
        float[] sizes = [680f, 560f, 440f];
        for (int i = 0; i < sizes.Length; i++)
        {
            UiKit.Element(glow, "Light" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiKit.Center, Vector2.Zero, new Vector2(sizes[i], sizes[i])).AddComponent<Image>(img =>
            {
                // The faint discs add up where they overlap. With ordinary blending the outer ring
                // covers 7% of what is behind it, the middle ring 1 - 0.93 × 0.93, about 13.5%,
                // and the centre about 19.6%.
                img.Color = flame.WithAlpha(0.07f);
                img.Sprite = Sprite.Circle;
                img.RaycastTarget = false;
            });
        }

        parts.Glow = glow.Transform;
    }

    /// <summary>
    /// Fills the card from the top down by fixed offsets: the sponsor line at 40, the emblem, the
    /// brand at 430, the tagline at 500 and the offer at 620 of 720. Only the emblem, the stars and
    /// the card itself are kept in the parts.
    /// </summary>
    private static void AddCard(SceneObject backdrop, SponsorReelParts parts, Palette palette, string sponsor, string tagline)
    {
        var card = UiKit.Panel(backdrop, "Card", UiKit.Center, new Vector2(0f, -20f), new Vector2(600f, 720f), palette[PaletteKeys.OffersReelCard]);
        var gold = palette[PaletteKeys.UiGold];
        card.GetComponent<Image>()!.RaycastTarget = false;
        parts.Card = card;
        Caption(card, "Sponsor", "reel.sponsoredBy", 28f, 40f, gold, localized: true);
        Caption(card, "Brand", sponsor, 54f, 430f, Color.White);
        LocalizedText.ShowContent(Caption(card, "Tagline", tagline, 32f, 500f, palette[PaletteKeys.OffersReelTagline]), tagline);
        Caption(card, "Offer", "reel.watchToEnd", 26f, 620f, gold, localized: true);

        var halo = UiKit.Icon(card, "Halo", SpriteShape.Circle, UiKit.Top, new Vector2(0f, 110f), 280f, palette[PaletteKeys.OffersReelFlame].WithAlpha(0.35f));
        halo.RaycastTarget = false;
        // Starts at the low point of its bounce, taken from SponsorReelParts so that the layout
        // and the movement share one value. It is added after the halo, to stand in front of it.
        parts.Emblem = UiKit.Icon(card, "Emblem", SpriteShape.Fist, UiKit.Top, SponsorReelParts.EmblemLow, 220f, palette[PaletteKeys.OffersReelFlame]).SceneObject;
        Vector2[] stars = [new(-220f, 120f), new(220f, 170f), new(-180f, 320f), new(200f, 340f)];
        for (int i = 0; i < stars.Length; i++)
        {
            // Each star is 6 smaller than the one before: 56, 50, 44 and 38. A longer list would
            // go on shrinking, so the step needs care if stars are added.
            parts.Sparkles.Add(UiKit.Icon(card, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), SpriteShape.Star, UiKit.Top, stars[i], 56f - (i * 6f), gold));
        }
    }

    /// <summary>
    /// A centred line of text at y from the card's top. With localized set, value is a language
    /// key; otherwise it is shown as it is. The box is 1.6 times the font size high, so size 28
    /// gives 44.8, and long text shrinks to stay within 560 of the card's 600.
    /// </summary>
    private static Text Caption(SceneObject card, string name, string value, float size, float y, Color color, bool localized = false)
    {
        var element = UiKit.Element(card, name, UiKit.Top, new Vector2(0f, y), new Vector2(560f, size * 1.6f));
        var text = localized ? UiKit.Caption(element, value, size) : UiKit.Label(element, value, size);
        text.ShrinkToFit = true;
        text.Color = color;
        return text;
    }

    private static void AddProgress(SceneObject backdrop, SponsorReelParts parts, Color gold)
    {
        var track = UiKit.Element(backdrop, "Progress", UiKit.Bottom, new Vector2(0f, -90f), new Vector2(600f, 28f));
        track.AddComponent<Image>(i =>
        {
            i.Color = new Color(1f, 1f, 1f, 0.15f);
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        // The fill covers the whole track and is revealed from one side by FillAmount, so progress
        // is a single number from 0 to 1 and nothing has to be resized.
        parts.Progress = UiKit.Fill(track, "Fill").AddComponent<Image>(i =>
        {
            i.Color = gold;
            i.Sprite = Sprite.Rounded(0.5f);
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
            i.RaycastTarget = false;
        });
    }

    private static void AddCountdown(SceneObject backdrop, SponsorReelParts parts, Color gold)
    {
        var pill = UiKit.Element(backdrop, "Countdown", UiKit.TopLeft, new Vector2(24f, 36f), new Vector2(300f, 76f));
        pill.AddComponent<Image>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0.45f);
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        var label = UiKit.Element(pill, "Label", UiKit.Left, new Vector2(22f, 0f), new Vector2(200f, 60f));
        UiKit.Caption(label, "reel.rewardIn", 28f, TextAlignment.Left);
        var seconds = UiKit.Element(pill, "Seconds", UiKit.Right, new Vector2(-22f, 0f), new Vector2(80f, 60f));
        // The number has a label of its own, apart from the translated words, so it can change
        // each second without touching them. Being right-aligned, it keeps its right edge when two
        // digits become one.
        parts.Countdown = UiKit.Label(seconds, "15", 44f, TextAlignment.Right, gold);
        parts.CountdownPill = pill;

        // A child of the backdrop and not of the pill, so it can be shown while the countdown is
        // hidden. It starts 150 above the bottom, clear of the progress bar, which ends at 118.
        var earned = UiKit.Element(backdrop, "Earned", UiKit.Bottom, new Vector2(0f, -150f), new Vector2(600f, 70f));
        UiKit.Caption(earned, "reel.earned", 46f).Color = gold;
        parts.Earned = earned;
    }
}
