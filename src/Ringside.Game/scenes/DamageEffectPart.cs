using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Fight;

namespace Ringside.Game.Scenes;

/// <summary>The ring's blood overlay ("UI/DamageEffect"): a red frame over the whole view, clear until the player's life runs low.</summary>
public static class DamageEffectPart
{
    public static DamageEffect Build(SceneContext ctx)
    {
        var overlay = UiKit.Fill(ctx.Canvas, "DamageEffect");
        overlay.Transform.SetAsFirstSibling();
        var image = overlay.AddComponent<Image>(i =>
        {
            i.Color = Color.Clear;
            i.RaycastTarget = false;
        });
        var effect = overlay.AddComponent<DamageEffect>(d =>
        {
            d.image = image;
            d.maximumAlpha = 0.55f;
            d.tint = Color.FromHex("#C40000");
        });
        effect.Initialize(ctx.Hub);
        return effect;
    }
}
