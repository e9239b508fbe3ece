using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>Base of every rewarded-video offer of the gym and of the selector that takes turns among them.</summary>
public class RVObject : MyBehaviour
{
    /// <summary>Presents the offer at once (after a lost match); the base does nothing.</summary>
    public virtual void OpenImmediatly()
    {
    }
}
