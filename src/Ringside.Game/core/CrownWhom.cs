namespace Ringside.Game.Core;

/// <summary>Who holds the league's crown and belt.</summary>
public enum CrownWhom
{
    NotYet = 0,
    Enemy = 1,
    Player = 2,
}
