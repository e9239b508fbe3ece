namespace Ringside.Game.League;

/// <summary>The prop that marks a league's gym.</summary>
public enum LeagueProp
{
    Cones = 0,
    Plants = 1,
    Neon = 2,
    Trophies = 3,
    Spotlights = 4,
}
