using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>
/// Slides its panel up into place when the scene starts, down out of sight when the close button is
/// pressed, and back when the tab is pressed; the tab shows only while the panel is away.
/// </summary>
internal sealed class PanelSlider : Component
{
    private const float SlideTime = 0.45f;

    private Vector2 _shown;
    private RectTransform? _rect;

    public Button? Close { get; set; }

    public Button? Tab { get; set; }

    /// <summary>Canvas units the panel moves down to hide.</summary>
    public float HiddenDrop { get; set; } = 620f;

    public bool IsShown { get; private set; }

    protected override void Awake()
    {
        _rect = SceneObject.GetComponent<RectTransform>();
        _shown = _rect?.AnchoredPosition ?? Vector2.Zero;
        if (_rect is not null)
        {
            _rect.AnchoredPosition = Hidden;
        }

        Close?.OnClick.AddListener(SlideOut);
        Tab?.OnClick.AddListener(SlideIn);
        Tab?.SceneObject.SetActive(false);
    }

    protected override void Start() => SlideIn();

    private Vector2 Hidden => _shown + new Vector2(0f, HiddenDrop);

    private void SlideIn()
    {
        IsShown = true;
        Tab?.SceneObject.SetActive(false);
        Move(_shown, Ease.OutBack);
    }

    private void SlideOut()
    {
        IsShown = false;
        Move(Hidden, Ease.InBack).OnComplete(ShowTab);
    }

    private void ShowTab()
    {
        if (!IsShown)
        {
            Tab?.SceneObject.SetActive(true);
            Tab?.Transform.PunchScale(0.2f, 0.3f);
        }
    }

    private Tween Move(Vector2 to, Ease ease)
    {
        Host.Tweens.Kill(_rect!);
        return _rect!.AnchorMoveTo(to, SlideTime).SetEase(ease);
    }
}
