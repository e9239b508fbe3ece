using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Shows <see cref="Tip"/> while the pointer rests over this object's rectangle, hides it otherwise and
/// while a modal panel is open. The tip may live anywhere (an overlay canvas keeps it above the HUD).
/// It checks once a frame and touches the tip only when the answer changes.
/// </summary>
public sealed class HoverTip : Component
{
    /// <summary>The object shown on hover; hidden until then.</summary>
    public SceneObject? Tip { get; set; }

    /// <summary>True while the tip is shown.</summary>
    public bool IsShown { get; private set; }

    private RectTransform? _rect;

    /// <inheritdoc/>
    protected internal override void Awake() => _rect = SceneObject.GetComponent<RectTransform>();

    /// <inheritdoc/>
    protected internal override void Start() => Tip?.SetActive(false);

    /// <inheritdoc/>
    protected internal override void Update() => Show(IsPointerOver() && Scene.OpenModalCount == 0);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Show(false);

    private bool IsPointerOver() => _rect is not null && _rect.GetCanvasRect().Contains(Host.WidgetInput.PointerPosition);

    private void Show(bool shown)
    {
        if (shown == IsShown)
        {
            return;
        }

        IsShown = shown;
        Tip?.SetActive(shown);
    }
}
