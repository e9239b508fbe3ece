namespace Ringside.Game.Core;

/// <summary>The graphics setting; stored as its number. Auto picks Low on a software renderer, else High.</summary>
public enum GraphicsQuality
{
    Auto = 0,
    Low = 1,
    Medium = 2,
    High = 3,
}
