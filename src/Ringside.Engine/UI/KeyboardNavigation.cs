using System.Numerics;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Lets the keyboard work a panel: while enabled it holds the keyboard (Space no longer taps), Up, Down and
/// Tab move a focus frame between its widgets, Enter or Space presses the focused one, Left and Right move a
/// slider or set a switch. The panel enabled last holds the keyboard; Esc still reaches every listener.
/// </summary>
public sealed class KeyboardNavigation : Component
{
    private static readonly Sprite FrameSprite = new(SpriteShape.Frame) { Thickness = 0.08f, Roundness = 0.3f };

    private readonly List<Selectable> _items = [];
    private readonly List<Image?> _frames = [];

    /// <summary>Colour of the focus frame.</summary>
    public Color FrameColor { get; set; } = Color.FromHex("#FFC83D");

    /// <summary>Index of the focused widget in the order they were added, or -1 before the first key.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>The focused widget, or null.</summary>
    public Selectable? Selected => SelectedIndex >= 0 && SelectedIndex < _items.Count ? _items[SelectedIndex] : null;

    /// <summary>Adds a widget to the end of the keyboard order.</summary>
    public void Add(Selectable item)
    {
        _items.Add(item);
        _frames.Add(null);
    }

    /// <summary>Moves the focus to <paramref name="item"/> (when it is one of this panel's widgets).</summary>
    public void Focus(Selectable item)
    {
        int index = _items.IndexOf(item);
        if (index >= 0)
        {
            Select(index);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Select(-1);
        Host.Input.HoldKeyboard(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.Input.ReleaseKeyboard(this);

    /// <summary>Acts on a key pressed while this panel holds the keyboard.</summary>
    internal void HandleKey(Key key)
    {
        switch (key)
        {
            case Key.Down or Key.Tab:
                Move(1);
                break;
            case Key.Up:
                Move(-1);
                break;
            case Key.Enter or Key.Space:
                Selected?.PerformClick();
                break;
            case Key.Left:
                Adjust(-1);
                break;
            case Key.Right:
                Adjust(1);
                break;
        }
    }

    private void Move(int direction)
    {
        int count = _items.Count;
        int index = SelectedIndex < 0 ? (direction > 0 ? -1 : count) : SelectedIndex;
        for (int tried = 0; tried < count; tried++)
        {
            index = ((index + direction) % count + count) % count;
            if (_items[index].IsInteractableInHierarchy)
            {
                Select(index);
                return;
            }
        }
    }

    private void Adjust(int direction)
    {
        switch (Selected)
        {
            case Slider slider:
                slider.Nudge(direction);
                break;
            case Toggle toggle when toggle.IsInteractableInHierarchy:
                toggle.IsOn = direction > 0;
                break;
        }
    }

    private void Select(int index)
    {
        SelectedIndex = index;
        for (int i = 0; i < _items.Count; i++)
        {
            var frame = _frames[i];
            if (i == index)
            {
                frame ??= _frames[i] = CreateFrame(_items[i]);
            }

            frame?.SceneObject.SetActive(i == index);
        }
    }

    private Image CreateFrame(Selectable item)
    {
        var frame = item.SceneObject.CreateChild("Focus");
        frame.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(16f, 16f)));
        return frame.AddComponent<Image>(i =>
        {
            i.Sprite = FrameSprite;
            i.Color = FrameColor;
            i.RaycastTarget = false;
        });
    }
}
