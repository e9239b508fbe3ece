/*
 * Builds the sandbox's interface in code: a canvas named "UI" with a top bar, side buttons and a
 * sliding training panel, plus two text labels that stand in the world instead of on the canvas.
 * BuildUi calls one builder per area, and these create objects through Element, then dress them
 * with AddImage and AddText. Canvas y grows downwards, so anchor y 0 is the top edge and 1 the
 * bottom. Object names matter as much as looks, since BuildLife and BuildPanel find some of these
 * objects again by name.
 */
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>The sandbox's UI: currency bar, side buttons, training panel and world labels.</summary>
public static partial class SandboxScene
{
    /// <summary>
    /// Dark text colour for captions on the panel's light background; those captions also clear the
    /// outline that AddText sets.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3B2A4A");
    private static readonly Color Outline = new(0.12f, 0.08f, 0.18f, 0.9f);
    /// <summary>
    /// Each entry is both the caption shown and the prefix of the row's object names, so changing
    /// one also changes the path BuildPanel uses to find that row's bar.
    /// </summary>
    private static readonly string[] StatNames = ["POWER", "SPEED", "STAMINA"];

    private static void BuildUi(Scene scene)
    {
        // The name is the first step of the path "UI/KnockoutButton" that BuildLife looks up, so
        // this has to run before BuildLife.
        var canvas = scene.CreateObject("UI");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        BuildTopBar(canvas);
        BuildSideButtons(canvas);
        BuildPanel(canvas);
        BuildWorldLabels(scene);
    }

    private static void BuildTopBar(SceneObject canvas)
    {
        // The anchors span the full width, so the size's x is a correction to it: -32 with a
        // centred pivot leaves 16 units free on each side. The bar covers y 18 to 110, which
        // clears the side buttons that begin at 136.
        var bar = Element(canvas, "TopBar", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 18f), new Vector2(-32f, 92f), new Vector2(0.5f, 0f));
        AddImage(bar, new Color(0.2f, 0.12f, 0.3f, 0.82f), Sprite.Rounded(0.4f));
        Pill(bar, "Coins", 0f, SpriteShape.Coin, "12,450");
        Pill(bar, "Diamonds", 1f, SpriteShape.Diamond, "85");

