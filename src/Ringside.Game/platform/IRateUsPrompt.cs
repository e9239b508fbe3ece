namespace Ringside.Game.Platform;

/// <summary>The rate-us prompt as the scene flow asks for it; on the desktop it is the scene's own modal.</summary>
public interface IRateUsPrompt
{
    /// <summary>True while the prompt is shown.</summary>
    bool IsOpen { get; }

    /// <summary>Shows the prompt; it closes itself when the player answers.</summary>
    void Open();
}
