using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// One upgrade record per statistic, authored in content. <see cref="level"/> is only a cache of the
/// stored level under <see cref="recordName"/>; the maths on it lives in <see cref="UpgradeRules"/>.
/// </summary>
public sealed class Data
{
    public string name = string.Empty;
    public string recordName = string.Empty;
    public int level;
    public float startValue;
    public float incValuePerLevel;
    public float startMoney;
    public float incMoneyPerLevel;
    public DataType type;
}
