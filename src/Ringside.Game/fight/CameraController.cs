using Ringside.Engine.Objects;

namespace Ringside.Game.Fight;

/// <summary>
/// Rides on the ring's camera. The camera's shots (the boss introduction, the knock-out) are tweened by the
/// fight itself, so a camera change asks nothing more of it; the hook is kept for scenes that call it.
/// </summary>
public sealed class CameraController : Component
{
    /// <summary>Called when the fight wants another shot; the shots are already set by their owners.</summary>
    public void CameraChange()
    {
    }
}
