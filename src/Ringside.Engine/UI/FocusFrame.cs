using System.Numerics;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// The frame drawn around the widget the keyboard or the pad has the focus on: a "Focus" child of the
/// widget, made the first time it is focused and shown or hidden after that, with an A badge while the pad
/// is in use.
/// </summary>
public static class FocusFrame
{
    /// <summary>Name of the frame's object under its widget.</summary>
    public const string Name = "Focus";

    /// <summary>Colour of the frame.</summary>
    public static readonly Color DefaultColor = Color.FromHex("#FFC83D");

    /// <summary>Colour of the A badge (the common pad's A is green; the letter says it too).</summary>
    public static readonly Color PadAColor = Color.FromHex("#2E9E3C");

    private static readonly Sprite FrameSprite = new(SpriteShape.Frame) { Thickness = 0.08f, Roundness = 0.3f };

    /// <summary>Shows or hides the frame of <paramref name="item"/> (a hidden frame is not made).</summary>
    public static void Show(Selectable item, bool shown, Color? color = null)
    {
        if (item.IsDestroyed)
        {
            return;
        }

        var frame = FrameOf(item);
        if (frame is null)
        {
            if (!shown)
            {
                return;
            }

            frame = Create(item, color ?? DefaultColor);
        }

        frame.SetActive(shown);
    }

    // A walk of the direct children: a panel hides every frame of its widgets each time it opens, and a
    // path lookup would allocate.
    private static Objects.SceneObject? FrameOf(Selectable item)
    {
        var transform = item.SceneObject.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (child.Name == Name)
            {
                return child;
            }
        }

        return null;
    }

    private static Objects.SceneObject Create(Selectable item, Color color)
    {
        var frame = item.SceneObject.CreateChild(Name);
        frame.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(16f, 16f)));
        frame.AddComponent<Image>(i =>
        {
            i.Sprite = FrameSprite;
            i.Color = color;
            i.RaycastTarget = false;
        });
        PadBadge.AddTo(frame, "A", PadAColor);
        return frame;
    }
}
