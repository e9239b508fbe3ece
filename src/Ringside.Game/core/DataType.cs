namespace Ringside.Game.Core;

/// <summary>The five statistics that upgrades raise; BURNOUT is the fighter's stamina.</summary>
public enum DataType
{
    INCOME = 0,
    POWER = 1,
    LIFE = 2,
    BURNOUT = 3,
    COOLOFF = 4,
}
