/*
 * Builds the reward pop-up and wires it to a RewardAnim component on its root. The order matters:
 * items, button container and bursts come first because the component takes references to them,
 * then Initialize passes it the hub, and only then are the two buttons made, since they call its
 * methods. The component is stored in the shared parts by type and also returned. Both items start
 * hidden, so showing one or both is left to RewardAnim.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Store;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The reward pop-up on the overlay ("Overlay/RewardAnim"): a dimmed panel with the money and diamond items
/// side by side, the double and collect buttons, and a collect burst per item that outlives the panel's
/// fade. Registered in the shared parts for the callers that present rewards.
/// </summary>
public static class RewardAnimPart
{
    // "x" and eleven characters read at a readable size; a longer amount takes a shorter form.
    private const int AmountChars = 12;
    /// <summary>
    /// Two items and the spacing of 30 take 450 of the box's 580, so both fit side by side. The
    /// amount label uses the same width.
    /// </summary>
    private const float ItemWidth = 210f;

    // A bought item's model: wider than the icon, over the place of the amount it does not show.
    private static readonly Vector2 ItemModelSize = new(340f, 250f);

    /// <summary>Adds the pop-up, hidden.</summary>
    public static RewardAnim Build(SceneContext ctx)
    {
        var root = UiKit.Fill(ctx.Overlay, "RewardAnim");
        var modal = UiKit.Modal(root, "Panel");
        // The group starts fully transparent and covers everything inside the modal, so raising
        // one alpha fades in the whole panel.
        var group = modal.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var box = UiKit.Panel(modal, "Box", UiKit.Center, Vector2.Zero, new Vector2(580f, 540f));
        UiKit.Header(box, "reward.title", ctx.Palette[PaletteKeys.UiRewardHeader]);

        var items = UiKit.Element(box, "Items", UiKit.Top, new Vector2(0f, 140f), new Vector2(ItemWidth, 200f));
        // The layout places the items in a row and fits its size to them, which is why Item gives
        // them no offset of their own.
        items.AddComponent<LayoutGroup>(l =>
        {
            l.Axis = LayoutAxis.Horizontal;
            l.Spacing = 30f;
            l.FitContent = true;
        });
        var (money, moneyImage, moneyText) = Item(items, "Money", SpriteShape.Coin);
        // The second item is called belt throughout, but its picture and its burst show diamonds.
        // Its picture is dropped here because RewardAnim takes only the money item's image.
        var (belt, _, beltText) = Item(items, "Belt", SpriteShape.Diamond);
        // The model is a child of the money item, so it can only be seen while that item is
        // active. At 340 wide it reaches 65 past the item on either side.
        var itemModel = UiKit.Element(money, "Model", UiKit.Top, new Vector2(0f, 10f), ItemModelSize);
        itemModel.AddComponent<Image>(i =>
        {
            i.Color = ctx.Palette[PaletteKeys.UiPictureBackdrop];
            i.Sprite = Sprite.Rounded(0.16f);
            i.RaycastTarget = false;
        });
        var itemPicture = itemModel.AddComponent<ModelPicture>();
        itemModel.SetActive(false);

        // An empty container over the whole box, so that both buttons can be shown or hidden
        // through one object.
        var buttons = UiKit.Element(box, "Buttons", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // The bursts hang on the root, beside the modal, so the modal's alpha does not touch them
        // and hiding the panel does not stop them.
        var moneyBurst = Burst(root, "MoneyCollect", SpriteShape.Coin);
        var beltBurst = Burst(root, "BeltCollect", SpriteShape.Diamond);
        var anim = root.AddComponent<RewardAnim>(a =>
        {
            a.panel = modal;
            a.group = group;
            a.moneyObject = money;
            a.moneyImage = moneyImage;
            a.itemPicture = itemPicture;
            // Width over height, 340 / 250 = 1.36. It is computed from the model's size so that
            // the two cannot drift apart.
            a.itemAspect = ItemModelSize.X / ItemModelSize.Y;
            a.textMoney = moneyText;
            a.beltObject = belt;
            a.textBelt = beltText;
            a.moneyCollectEffect = moneyBurst;
            a.beltCollectEffect = beltBurst;
            a.buttons = buttons;
        });
        anim.Initialize(ctx.Hub);

        // Centred at -135 and 135 with a width of 240, the two buttons leave a gap of 30 between
        // them and 35 to each side of the box.
        var doubleButton = UiKit.Button(buttons, "Double", string.Empty, UiButtonStyle.Blue, UiKit.Bottom, new Vector2(-135f, -44f), new Vector2(240f, 100f), anim.ShowRewardedForDouble);
        UiKit.Icon(doubleButton.SceneObject, "Video", SpriteShape.Video, UiKit.Left, new Vector2(22f, -5f), 54f);
        // Moved 30 to the right and narrowed by 60 to 180, so that "x2" stands beside the video
        // icon.
        var label = UiKit.Element(doubleButton.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(30f, -5f), new Vector2(-60f, 0f));
        UiKit.Label(label, "x2", 46f);
        UiKit.Main(UiKit.Button(buttons, "Collect", "reward.collect", UiButtonStyle.Green, UiKit.Bottom, new Vector2(135f, -44f), new Vector2(240f, 100f), anim.Close));

        ctx.Shared[typeof(RewardAnim)] = anim;
        return anim;
    }

    /// <summary>
    /// Makes one reward item, hidden, with a picture at the top and an amount below, and returns
    /// the three pieces RewardAnim may need. In the height of 200 the picture ends at 130 and the
    /// amount starts at 136.
    /// </summary>
    private static (SceneObject Item, Image Picture, Text Amount) Item(SceneObject items, string name, SpriteShape shape)
    {
        var item = UiKit.Element(items, name, UiKit.Center, Vector2.Zero, new Vector2(ItemWidth, 200f));
        var picture = UiKit.Icon(item, "Picture", shape, UiKit.Top, Vector2.Zero, 130f);
        var amount = UiKit.Label(UiKit.Element(item, "Amount", UiKit.Bottom, Vector2.Zero, new Vector2(ItemWidth, 64f)), "x0", 52f, TextAlignment.Center, Palette.Of(item)[PaletteKeys.UiInk]);
        amount.ShrinkToFit = true;
        amount.SceneObject.AddComponent<AmountRoom>(r => r.chars = AmountChars);
        item.SetActive(false);
        return (item, picture, amount);
    }

    /// <summary>
    /// Makes a hidden burst of 14 sprites. Anchors and size are zero, so it is a mere point, and
    /// PlayOnEnable is not set here as it is for the league table's coins.
    /// </summary>
    private static UiBurst Burst(SceneObject root, string name, SpriteShape shape)
    {
        var element = UiKit.Element(root, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var burst = element.AddComponent<UiBurst>(b =>
        {
            b.Sprite = new Sprite(shape);
            b.Count = 14;
        });
        element.SetActive(false);
        return burst;
    }
}
