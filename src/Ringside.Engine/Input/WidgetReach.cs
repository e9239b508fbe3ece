namespace Ringside.Engine.Input;

/// <summary>Whether a press could reach a widget now, or the first reason it could not.</summary>
internal enum WidgetReach
{
    Reachable,
    Disabled,
    NotInteractable,
    LockedGroup,
    PassingGroup,
    NotOnCanvas,
    Invisible,
    OffScreen,
    Covered,
}
