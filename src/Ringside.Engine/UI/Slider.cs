using System.Numerics;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// A horizontal value from 0 to 1. Its own image is the track; a "Fill" child shows the value from the left
/// and a "Handle" child sits at it (both created on wake when not given). A press on the track puts the value
/// under the pointer; a press anywhere on the handle grabs it where it was pressed, so it does not jump; a drag
/// then moves it with the pointer. <see cref="Nudge"/> steps it (arrow keys).
/// </summary>
public sealed class Slider : Selectable
{
    private float _value = 1f;
    private RectTransform? _handle;
    private Image? _fill;
    private bool _pressStarting;
    private float _grabOffset;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes.</summary>
    public UiValueEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, 0 to 1 (clamped); setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float clamped = Clamp(value);
            if (clamped == _value)
            {
                return;
            }

            SetValueWithoutNotify(clamped);
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>How far one <see cref="Nudge"/> moves the value.</summary>
    public float Step { get; set; } = 0.1f;

    /// <summary>Colour of the filled part of the track.</summary>
    public Color FillColor { get; set; } = Color.FromHex("#3CC35A");

    /// <summary>The handle moved along the track; created on wake when not set.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            Refresh();
        }
    }

    /// <summary>Changes the value and its look without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        Refresh();
    }

    /// <summary>Moves the value by <paramref name="steps"/> steps, snapped to the step grid.</summary>
    public void Nudge(int steps)
    {
        if (!IsInteractableInHierarchy || Step <= 0f)
        {
            return;
        }

        float snapped = MathF.Round(_value / Step) * Step;
        Value = snapped + (steps * Step);
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        _fill ??= CreateFill();
        _handle ??= CreateHandle();
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnPressed() => _pressStarting = true;

    /// <inheritdoc/>
    protected override void OnPointerAt(Vector2 canvasPoint)
    {
        var rect = SceneObject.GetComponent<RectTransform>()?.GetCanvasRect();
        if (rect is not { Width: > 0f } track)
        {
            return;
        }

        if (_pressStarting)
        {
            _pressStarting = false;
            _grabOffset = GrabOffset(canvasPoint);
        }

        Value = (canvasPoint.X - _grabOffset - track.X) / track.Width;
    }

    // A click is the end of a press that already set the value.
    /// <inheritdoc/>
    protected override void OnClicked()
    {
    }

    /// <inheritdoc/>
    protected override void OnInteractableChanged() => Refresh();

    private static float Clamp(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    // How far from the handle's centre a press on the handle landed; a press on the bare track takes none.
    private float GrabOffset(Vector2 canvasPoint)
    {
        if (_handle?.GetCanvasRect() is not { } knob || !knob.Contains(canvasPoint))
        {
            return 0f;
        }

        return canvasPoint.X - knob.Center.X;
    }

    private Image CreateFill()
    {
        var fill = SceneObject.CreateChild("Fill");
        fill.AddComponent<RectTransform>(r => r.Set(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero));
        return fill.AddComponent<Image>(i =>
        {
            i.Sprite = SceneObject.GetComponent<Image>()?.Sprite;
            i.FillMethod = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
    }

    private RectTransform CreateHandle()
    {
        float trackHeight = SceneObject.GetComponent<RectTransform>()?.SizeDelta.Y ?? 30f;
        float size = trackHeight * 1.6f;
        var handle = SceneObject.CreateChild("Handle");
        // The handle catches presses itself: it stands past the track's ends and above and below it.
        handle.AddComponent<Image>(i => i.Sprite = Sprite.Circle);
        return handle.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(size, size));
    }

    private void Refresh()
    {
        if (SceneObject is null)
        {
            return;
        }

        var tint = Interactable ? Color.White : Button.DisabledTint;
        if (_fill is not null)
        {
            _fill.FillAmount = _value;
            _fill.Color = FillColor * tint;
        }

        if (_handle is not null)
        {
            _handle.AnchorMin = new Vector2(_value, 0.5f);
            _handle.AnchorMax = new Vector2(_value, 0.5f);
            _handle.Pivot = new Vector2(0.5f, 0.5f);
            _handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
