using Ringside.Engine.Mathematics;

namespace Ringside.Game.Core;

/// <summary>Colours a boxer is built with (from the palette's "boxers"); accessories change the materials later.</summary>
public sealed record BoxerLook
{
    public Color Skin { get; init; }
    public Color Shorts { get; init; }
    public Color Gloves { get; init; }
    public Color Hair { get; init; }
    public Color Shoes { get; init; }
    public Color Trim { get; init; }
}
