namespace Ringside.Engine.UI;

/// <summary>Shapes and icons the renderer can draw as sprites.</summary>
public enum SpriteShape
{
    Rect,
    RoundedRect,
    Circle,
    Ring,
    Coin,
    Diamond,
    Star,
    Lock,
    Heart,
    Bolt,
    Fist,
    Gear,
    Play,
    Check,
    Cross,
    Arrow,
    Crown,
    Belt,
    Trophy,
    Video,

    /// <summary>A rounded outline (a keyboard focus frame); <see cref="Sprite.Thickness"/> is the line width as a fraction of the shorter side.</summary>
    Frame,

    /// <summary>A loudspeaker with sound waves.</summary>
    Speaker,

    /// <summary>A chunky arrow pointing up (more, higher).</summary>
    ArrowUp,

    /// <summary>A chunky arrow pointing down (less, lower).</summary>
    ArrowDown,

    /// <summary>A red punch bag hanging from its chain.</summary>
    PunchBag,
}
