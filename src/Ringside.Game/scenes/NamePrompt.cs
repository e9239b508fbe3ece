using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Meta;

namespace Ringside.Game.Scenes;

/// <summary>
/// The name prompt on the overlay: a modal with a title, a text field and a confirm button, and no way out
/// without a name. Wired to the menus, which decide when it opens.
/// </summary>
public static class NamePrompt
{
    /// <summary>Adds the prompt (hidden) and hands it to <c>MenuManager.NameArea</c>.</summary>
    public static NameArea Build(SceneContext ctx)
    {
        var modal = UiKit.Modal(ctx.Overlay, "NamePrompt");
        var panel = UiKit.Panel(modal, "Panel", UiKit.Center, new Vector2(0f, -60f), new Vector2(620f, 470f));
        UiKit.Header(panel, "name.title", ctx.Palette[PaletteKeys.UiNameHeader]);
        var hint = UiKit.Element(panel, "Hint", UiKit.Top, new Vector2(0f, 120f), new Vector2(540f, 50f));
        var hintLabel = UiKit.Caption(hint, "name.question", 28f, TextAlignment.Center, ctx.Palette[PaletteKeys.UiInk]);

        var fieldObject = UiKit.Element(panel, "Field", UiKit.Top, new Vector2(0f, 190f), new Vector2(520f, 96f));
        fieldObject.AddComponent<Image>(i =>
        {
            i.Color = ctx.Palette[PaletteKeys.UiInk];
            i.Sprite = Sprite.Rounded(0.3f);
        });
        var field = fieldObject.AddComponent<TextField>(f =>
        {
            f.Placeholder = Texts.Get("name.placeholder");
            f.CharacterLimit = SafeName.MaxLength;
        });
        field.TextComponent.FontSize = 44f;

        var confirm = UiKit.Main(UiKit.Button(panel, "Confirm", "common.ok", UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 100f)));
        var nameArea = modal.AddComponent<NameArea>(n =>
        {
            n.inputNameArea = field;
            n.buttonConfirm = confirm;
            n.hintText = hintLabel;
        });
        ctx.Hub.MenuManager.NameArea = nameArea;
        return nameArea;
    }
}
