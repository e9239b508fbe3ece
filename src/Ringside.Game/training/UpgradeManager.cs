using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The five upgrade records with their stored levels, the level-up, and the income of one training blow.
/// The records come from content; each lookup refreshes the cached level from the store.
/// </summary>
public class UpgradeManager : MyBehaviour
{
    /// <summary>One record per statistic, as authored in content.</summary>
    public List<Data> upgrades = [];

    /// <summary>The gym's upgrade panel; the ring has none.</summary>
    public IncrementalPanel? IncrementalPanel;

    /// <summary>Keeps the hub and initialises the panel, which initialises its buttons.</summary>
    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        IncrementalPanel?.Initialize(entity);
    }

    /// <summary>The record of <paramref name="type"/>, its level read fresh from the store; null when none is authored.</summary>
    public Data? GetData(DataType type)
    {
        foreach (var record in upgrades)
        {
            if (record.type == type)
            {
                record.level = Prefs.GetIntData(record.recordName);
                return record;
            }
        }

        return null;
    }

    /// <summary>Raises the stored level by one and announces it; no cap check, no payment.</summary>
    public void Upgrade(Data record)
    {
        int level = Prefs.GetIntData(record.recordName);
        Prefs.SetIntData(record.recordName, level + 1);
        GameManager.DataUpgraded(record.type);
    }

    /// <summary>Money one training blow earns: the INCOME value, plus the POWER level, plus the BURNOUT level.</summary>
    public float GetIncome()
    {
        var income = GetData(DataType.INCOME);
        var power = GetData(DataType.POWER);
        var burnout = GetData(DataType.BURNOUT);
        return income is null || power is null || burnout is null ? 0f : UpgradeRules.GetIncome(income, power, burnout);
    }
}
