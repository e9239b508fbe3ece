using System.Globalization;
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// The UI scale row: − and + step through the scales this window offers (AUTO, then 75 % up to the window's
/// fit), and the value shows the scale in use. It follows the window while shown.
/// </summary>
public sealed class UiScaleStepper : Component
{
    public Button? Down;
    public Button? Up;
    public Text? Value;

    private Vector2 _viewport;
    private float _displayScale;
    private int _stored = -1;

    protected override void Start()
    {
        Down?.OnClick.AddListener(() => Step(-1));
        Up?.OnClick.AddListener(() => Step(1));
        Refresh();
    }

    protected override void OnEnable() => _stored = -1;

    protected override void Update()
    {
        if (Host.Viewport != _viewport || Host.DisplayScale != _displayScale || Prefs.UiScale != _stored)
        {
            Refresh();
        }
    }

    /// <summary>Moves to the next offered scale up (+1) or down (-1).</summary>
    public void Step(int direction)
    {
        Prefs.UiScale = UiScaleRules.Step(Prefs.UiScale, direction, Host.Viewport, Host.DisplayScale);
        Refresh();
    }

    private void Refresh()
    {
        _viewport = Host.Viewport;
        _displayScale = Host.DisplayScale;
        _stored = Prefs.UiScale;
        int shown = (int)MathF.Round(UiScaleRules.EffectivePercent(_stored, _viewport, _displayScale));
        string percent = shown.ToString(CultureInfo.InvariantCulture) + "%";
        if (Value is not null)
        {
            Value.Value = _stored == UiScaleRules.Follow ? Texts.Get("settings.auto") + " " + percent : percent;
        }

        SetInteractable(Down, UiScaleRules.Step(_stored, -1, _viewport, _displayScale) != _stored);
        SetInteractable(Up, UiScaleRules.Step(_stored, 1, _viewport, _displayScale) != _stored);
    }

    private static void SetInteractable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
