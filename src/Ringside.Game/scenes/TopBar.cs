using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The rounded dark strip across the top of both scenes: coins and money, diamonds and their count, and the
/// gear that opens the settings panel (built by <see cref="SettingsPanel"/>, which must run first).
/// </summary>
public static class TopBar
{
    // The pills share the bar left of the gear: each grows with its amount (see CounterRow).
    private const float PillsStart = 44f;
    private const float PillsEnd = 590f;
    private const float PillGap = 42f;
    private const float MoneyPillWidth = 220f;
    private const float DiamondPillWidth = 180f;

    // The icon covers the pill's left end; the amount keeps a little room at the right end.
    private const float IconRoom = 52f;
    private const float EndRoom = 14f;

    // Both counters at their longest settled form ("3.402823E+38") share the bar at a readable size; a longer
    // text (a count's every digit, a Full amount) takes a shorter form.
    private const int AmountChars = 12;

    /// <summary>Adds the bar and registers its <see cref="TopBarView"/> in the shared parts.</summary>
    public static TopBarView Build(SceneContext ctx)
    {
        var bar = UiKit.Element(ctx.Canvas, "TopBar", UiKit.Top, new Vector2(0f, 18f), new Vector2(688f, 96f));
        bar.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.16f, 0.1f, 0.24f, 0.86f);
            i.Sprite = Sprite.Rounded(0.45f);
            i.RaycastTarget = false;
        });

        var row = bar.AddComponent<CounterRow>(r =>
        {
            r.start = PillsStart;
            r.end = PillsEnd;
            r.gap = PillGap;
        });
        var (coin, money) = Amount(bar, row, "Money", MoneyPillWidth, SpriteShape.Coin, Utitilies.ShortText(Prefs.Money));
        var (diamond, diamonds) = Amount(bar, row, "Diamond", DiamondPillWidth, SpriteShape.Diamond, Utitilies.ShortText(Prefs.Diamond));
        row.Layout();
        var settings = ctx.Shared.TryGetValue(typeof(Settings), out var found) ? (Settings)found : null;
        var gear = GearButton(bar, settings);

        var view = new TopBarView(money, diamonds, coin, diamond, gear, row);
        ctx.Shared[typeof(TopBarView)] = view;
        return view;
    }

    private static (Image Icon, Text Amount) Amount(SceneObject bar, CounterRow row, string name, float width, SpriteShape shape, string value)
    {
        var pill = UiKit.Element(bar, name, UiKit.Left, new Vector2(PillsStart, 0f), new Vector2(width, 62f));
        pill.AddComponent<Image>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0.35f);
            i.Sprite = Sprite.Rounded(0.5f);
            i.RaycastTarget = false;
        });
        var icon = UiKit.Icon(pill, "Icon", shape, UiKit.Left, new Vector2(-34f, 0f), 80f);
        var amount = UiKit.Element(pill, "Amount", UiKit.Left, new Vector2(IconRoom, -2f), new Vector2(width - IconRoom - EndRoom, 62f));
        var text = UiKit.Label(amount, value, 40f, TextAlignment.Left);
        text.ShrinkToFit = true;
        amount.AddComponent<AmountRoom>(r => r.chars = AmountChars);
        row.Add(new CounterPill(pill.GetComponent<RectTransform>()!, text, IconRoom, EndRoom, width));
        return (icon, text);
    }

    private static Button GearButton(SceneObject bar, Settings? settings)
    {
        var gear = UiKit.Element(bar, "Settings", UiKit.Right, new Vector2(-12f, -2f), new Vector2(76f, 76f));
        gear.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(bar)[PaletteKeys.UiTopBar];
            i.Sprite = new Sprite(SpriteShape.RoundedRect) { Roundness = 0.3f, EdgeHeight = 7f, Accent = new Color(0.55f, 0.38f, 0.25f, 0.7f) };
        });
        UiKit.Icon(gear, "Icon", SpriteShape.Gear, UiKit.Center, new Vector2(0f, -4f), 54f);
        AddSaveTroubleMark(gear);
        var button = gear.AddComponent<Button>();
        if (settings is not null)
        {
            button.OnClick.AddListener(settings.Open);
        }

        return button;
    }

    // A red "!" on the gear while saves fail; the settings' SAVE tab says what it means.
    private static void AddSaveTroubleMark(SceneObject gear)
    {
        var mark = UiKit.Element(gear, "SaveTrouble", UiKit.BottomLeft, new Vector2(4f, -4f), new Vector2(34f, 34f));
        mark.AddComponent<Image>(i =>
        {
            i.Color = Palette.Of(gear)[PaletteKeys.UiClose];
            i.Sprite = new Sprite(SpriteShape.Circle);
            i.RaycastTarget = false;
        });
        UiKit.Label(mark, "!", 28f);
        gear.AddComponent<SaveTroubleMark>(m => m.Mark = mark);
    }
}
