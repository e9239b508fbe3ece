using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The bag's reaction animations that answer one punch type.</summary>
public sealed class PunchState
{
    public PunchType PunchType;
    public List<PunchBagAnimation> CurrentAnimation = [];
}
