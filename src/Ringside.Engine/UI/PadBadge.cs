using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// A round badge with a pad button's letter at a corner of its widget (A at the focus frame's top left, B at a
/// close button's bottom left, so both show on a focused close button), shown only while the pad is the last
/// input used and still plugged in.
/// </summary>
public sealed class PadBadge : Component
{
    private const float Size = 40f;

    private SceneObject? _badge;
    private bool _shown;

    /// <summary>
    /// Adds a badge with <paramref name="letter"/> in <paramref name="color"/> to <paramref name="target"/>, at
    /// its top-left corner, or its bottom-left one when <paramref name="below"/>.
    /// </summary>
    public static PadBadge AddTo(SceneObject target, string letter, Color color, bool below = false)
    {
        var badge = target.CreateChild("PadBadge");
        var corner = below ? Vector2.UnitY : Vector2.Zero;
        badge.AddComponent<RectTransform>(r => r.Set(corner, corner, new Vector2(-6f, below ? 6f : -6f), new Vector2(Size, Size)));
        badge.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle;
            i.Color = color;
            i.RaycastTarget = false;
        });
        var label = badge.CreateChild("Letter");
        label.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, new Vector2(0f, -2f), Vector2.Zero));
        label.AddComponent<Text>(t =>
        {
            t.Value = letter;
            t.FontSize = 26f;
            t.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
        });
        badge.SetActive(false);
        return target.AddComponent<PadBadge>(b => b._badge = badge);
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        bool show = Host.WidgetInput.ShowsPadHints;
        if (show != _shown && _badge is not null)
        {
            _shown = show;
            _badge.SetActive(show);
        }
    }
}
