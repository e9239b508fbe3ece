using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;

namespace Ringside.Game.League;

/// <summary>A league's icon, drawn from a shape in the league's colour.</summary>
public sealed record LeagueIcon(SpriteShape Shape, Color Color)
{
    /// <summary>The icon's sprite.</summary>
    public Sprite Sprite { get; } = new(Shape);
}
