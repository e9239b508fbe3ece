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
}
