using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Base of the widgets that take pointer input (<see cref="Button"/>, <see cref="Toggle"/>,
/// <see cref="TextField"/>). The input router presses the top-most one under the pointer and clicks it when
/// the release lands on the same widget. Presses on child images and labels go to the nearest widget above.
/// </summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;

    /// <summary>Whether the widget accepts input; a widget that does not still blocks presses behind it.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
            {
                return;
            }

            _interactable = value;
            if (!value)
            {
                CancelPress();
            }

            OnInteractableChanged();
        }
    }

    /// <summary>True while a pointer press that started on this widget is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>
    /// True when a press would reach it now: active, enabled, interactable, and no canvas group above
    /// switches input off.
    /// </summary>
    public bool IsInteractableInHierarchy => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInput(SceneObject);

    /// <summary>Clicks the widget as a completed press and release would, without the pressed look.</summary>
    public void PerformClick()
    {
        if (IsInteractableInHierarchy)
        {
            OnClicked();
        }
    }

    internal void PointerDown()
    {
        IsPressed = true;
        OnPressed();
    }

    internal void PointerUp(bool releasedOver)
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        OnReleased();
        if (releasedOver && IsInteractableInHierarchy)
        {
            OnClicked();
        }
    }

    /// <summary>The pointer is at <paramref name="canvasPoint"/> while this widget's press is held (press and drag).</summary>
    internal void PointerAt(System.Numerics.Vector2 canvasPoint)
    {
        if (IsPressed)
        {
            OnPointerAt(canvasPoint);
        }
    }

    /// <summary>Ends a held press without a click.</summary>
    internal void CancelPress()
    {
        if (!IsPressed)
        {
            return;
        }

        IsPressed = false;
        OnReleased();
    }

    /// <summary>A press started on the widget.</summary>
    protected virtual void OnPressed()
    {
    }

    /// <summary>Where the held pointer is, in canvas units: once at the press, then at every move.</summary>
    protected virtual void OnPointerAt(System.Numerics.Vector2 canvasPoint)
    {
    }

    /// <summary>The press ended (with or without a click).</summary>
    protected virtual void OnReleased()
    {
    }

    /// <summary>A press and release landed on the widget, or <see cref="PerformClick"/> was called.</summary>
    protected abstract void OnClicked();

    /// <summary>Called after <see cref="Interactable"/> changed.</summary>
    protected virtual void OnInteractableChanged()
    {
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => CancelPress();
}
