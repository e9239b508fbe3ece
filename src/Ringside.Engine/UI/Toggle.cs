using System.Numerics;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// An on/off switch. Its own image is the track, coloured <see cref="OnColor"/> or <see cref="OffColor"/>;
/// a knob child (created as "Knob" when none is given) sits at the right end when on and the left when off.
/// Each click flips <see cref="IsOn"/>.
/// </summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;
    private RectTransform? _knob;

    /// <summary>Raised with the new state whenever <see cref="IsOn"/> changes.</summary>
    public UiValueEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The current state; setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Track colour when on.</summary>
    public Color OnColor { get; set; } = Color.FromHex("#3CC35A");

    /// <summary>Track colour when off.</summary>
    public Color OffColor { get; set; } = Color.FromHex("#8A8F99");

    /// <summary>Gap between the knob and the track's ends, in canvas units.</summary>
    public float KnobPadding { get; set; } = 6f;

    /// <summary>The knob moved between the track's ends; created on wake when not set.</summary>
    public RectTransform? Knob
    {
        get => _knob;
        set
        {
            _knob = value;
            Refresh();
        }
    }

    /// <summary>Changes the state and its look without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        _knob ??= CreateKnob();
        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnClicked() => IsOn = !IsOn;

    /// <inheritdoc/>
    protected override void OnInteractableChanged() => Refresh();

    private RectTransform CreateKnob()
    {
        float trackHeight = SceneObject.GetComponent<RectTransform>()?.SizeDelta.Y ?? 60f;
        float size = MathF.Max(1f, trackHeight - (2f * KnobPadding));
        var knob = SceneObject.CreateChild("Knob");
        knob.AddComponent<Image>(i =>
        {
            i.Sprite = Sprite.Circle;
            i.RaycastTarget = false;
        });
        return knob.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(size, size));
    }

    private void Refresh()
    {
        if (SceneObject is null)
        {
            return;
        }

        var track = SceneObject.GetComponent<Image>();
        if (track is not null)
        {
            var color = _isOn ? OnColor : OffColor;
            track.Color = Interactable ? color : color * Button.DisabledTint;
        }

        if (_knob is not null)
        {
            float end = _isOn ? 1f : 0f;
            _knob.AnchorMin = new Vector2(end, 0.5f);
            _knob.AnchorMax = new Vector2(end, 0.5f);
            _knob.Pivot = new Vector2(end, 0.5f);
            _knob.AnchoredPosition = new Vector2(_isOn ? -KnobPadding : KnobPadding, 0f);
        }
    }
}
