/*
 * Builds the screen shown before a match and hands its changing pieces to the WaitingPanel that
 * the hub's UI manager already holds. Build makes the card, fills both sides through the same
 * helpers, stores the resulting texts and images in the panel's fields, and adds the start button.
 * BuildLadder then adds a five-row column at the left, driven by its own CombatPanel. What is set
 * here is mostly a starting state: the stats read "?", the boss badge and the arrows are hidden,
 * and the code holding the references has to fill them in.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Fight;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// The ring's pre-fight screen ("UI/PreFight"): a card with the league in its two colours, the player and
/// the opponent side by side with portraits, stamina and strength, "VS" between them, and the start
/// control "UI/PreFight/Start"; a boss badge for the league's last match.
/// </summary>
public static class PreFightPart
{
    /// <summary>
    /// Shared by the edges of both halves and the boss badge, and by the fill of the difficulty
    /// tag, so a change here shows in all of them.
    /// </summary>
    private static readonly Color CardEdge = new(0.05f, 0.03f, 0.1f, 0.6f);

    public static WaitingPanel Build(SceneContext ctx)
    {
        // The panel is fetched, not created, so the hub's UI manager must have it before this part
        // is built.
        var waiting = ctx.Hub.UIManager.WaitingPanel;
        var root = UiKit.Fill(ctx.Canvas, "PreFight");
        waiting.panel = root;

        // The card's 370 of height is what the side columns are laid out against; the stats end at
        // 350, so a shorter card needs new offsets in BuildSide.
        var card = UiKit.Element(root, "Card", UiKit.Top, new Vector2(0f, 124f), new Vector2(680f, 370f));
        var first = Half(card, "First", 0f);
        var second = Half(card, "Second", 0.5f);
        waiting.firstColor = first;
        waiting.secondColor = second;
        var league = UiKit.Element(card, "League", UiKit.Top, new Vector2(0f, 12f), new Vector2(640f, 50f));
        waiting.textLeagueName = UiKit.Caption(league, "prefight.league", 34f);
        BuildDifficultyTag(card, waiting);

        // The second number is the left anchor as a fraction of the card's width: 0 gives the
        // player the left half, 0.5 gives the opponent the right half. Both match the coloured
        // halves built above.
        BuildSide(card, "Player", 0f, out var playerName, out var playerStamina, out var playerStrength, out var playerPortrait);
        BuildSide(card, "Opponent", 0.5f, out var aiName, out var aiStamina, out var aiStrength, out var aiPortrait);
        // The player's portrait is drawn once, here, from a template made only of a name and the
        // palette's player look. It is not handed to the waiting panel; only the opponent's
        // portrait is, further down.
        playerPortrait.Show(new OpponentTemplate { Name = Texts.Get("prefight.you"), Look = Palette.Of(root).PlayerLook });
        waiting.textPlayerName = playerName;
        waiting.textPStamina = playerStamina;
        waiting.textPStrenght = playerStrength;
        waiting.textAiName = aiName;
        waiting.textAIStamina = aiStamina;
        waiting.textAIStrenght = aiStrength;
        waiting.portrait = aiPortrait;

        var vs = UiKit.Element(card, "VS", UiKit.Center, new Vector2(0f, -20f), new Vector2(110f, 110f));
        vs.AddComponent<Image>(i =>
        {
            i.Sprite = new Sprite(SpriteShape.Circle);
            i.Color = Color.FromHex("#FFC928");
        });
        UiKit.Caption(UiKit.Fill(vs, "Label"), "prefight.vs", 50f);

        // A positive offset from the bottom anchor points downwards, so the 62 high badge hangs 40
        // below the card's edge.
        var boss = UiKit.Element(card, "Boss", UiKit.Bottom, new Vector2(0f, 40f), new Vector2(260f, 62f));
        boss.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f) with { EdgeHeight = 6f, Accent = CardEdge };
            i.Color = Color.FromHex("#B0122E");
        });
        UiKit.Icon(boss, "Crown", SpriteShape.Crown, UiKit.Left, new Vector2(14f, -2f), 44f, Color.FromHex("#FFC928"));
        // The label stretches over the badge, but is 56 narrower and moved 24 to the right, which
        // keeps the text beside the crown: 260 - 56 leaves 204 for it.
        UiKit.Caption(UiKit.Element(boss, "Label", Vector2.Zero, Vector2.One, new Vector2(24f, -3f), new Vector2(-56f, 0f)), "prefight.boss", 30f);
        // Hidden from the start; whoever holds bossBadge has to switch it on for a boss match.
        boss.SetActive(false);
        waiting.bossBadge = boss;

        // The handler is bound to this waiting panel instance, so the button keeps calling it even
        // if the UI manager's WaitingPanel is replaced later.
        var start = UiKit.Main(UiKit.Button(root, "Start", "prefight.start", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -400f), new Vector2(380f, 130f), waiting.StartFight));
        start.SceneObject.AddComponent<ButtonPulse>();
        BuildLadder(ctx, root);
        return waiting;
    }


    // A small tag in the card's corner names the difficulty the opponent was built for.
    private static void BuildDifficultyTag(SceneObject card, WaitingPanel waiting)
    {
        var tag = UiKit.Element(card, "Difficulty", UiKit.TopLeft, new Vector2(14f, 14f), new Vector2(140f, 36f));
        // The panel gets the tag's image and its text separately, so colour and wording can be
        // changed without searching the card. The classic caption is only the starting text.
        waiting.difficultyTag = tag.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f);
            i.Color = CardEdge;
        });
        waiting.textDifficulty = UiKit.Caption(UiKit.Fill(tag, "Label"), "difficulty.classic", 20f);
    }

    /// <summary>
    /// Makes one coloured half of the card and returns its image for recolouring. The anchors run
    /// from left to left + 0.5 over the full height, so 0.5 covers 0.5 to 1; a left above 0.5 would
    /// reach past the card. The green is a starting colour.
    /// </summary>
    private static Image Half(SceneObject card, string name, float left)
    {
        var half = UiKit.Element(card, name, new Vector2(left, 0f), new Vector2(left + 0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        return half.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.08f) with { EdgeHeight = 12f, Accent = CardEdge };
            i.Color = Color.FromHex("#3E8E41");
        });
    }

    /// <summary>
    /// Stacks one fighter's column from the top of the card: portrait 62 to 192, name 196 to 242,
    /// stamina 246 to 296, strength 300 to 350. Changing one height means moving everything below
    /// it. The name passed in also serves as the first text, in capitals, until the real name is
    /// set.
    /// </summary>
    private static void BuildSide(SceneObject card, string name, float left, out Text nameText, out Text stamina, out Text strength, out PortraitView portrait)
    {
        var side = UiKit.Element(card, name, new Vector2(left, 0f), new Vector2(left + 0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var frame = UiKit.Element(side, "Portrait", UiKit.Top, new Vector2(0f, 62f), new Vector2(130f, 130f));
        portrait = PortraitView.Build(frame, "Face", 130f);
        nameText = UiKit.Label(UiKit.Element(side, "Name", UiKit.Top, new Vector2(0f, 196f), new Vector2(320f, 46f)), name.ToUpperInvariant(), 30f);
        stamina = Stat(side, "Stamina", SpriteShape.Bolt, Color.FromHex("#35D0FF"), 246f);
        strength = Stat(side, "Strength", SpriteShape.Fist, Color.White, 300f);
    }

    /// <summary>
    /// Makes an icon, a hidden arrow and a value in one row, and returns only the value's text. The
    /// arrow has to be found by WaitingPanel.SignName under the row, so that name must stay the
    /// same on both sides.
    /// </summary>
    private static Text Stat(SceneObject side, string name, SpriteShape icon, Color tint, float y)
    {
        var row = UiKit.Element(side, name, UiKit.Top, new Vector2(0f, y), new Vector2(200f, 50f));
        UiKit.Icon(row, "Icon", icon, UiKit.Left, Vector2.Zero, 44f, tint);
        // Which side is ahead reads from this arrow too, not only from the value's green or red.
        UiKit.Icon(row, WaitingPanel.SignName, SpriteShape.ArrowUp, UiKit.Right, new Vector2(12f, 0f), 34f).SceneObject.SetActive(false);
        return UiKit.Label(UiKit.Element(row, "Value", Vector2.Zero, Vector2.One, new Vector2(26f, 0f), new Vector2(-52f, 0f)), "?", 40f);
    }

    /// <summary>
    /// Builds the column of five opponents and gives its rows, highlight and marker to a
    /// CombatPanel. Nothing is returned, because that component holds all the references it needs.
    /// </summary>
    private static void BuildLadder(SceneContext ctx, SceneObject root)
    {
        const float rowHeight = 96f;
        // Five rows of 96 make 480, and the extra 20 is a margin of 10 above and below: the ladder
        // is 500 high.
        var ladder = UiKit.Element(root, "Ladder", UiKit.Left, new Vector2(14f, 120f), new Vector2(120f, rowHeight * 5f + 20f));
        ladder.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.2f);
            i.Color = new Color(0.08f, 0.05f, 0.14f, 0.72f);
        });
        var group = ladder.AddComponent<CanvasGroup>();
        var back = UiKit.Element(ladder, "BackPanel", UiKit.TopLeft, new Vector2(6f, 10f), new Vector2(108f, rowHeight - 4f));
        back.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.25f);
            i.Color = Color.FromHex("#FFC928");
        });
        var rows = new List<CombatUI>();
        // Row r has its slot at 10 + 96r. For r = 2 the slot starts at 202 and the row, inset by
        // 4, covers 206 to 294.
        for (int r = 0; r < 5; r++)
        {
            float y = 10f + (r * rowHeight);
            var row = UiKit.Element(ladder, "Row" + r.ToString(CultureInfo.InvariantCulture), UiKit.Top, new Vector2(0f, y + 4f), new Vector2(88f, 88f));
            var portrait = PortraitView.Build(row, "Portrait", 84f);
            var beaten = UiKit.Icon(row, "Beaten", SpriteShape.Check, UiKit.Center, new Vector2(22f, 22f), 44f, Color.FromHex("#4CD45A")).SceneObject;
            beaten.SetActive(false);
            float panelY = y;
            rows.Add(row.AddComponent<CombatUI>(c =>
            {
                c.mCharacter = portrait;
                // The slot's top is stored without the row's inset of 4, because the 92 high back
                // panel starts there: for the first row it covers 10 to 102, around the row's 14
                // to 102.
                c.mPanelPosY = panelY;
                c.disabled = beaten;
            }));
        }

        // The marker spans a row's height, so it points at the middle of whichever row it moves to.
        var marker = UiKit.Element(ladder, "CurrentIndex", UiKit.TopRight, new Vector2(40f, rows[0].SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y), new Vector2(44f, 88f));
        UiKit.Icon(marker, "Arrow", SpriteShape.Arrow, UiKit.Center, Vector2.Zero, 44f, Color.FromHex("#FFC928"));
        var markerRect = marker.GetComponent<RectTransform>()!;
        // The rows go in from top to bottom, so their list index is their place on the ladder. The
        // back panel and the marker both start at index 0.
        ladder.AddComponent<CombatPanel>(p =>
        {
            p.CombatUIs.AddRange(rows);
            p.BackPanel = back.GetComponent<RectTransform>();
            p.CurrentIndex = markerRect;
            p.group = group;
            p.creator = ctx.Hub.AIManager.AiCreator;
        });
    }
}
