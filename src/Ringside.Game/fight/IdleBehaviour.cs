using Ringside.Engine.Animation;

namespace Ringside.Game.Fight;

/// <summary>
/// Marks the fighters' guard states. The guard needs no clean-up on entry or exit (the reactions clear their own
/// requests), so it overrides nothing and costs nothing per frame.
/// </summary>
public sealed class IdleBehaviour : StateBehaviour
{
}
