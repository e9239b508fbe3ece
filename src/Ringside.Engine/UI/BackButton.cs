using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Marks a panel's close or back button: Esc and the pad's B press it while a panel is open and the button
/// could be pressed (so only the top panel's own one).
/// </summary>
public sealed class BackButton : Component
{
}
