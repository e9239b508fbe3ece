using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>Upgrade records, their costs and the income of a blow; filled in with the training work.</summary>
public class UpgradeManager : MyBehaviour
{
}
