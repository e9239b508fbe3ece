using Ringside.Engine.Mathematics;

namespace Ringside.Game.League;

/// <summary>How the gym looks in a league: wall and poster colours, the lamp's light and the league's prop.</summary>
public sealed record LeagueScenery(Color Wall, Color Poster, Color Ink, Color Light, LeagueProp Prop);
