using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>The gym's bottom panel of upgrade buttons.</summary>
public class IncrementalPanel : MyBehaviour
{
    /// <summary>The buttons, initialised in this order.</summary>
    public List<UpgradeButton> upgradeButtons = [];

    /// <summary>Keeps the hub and hands it to every button.</summary>
    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        for (int i = 0; i < upgradeButtons.Count; i++)
        {
            upgradeButtons[i].Initialize(entity);
        }
    }
}