        var level = Element(bar, "Level", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104f, 60f));
        AddImage(level, Color.FromHex("#FF9F1C"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 6f, Accent = new Color(0.6f, 0.25f, 0f, 0.8f) });
        var star = Element(level, "Star", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(4f, -3f), new Vector2(50f, 50f));
        AddImage(star, Color.White, new Sprite(SpriteShape.Star));
        // The text area is 104 - 44 = 60 units wide and shifted right, which keeps the number
        // clear of the star on the left edge.
        AddText(Element(level, "Value", new Vector2(0f, 0f), Vector2.One, new Vector2(22f, -4f), new Vector2(-44f, 0f)), "7", 40f, TextAlignment.Center);
    }

    /// <summary>
    /// Uses side as anchor and pivot alike: 0 pins the pill to the bar's left end and 1 to its
    /// right. The 18 unit inset changes sign with it, so that the pill stays inside the bar at both
    /// ends.
    /// </summary>
    private static void Pill(SceneObject bar, string name, float side, SpriteShape icon, string amount)
    {
        var pill = Element(bar, name, new Vector2(side, 0.5f), new Vector2(side, 0.5f), new Vector2(side == 0f ? 18f : -18f, 0f), new Vector2(226f, 60f), new Vector2(side, 0.5f));
        AddImage(pill, new Color(0f, 0f, 0f, 0.35f), Sprite.Rounded(0.5f));
        var iconObject = Element(pill, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(76f, 76f), new Vector2(0f, 0.5f));
        AddImage(iconObject, Color.White, new Sprite(icon));
        // The text is 226 - 126 = 100 units wide, to fit the 110 units between the icon's right
        // edge at 66 and the plus sign's left edge at 176.
        var text = Element(pill, "Amount", Vector2.Zero, Vector2.One, new Vector2(8f, -2f), new Vector2(-126f, 0f));
        AddText(text, amount, 36f, TextAlignment.Center);
        var plus = Element(pill, "Plus", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(44f, 44f), new Vector2(1f, 0.5f));
        AddImage(plus, Color.FromHex("#46C84E"), Sprite.Circle);
        AddText(Element(plus, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, -3f), Vector2.Zero), "+", 38f, TextAlignment.Center);
    }

    private static void BuildSideButtons(SceneObject canvas)
    {
        // Icons and labels are paired by index. The loop counts icons, so a new icon without a
        // label would run past the end of labels.
        SpriteShape[] icons = [SpriteShape.Gear, SpriteShape.Trophy, SpriteShape.Video, SpriteShape.Belt, SpriteShape.Crown];
        string[] labels = ["Settings", "Ranks", "Free", "Belts", "VIP"];
        for (int i = 0; i < icons.Length; i++)
        {
            // Buttons are 92 tall and start 118 apart, leaving gaps of 26: the first starts at y
            // 136 and the fifth at 608, ending at 700.
            var button = Element(canvas, labels[i] + "Button", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-22f, 136f + (i * 118f)), new Vector2(92f, 92f), new Vector2(1f, 0f));
            AddImage(button, Color.FromHex("#FFF6E8"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 7f, Accent = new Color(0.55f, 0.38f, 0.25f, 0.7f) });
            var icon = Element(button, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -8f), new Vector2(60f, 60f));
            AddImage(icon, icons[i] == SpriteShape.Video ? Color.FromHex("#E0483A") : Color.White, new Sprite(icons[i]));
            var label = Element(button, "Label", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -2f), new Vector2(0f, 26f), new Vector2(0.5f, 1f));
            AddText(label, labels[i], 20f, TextAlignment.Center);
            if (icons[i] == SpriteShape.Video)
            {
                // Pulse scales the button's own Transform, so the icon and label breathe with it
                // as its children.
                button.AddComponent<Pulse>();
            }
        }

        var lockBadge = Element(canvas, "LockBadge", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(22f, 136f), new Vector2(92f, 92f), new Vector2(0f, 0f));
        AddImage(lockBadge, new Color(0.55f, 0.55f, 0.6f, 0.9f), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 7f });
        AddImage(Element(lockBadge, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(62f, 62f)), Color.White, new Sprite(SpriteShape.Lock));

        // Lines up with the second button on the right, 136 + 118 = 254. BuildLife finds this
        // object by name and adds its listener to the Button component, so both the name and the
        // component are required.
        var knockout = Element(canvas, "KnockoutButton", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(22f, 254f), new Vector2(92f, 92f), new Vector2(0f, 0f));
        AddImage(knockout, Color.FromHex("#F0504A"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 7f, Accent = new Color(0.55f, 0.1f, 0.1f, 1f) });
        knockout.AddComponent<Button>();
        AddText(Element(knockout, "Label", Vector2.Zero, Vector2.One, new Vector2(0f, -5f), Vector2.Zero), "KO", 44f, TextAlignment.Center).OutlineColor = new Color(0.45f, 0.05f, 0.05f, 1f);
    }

    private static void BuildPanel(SceneObject canvas)
    {
        // Anchor and pivot are at the bottom centre, so the panel's lower edge rests 28 units
        // above the canvas edge and its top 528 above it. PanelSlider's default drop of 620
        // therefore takes it fully out of sight; a panel taller than 592 would need a larger
        // HiddenDrop.
        var panel = Element(canvas, "Panel", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(656f, 500f), new Vector2(0.5f, 1f));
        AddImage(panel, Color.FromHex("#FFF8EE"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.09f, EdgeHeight = 12f, Accent = new Color(0.75f, 0.55f, 0.4f, 0.85f) });
        var header = Element(panel, "Header", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 0f), new Vector2(0f, 84f), new Vector2(0.5f, 0f));
        AddImage(header, Color.FromHex("#7B4FD6"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.35f, EdgeHeight = 8f, Accent = new Color(0.3f, 0.12f, 0.55f, 1f) });
        var glove = Element(header, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, -4f), new Vector2(62f, 62f), new Vector2(0f, 0.5f));
        AddImage(glove, Color.White, new Sprite(SpriteShape.Fist));
        AddText(Element(header, "Title", Vector2.Zero, Vector2.One, new Vector2(0f, -4f), Vector2.Zero), "TRAINING", 50f, TextAlignment.Center);
        var close = Element(header, "Close", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-18f, -4f), new Vector2(54f, 54f), new Vector2(1f, 0.5f));
        AddImage(close, Color.FromHex("#F0504A"), Sprite.Circle);
        close.AddComponent<Button>();
        AddImage(Element(close, "Icon", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f)), Color.White, new Sprite(SpriteShape.Cross));

        // Spans 62% of the 656 unit panel less the 30 unit margin, ending near x 407, short of the
        // round ring that starts at 450. It ends at y 170, just above the first stat row at 178.
        var subtitle = Element(panel, "Subtitle", new Vector2(0f, 0f), new Vector2(0.62f, 0f), new Vector2(30f, 100f), new Vector2(-30f, 70f), new Vector2(0f, 0f));
        var subtitleText = AddText(subtitle, "Hit the bag to build power and earn coins.", 26f, TextAlignment.TopLeft, Ink);
        subtitleText.WordWrap = true;
        subtitleText.OutlineColor = Color.Clear;

        StatRow(panel, 0, SpriteShape.Fist, StatNames[0], 0.72f, Color.FromHex("#F0504A"), "Lv 12");
        StatRow(panel, 1, SpriteShape.Bolt, StatNames[1], 0.45f, Color.FromHex("#FFB020"), "Lv 8");
        StatRow(panel, 2, SpriteShape.Heart, StatNames[2], 0.3f, Color.FromHex("#3CB4F0"), "Lv 5");
        BuildRing(panel);
        BuildButton(panel);
        for (int row = 0; row < 3; row++)
        {
            // A for loop has a single variable shared by all lambdas that capture it. The copy
            // ties each callback to its own row whenever it runs, giving delays of 0.35, 0.47 and
            // 0.59.
            int index = row;
            // Relies on StatRow having created the "Bar" object with its "Fill" child for this
            // name; a mismatch fails here.
            panel.Transform.Find(StatNames[row] + "Bar/Fill")!.SceneObject.AddComponent<BarFill>(b => b.Delay = 0.35f + (index * 0.12f));
        }

        // The tab is a child of the canvas, not of the panel, so it stays in place when the panel
        // slides away. It uses the same bottom anchor and offset, and so appears where the panel's
        // lower edge was.
        var tab = Element(canvas, "PanelTab", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(300f, 84f), new Vector2(0.5f, 1f));
        AddImage(tab, Color.FromHex("#7B4FD6"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.4f, EdgeHeight = 8f, Accent = new Color(0.3f, 0.12f, 0.55f, 1f) });
        tab.AddComponent<Button>();
        AddImage(Element(tab, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, -4f), new Vector2(52f, 52f), new Vector2(0f, 0.5f)), Color.White, new Sprite(SpriteShape.Fist));
        AddText(Element(tab, "Label", Vector2.Zero, Vector2.One, new Vector2(26f, -4f), Vector2.Zero), "TRAINING", 38f, TextAlignment.Center);
        // Comes after the panel is placed, because PanelSlider.Awake takes the current anchored
        // position as the shown one. Awake also subscribes to both buttons, so they are assigned
        // in this callback and not afterwards.
        panel.AddComponent<PanelSlider>(p =>
        {
            p.Close = close.GetComponent<Button>();
            p.Tab = tab.GetComponent<Button>();
        });
    }

    /// <summary>
    /// Lays out one stat line: icon, caption and bar. The fill share (0 to 1) and the level text
    /// are independent, so a change to one needs a matching change to the other by hand.
    /// </summary>
    private static void StatRow(SceneObject panel, int row, SpriteShape icon, string label, float fill, Color color, string level)
    {
        // Rows start at 178, 232 and 286; at 44 tall they leave gaps of 10, and the last ends at
        // 330, above the train button.
        float y = 178f + (row * 54f);
        var iconObject = Element(panel, label + "Icon", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(30f, y), new Vector2(44f, 44f), new Vector2(0f, 0f));
        AddImage(iconObject, Color.White, new Sprite(icon));
        var name = AddText(Element(panel, label + "Label", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(84f, y), new Vector2(150f, 44f), new Vector2(0f, 0f)), label, 24f, TextAlignment.Left, Ink);
        name.OutlineColor = Color.Clear;
        // The offset of 8 centres the 28 unit bar in the 44 unit row: (44 - 28) / 2.
        var track = Element(panel, label + "Bar", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(210f, y + 8f), new Vector2(200f, 28f), new Vector2(0f, 0f));
        AddImage(track, new Color(0.23f, 0.16f, 0.29f, 0.18f), Sprite.Rounded(0.5f));
        // The fill covers the whole track and FillAmount decides how much is drawn, so 0.72 shows
        // about 144 of the 200 units.
        var fillObject = Element(track, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fillImage = AddImage(fillObject, color, Sprite.Rounded(0.5f));
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = fill;
        AddText(Element(track, "Level", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), level, 20f, TextAlignment.Center);
    }

    private static void BuildRing(SceneObject panel)
    {
        var ring = Element(panel, "Round", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-36f, 112f), new Vector2(170f, 170f), new Vector2(1f, 0f));
        AddImage(ring, new Color(0.23f, 0.16f, 0.29f, 0.15f), Sprite.Ring(0.3f));
        var fill = Element(ring, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Uses the same ring sprite and rectangle as the faint one behind it, so the coloured arc
        // lies exactly over its track.
        var image = AddImage(fill, Color.FromHex("#FF8A1F"), Sprite.Ring(0.3f));
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.68f;
        var seconds = AddText(Element(ring, "Seconds", Vector2.Zero, Vector2.One, new Vector2(0f, -10f), Vector2.Zero), "10s", 44f, TextAlignment.Center, Ink);
        seconds.OutlineColor = Color.Clear;
        AddText(Element(ring, "Caption", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 26f), new Vector2(0f, 30f)), "ROUND", 20f, TextAlignment.Center, Ink).OutlineColor = Color.Clear;
        // CountdownRing needs the arc and the seconds text, so both are built first.
        ring.AddComponent<CountdownRing>(c =>
        {
            c.Fill = image;
            c.Label = seconds;
        });
    }

    private static void BuildButton(SceneObject panel)
    {
        // The button's top edge is at 500 - 34 - 100 = 366, 36 below the last stat row. It covers
        // x 118 to 538, leaving 42 units to the check on its left and to the arrow on its right.
        var button = Element(panel, "TrainButton", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(420f, 100f), new Vector2(0.5f, 1f));
        AddImage(button, Color.FromHex("#4CD45A"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 12f, Accent = new Color(0.12f, 0.5f, 0.18f, 1f) });
        var icon = Element(button, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40f, -6f), new Vector2(46f, 46f), new Vector2(0f, 0.5f));
        AddImage(icon, Color.White, new Sprite(SpriteShape.Play));
        var label = AddText(Element(button, "Label", Vector2.Zero, Vector2.One, new Vector2(20f, -6f), Vector2.Zero), "TRAIN", 52f, TextAlignment.Center);
        label.OutlineColor = new Color(0.1f, 0.4f, 0.14f, 1f);
        label.OutlineWidth = 3f;
        // Pinned by its own top right corner and pushed 14 right and 18 up, so the badge overhangs
        // the button's corner.
        var cost = Element(button, "Cost", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(14f, -18f), new Vector2(110f, 44f), new Vector2(1f, 0f));
        AddImage(cost, Color.FromHex("#FFD54A"), new Sprite(SpriteShape.RoundedRect) { Roundness = 0.5f, EdgeHeight = 5f, Accent = new Color(0.7f, 0.4f, 0f, 1f) });
        var count = AddText(Element(cost, "Value", Vector2.Zero, Vector2.One, new Vector2(0f, -3f), Vector2.Zero), "0", 28f, TextAlignment.Center);
        count.OutlineColor = new Color(0.6f, 0.3f, 0f, 1f);
        button.AddComponent<Button>();
        button.AddComponent<ClickCounter>(c =>
        {
            c.Label = count;
            // Bump is the badge's transform, not the button's, so the counter acts on the badge
            // and its number alone.
            c.Bump = cost.Transform;
        });
        var check = Element(panel, "Check", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(36f, -58f), new Vector2(40f, 40f), new Vector2(0f, 1f));
        AddImage(check, Color.FromHex("#4CD45A"), new Sprite(SpriteShape.Check));
        var arrow = Element(panel, "Next", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-36f, -58f), new Vector2(40f, 40f), new Vector2(1f, 1f));
        AddImage(arrow, Color.FromHex("#7B4FD6"), new Sprite(SpriteShape.Arrow));
    }

    /// <summary>
    /// Positions here are in world units. BuildLife finds "HitLabel" by name.
    /// </summary>
    private static void BuildWorldLabels(Scene scene)
    {
        var hit = scene.CreateObject("HitLabel");
        // Only a starting place: SandboxBoxer makes the label transparent at Start and moves it
        // above the glove at each impact. It changes just the alpha, so the colour set below is
        // the one shown.
        hit.Transform.Position = new Vector3(0.35f, 2.75f, -0.2f);
        hit.AddComponent<WorldText>(t =>
        {
            t.Text = "+25";
            t.FontSize = 54f;
            t.Color = Color.FromHex("#FFE14A");
        });
        var name = scene.CreateObject("NameLabel");
        name.Transform.Position = new Vector3(-0.55f, 2.25f, 0.2f);
        name.AddComponent<WorldText>(t =>
        {
            t.Text = "Łukasz Müller";
            t.FontSize = 30f;
        });
    }

    /// <summary>
    /// Creates a child with its rectangle set. Where the two anchors are equal, size is the actual
    /// size; where they differ, it is added to the span between them, so a zero size with anchors 0
    /// and 1 fills the parent.
    /// </summary>
    private static SceneObject Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var obj = parent.CreateChild(name);
        obj.AddComponent<RectTransform>(r => r.Set(anchorMin, anchorMax, position, size, pivot));
        return obj;
    }

    /// <summary>
    /// Returns the image so that callers can go on to set its fill method and amount.
    /// </summary>
    private static Image AddImage(SceneObject obj, Color color, Sprite? sprite) =>
        obj.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });

    /// <summary>
    /// Defaults to white text with a dark outline, which reads on coloured backgrounds. The
    /// component is returned so that callers can replace or clear the outline.
    /// </summary>
    private static Text AddText(SceneObject obj, string value, float size, TextAlignment alignment, Color? color = null) =>
        obj.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Alignment = alignment;
            t.Color = color ?? Color.White;
            t.OutlineColor = Outline;
            t.OutlineWidth = 2.5f;
        });
}
