using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>
/// Marks the widget a screen's or a panel's focus starts on (its main action): the first arrow key goes to
/// it, and a pad focuses it by itself as soon as it can be pressed.
/// </summary>
public sealed class DefaultFocus : Component
{
    /// <inheritdoc/>
    protected internal override void OnEnable() => Host.WidgetInput.DefaultFocusShown(true);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Host.WidgetInput.DefaultFocusShown(false);
}
