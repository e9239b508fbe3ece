using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The punch bag's reaction animations; filled in with the training work.</summary>
public class PunchManager : MyBehaviour
{
}
