using Ringside.Game.Core;

namespace Ringside.Game.Offers;

/// <summary>The shared reward panel of the rewarded-video offers; filled in with the offers work.</summary>
public class RewardProductPanel : MyBehaviour
{
}
