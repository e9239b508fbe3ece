using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Meta;

/// <summary>
/// One first-run tutorial overlay. <see cref="Control"/> checks its condition and shows it when due; its
/// done-flag is stored the moment it shows, so it never shows twice in the game's life.
/// </summary>
public class Tutorial : MyBehaviour
{
    /// <summary>The overlay: a dimmed screen, a pointing hand and a text; hidden until shown.</summary>
    public SceneObject? overlay;

    /// <summary>True while the overlay is shown.</summary>
    public bool IsShown => overlay is not null && overlay.ActiveSelf;

    public virtual void Control()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }
}
