using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Marks the widget a panel's focus starts on (its main action), for the first arrow key and for a pad,
/// which focuses it as soon as the panel opens.
/// </summary>
public sealed class DefaultFocus : Component
{
}
