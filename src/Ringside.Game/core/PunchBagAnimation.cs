namespace Ringside.Game.Core;

/// <summary>The punch bag's reaction animations.</summary>
public enum PunchBagAnimation
{
    Front1 = 0,
    Front2 = 1,
    Front3 = 2,
    Left1 = 3,
    Left2 = 4,
    Left3 = 5,
    Right1 = 6,
    Right2 = 7,
    Right3 = 8,
}
