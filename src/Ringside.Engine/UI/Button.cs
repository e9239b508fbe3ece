using System.Numerics;
using Ringside.Engine.Mathematics;

namespace Ringside.Engine.UI;

/// <summary>
/// A clickable widget. While held it shrinks slightly and, when its image has an edged sprite, its face sinks
/// over the lower edge; a non-interactable button shows its image greyed.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>Scale factor applied while the button is held.</summary>
    public const float PressedScale = 0.94f;

    /// <summary>Colour multiplied into the target image while the button is not interactable.</summary>
    public static readonly Color DisabledTint = new(0.55f, 0.55f, 0.55f, 1f);

    private Image? _targetImage;
    private Vector3 _restScale = Vector3.One;
    private Color _undimmedColor;
    private Color _dimmedColor;
    private bool _dimmed;

    /// <summary>Listeners called on each click.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>The image that shows the pressed and disabled looks; the button's own image by default.</summary>
    public Image? TargetImage
    {
        get => _targetImage ?? SceneObject?.GetComponent<Image>();
        set
        {
            RestoreColor();
            _targetImage = value;
            ApplyDisabledLook();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => ApplyDisabledLook();

    /// <inheritdoc/>
    protected internal override void Start() => ApplyDisabledLook();

    /// <inheritdoc/>
    protected override void OnPressed()
    {
        _restScale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(_restScale.X * PressedScale, _restScale.Y * PressedScale, _restScale.Z);
        var image = TargetImage;
        if (image?.Sprite is { EdgeHeight: > 0f } sprite)
        {
            image.FaceOffset = sprite.EdgeHeight;
        }
    }

    /// <inheritdoc/>
    protected override void OnReleased()
    {
        Transform.LocalScale = _restScale;
        var image = TargetImage;
        if (image is not null)
        {
            image.FaceOffset = 0f;
        }
    }

    /// <inheritdoc/>
    protected override void OnClicked() => OnClick.Invoke();

    /// <inheritdoc/>
    protected override void OnInteractableChanged() => ApplyDisabledLook();

    private void ApplyDisabledLook()
    {
        if (SceneObject is null)
        {
            return;
        }

        if (Interactable)
        {
            RestoreColor();
            return;
        }

        var image = TargetImage;
        if (image is null || (_dimmed && image.Color == _dimmedColor))
        {
            return;
        }

        _undimmedColor = image.Color;
        _dimmedColor = image.Color * DisabledTint;
        image.Color = _dimmedColor;
        _dimmed = true;
    }

    private void RestoreColor()
    {
        if (!_dimmed)
        {
            return;
        }

        _dimmed = false;
        var image = TargetImage;

        // A colour set by the game while the button was greyed wins over the one saved before.
        if (image is not null && image.Color == _dimmedColor)
        {
            image.Color = _undimmedColor;
        }
    }
}
