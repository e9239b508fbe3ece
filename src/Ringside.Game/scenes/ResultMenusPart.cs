/*
 * Builds what the ring shows after a match: a win menu, a lost menu and a league table, all under
 * one overlay root. Build stores the two menus in the hub's menu manager, and the win menu also
 * sets up the WinPanel that holds its reward texts, money counter and trophies. The table is a
 * sibling of the menus, not a child, so it can be shown with either one. It is handed to the
 * leaderboard manager and to the UI manager, which between them receive its parts and its panel.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.League;
using Ringside.Game.Training;
using Ringside.Game.Core;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>
/// The ring's result menus on the overlay ("Overlay/Result"): the win menu with the reward panel, the
/// money bar and the crown and belt won, the lost menu, each with its continue control
/// (".../Continue", back to the gym through the prompts), and the league table shared by both.
/// </summary>
public static class ResultMenusPart
{
    // The reward and the money counter hold twelve characters readably; a longer amount takes a shorter form.
    private const int AmountChars = 12;
    /// <summary>
    /// Shared by the scrolled content, the row container and the row template, so they stay equally
    /// wide. The view is 620 - 40 = 580 wide, so 560 fits inside it.
    /// </summary>
    private const float RowWidth = 560f;

    public static void Build(SceneContext ctx)
    {
        var root = UiKit.Fill(ctx.Overlay, "Result");
        var menus = ctx.Hub.MenuManager;
        menus.winMenu = BuildWinMenu(ctx, root);
        menus.lostMenu = BuildLostMenu(ctx, root);
        BuildTable(ctx, root);
    }

    /// <summary>
    /// Builds the victory card and its WinPanel, and returns the modal for the menu manager. The
    /// texts "500", "x1" and "0" are placeholders that the holders of these labels replace.
    /// </summary>
    private static SceneObject BuildWinMenu(SceneContext ctx, SceneObject root)
    {
        var menu = UiKit.Modal(root, "WinMenu");
        var card = UiKit.Panel(menu, "Card", UiKit.Top, new Vector2(0f, 110f), new Vector2(640f, 236f));
        UiKit.Header(card, "result.victory", Color.FromHex("#E0A820"));
        var reward = UiKit.Element(card, "Reward", UiKit.Top, new Vector2(-90f, 130f), new Vector2(260f, 80f));
        UiKit.Icon(reward, "Coin", SpriteShape.Coin, UiKit.Left, Vector2.Zero, 72f);
        var money = UiKit.Label(UiKit.Element(reward, "Amount", Vector2.Zero, Vector2.One, new Vector2(44f, -3f), new Vector2(-88f, 0f)), "500", 54f, TextAlignment.Center, Palette.Of(card)[PaletteKeys.UiInk]);
        // Two measures keep a large reward in its box: the label may shrink its text, and
        // AmountRoom is told how many characters there is room for. The money bar's label below is
        // set up the same way.
        money.ShrinkToFit = true;
        money.SceneObject.AddComponent<AmountRoom>(r => r.chars = AmountChars);
        var gems = UiKit.Element(card, "Diamonds", UiKit.Top, new Vector2(140f, 130f), new Vector2(160f, 80f));
        UiKit.Icon(gems, "Diamond", SpriteShape.Diamond, UiKit.Left, Vector2.Zero, 64f);
        var diamonds = UiKit.Label(UiKit.Element(gems, "Amount", Vector2.Zero, Vector2.One, new Vector2(40f, -3f), new Vector2(-80f, 0f)), "x1", 50f, TextAlignment.Center, Palette.Of(card)[PaletteKeys.UiInk]);
        var crown = UiKit.Icon(card, "Crown", SpriteShape.Crown, UiKit.TopLeft, new Vector2(18f, 14f), 64f, Color.White).SceneObject;
        var belt = UiKit.Icon(card, "Belt", SpriteShape.Belt, UiKit.TopRight, new Vector2(-18f, 14f), 64f, Color.White).SceneObject;
        // Both trophies start hidden and are switched on through the win panel's references when
        // one was won.
        crown.SetActive(false);
        belt.SetActive(false);

        // The player's money, docked on the card's lower edge so it reads as the card's own counter.
        var bar = UiKit.Element(card, "MoneyBar", UiKit.Top, new Vector2(0f, 236f - 34f), new Vector2(340f, 72f));
        // The bar starts at 202 of the card's 236 and is 72 high, so it hangs 38 below the edge.
        // If the card's height changes, the 236 in this offset must change with it.
        bar.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Rounded(0.5f) with { EdgeHeight = 6f, Accent = new Color(0f, 0f, 0f, 0.45f) };
            i.Color = new Color(0.17f, 0.11f, 0.27f, 1f);
        });
        UiKit.Icon(bar, "Coin", SpriteShape.Coin, UiKit.Left, new Vector2(10f, 0f), 60f);
        var barLabel = UiKit.Label(UiKit.Element(bar, "Amount", Vector2.Zero, Vector2.One, new Vector2(34f, -3f), new Vector2(-80f, 0f)), "0", 44f);
        barLabel.ShrinkToFit = true;
        barLabel.SceneObject.AddComponent<AmountRoom>(r => r.chars = AmountChars);
        // The counter sits on the label's own object and writes to that label; the win panel gets
        // the counter, not the text.
        var counter = barLabel.SceneObject.AddComponent<TextMoney>(t => t.textMoney = barLabel);
        bar.SetActive(false);

        var panel = card.AddComponent<WinPanel>(w =>
        {
            w.mText_RewardMoney = money;
            w.textDiamonds = diamonds;
            w.mText_Money = counter;
            w.moneyBarObject = bar;
            w.crownIcon = crown;
            w.beltIcon = belt;
        });
        // Initialize comes after the block that sets the fields, so the panel has its references
        // by the time it receives the hub.
        panel.Initialize(ctx.Hub);
        // The same panel is registered twice: by type for other scene parts, and in the menu
        // manager for the match flow.
        ctx.Shared[typeof(WinPanel)] = panel;
        ctx.Hub.MenuManager.winPanel = panel;
        Continue(ctx, menu);
        return menu;
    }

    /// <summary>
    /// Builds the defeat card with its header and advice. Its content is fixed captions, so unlike
    /// the win menu it needs no component and passes only the modal back.
    /// </summary>
    private static SceneObject BuildLostMenu(SceneContext ctx, SceneObject root)
    {
        var menu = UiKit.Modal(root, "LostMenu");
        var card = UiKit.Panel(menu, "Card", UiKit.Top, new Vector2(0f, 110f), new Vector2(640f, 260f));
        UiKit.Header(card, "result.knockedOut", Color.FromHex("#D23A3A"));
        var text = UiKit.Caption(UiKit.Element(card, "Advice", UiKit.Top, new Vector2(0f, 120f), new Vector2(560f, 110f)), "result.advice", 32f, TextAlignment.Center, Palette.Of(card)[PaletteKeys.UiInk]);
        text.WordWrap = true;
        Continue(ctx, menu);
        return menu;
    }

    /// <summary>
    /// Adds the continue button that both menus share. The scene manager is read once, at build
    /// time, so it must already be in the hub.
    /// </summary>
    private static void Continue(SceneContext ctx, SceneObject menu)
    {
        var scenes = ctx.Hub.ScenedManager;
        // Declared before it is assigned because the click handler refers to the button itself.
        // The lambda captures the variable, which holds the button by the time anyone can press
        // it.
        Button? button = null;
        button = UiKit.Button(menu, "Continue", "common.continue", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -60f), new Vector2(360f, 112f), () =>
        {
            // One way back per match: a second press would queue a second scene load.
            button!.Interactable = false;
            scenes.LevelFinish();
        });
        // Nothing in this class makes the button interactable again, so each built menu allows one
        // press.
        UiKit.Main(button);
    }

    /// <summary>
    /// Builds the league table, hidden, and hands its pieces to the leaderboard manager. It starts
    /// at 450, below both cards: the win card with its money bar ends at 384, the lost card at 370.
    /// </summary>
    private static void BuildTable(SceneContext ctx, SceneObject root)
    {
        var board = ctx.Hub.LeaderBoardManager;
        var panel = UiKit.Panel(root, "Table", UiKit.Top, new Vector2(0f, 450f), new Vector2(620f, 620f), Color.FromHex("#2B1F44"));
        var icon = UiKit.Icon(panel, "Icon", SpriteShape.Star, UiKit.TopLeft, new Vector2(24f, 18f), 60f);
        var caption = UiKit.Label(UiKit.Element(panel, "League", UiKit.Top, new Vector2(30f, 20f), new Vector2(480f, 56f)), string.Empty, 38f);
        // The view is the panel less 40 in width and 120 in height, 580 by 500, and its mask cuts
        // off rows outside it.
        var view = UiKit.Element(panel, "View", new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(0f, 46f), new Vector2(-40f, -120f));
        view.AddComponent<RectMask>();
        // Rows is nested in Content, so moving Content, which the board gets as context, carries
        // all rows along. The height of 100 on both is only a starting size.
        var content = UiKit.Element(view, "Content", UiKit.Top, Vector2.Zero, new Vector2(RowWidth, 100f));
        var container = UiKit.Element(content, "Rows", UiKit.Top, Vector2.Zero, new Vector2(RowWidth, 100f));
        var template = RowTemplate(panel);
        var effect = UiKit.Element(panel, "MoneyEffect", UiKit.Center, Vector2.Zero, new Vector2(10f, 10f));
        // With PlayOnEnable set, switching the object on is enough to start the coins, so the
        // board is given the object and not the burst.
        effect.AddComponent<UiBurst>(b =>
        {
            b.Sprite = new Sprite(SpriteShape.Coin);
            b.Count = 16;
            b.PlayOnEnable = true;
        });
        effect.SetActive(false);

        board.leaderBoardParent = container;
        board.leaderBRankIndexUI = template;
        board.context = content.GetComponent<RectTransform>();
        board.leagueText = caption;
        board.leagueIcon = icon;
        board.effectMoney = effect;
        ctx.Hub.UIManager.LeaderBoardInGame.panel = panel;
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds one table row with its texts already linked to a LeaderBRankIndexUI, so code that has
    /// the row can fill it through that component instead of searching for children.
    /// </summary>
    private static SceneObject RowTemplate(SceneObject panel)
    {
        // One slot of the league's spacing less 8, so rows placed a full slot apart show a gap of
        // 8.
        float height = (LeagueRules.SLOT * LeaderBoardManager.UNIT) - 8f;
        var row = UiKit.Element(panel, "RowTemplate", UiKit.Top, Vector2.Zero, new Vector2(RowWidth, height));
        row.AddComponent<Image>(i => i.Sprite = Sprite.Rounded(0.3f) with { EdgeHeight = 6f, Accent = new Color(0f, 0f, 0f, 0.35f) });
        var rank = UiKit.Label(UiKit.Element(row, "Rank", UiKit.Left, new Vector2(16f, -2f), new Vector2(90f, height)), "#1", 34f, TextAlignment.Left);
        var name = UiKit.Label(UiKit.Element(row, "Name", UiKit.Left, new Vector2(110f, -2f), new Vector2(320f, height)), "NAME", 30f, TextAlignment.Left);
        var score = UiKit.Label(UiKit.Element(row, "Score", UiKit.Right, new Vector2(-20f, -2f), new Vector2(120f, height)), "0", 34f, TextAlignment.Right);
        var rect = row.GetComponent<RectTransform>()!;
        row.AddComponent<LeaderBRankIndexUI>(r =>
        {
            r.text_Rank = rank;
            r.text_Name = name;
            r.text_OverallPoint = score;
            r.RectTransform = rect;
        });
        // The template is a pattern and not an entry, so it stays hidden under the panel, outside
        // the masked view.
        row.SetActive(false);
        return row;
    }
}
