using System.Numerics;

namespace Ringside.Engine.UI;

/// <summary>
/// What the widgets ask of the input routing above them: where the pointer is, whether the pad's hints show,
/// which text field has the keyboard, which panel holds it, and whether a panel's main action is shown.
/// The router implements it; the widgets never name the router.
/// </summary>
internal interface IWidgetInput
{
    /// <summary>Where the pointer was last pressed or released, in canvas units.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>True while the pad was the last input and is still plugged in.</summary>
    bool ShowsPadHints { get; }

    /// <summary>The text field that receives typed text, or null.</summary>
    TextField? FocusedField { get; }

    /// <summary>Moves the keyboard focus to <paramref name="field"/> (null blurs).</summary>
    void SetFocus(TextField? field);

    /// <summary>Gives the keyboard to <paramref name="panel"/> until it lets go or a later panel takes it.</summary>
    void HoldKeyboard(KeyboardNavigation panel);

    /// <summary>Takes the keyboard back from <paramref name="panel"/>.</summary>
    void ReleaseKeyboard(KeyboardNavigation panel);

    /// <summary>A <see cref="DefaultFocus"/> was enabled (true) or disabled.</summary>
    void DefaultFocusShown(bool shown);
}
