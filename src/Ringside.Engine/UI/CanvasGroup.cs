using Ringside.Engine.Objects;

namespace Ringside.Engine.UI;

/// <summary>Fades and locks a whole UI subtree.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every widget below, 0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether widgets below accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether widgets below catch pointer presses at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
