/*
 * An immutable colour set whose property defaults form the player's palette, with the opponent's
 * set written as overrides of those defaults.
 */
using Ringside.Engine.Mathematics;

namespace Ringside.Game.Fight;

/// <summary>Colours a boxer is built with; accessories change the materials later.</summary>
public sealed record BoxerLook
{
    public static readonly BoxerLook Player = new();

    /// <summary>
    /// Shoes and Trim are not set here, so they keep the defaults #FAFAFA and #FFFFFF; changing
    /// either default below recolours both boxers.
    /// </summary>
    public static readonly BoxerLook Opponent = new()
    {
        Skin = Color.FromHex("#C68863"),
        Shorts = Color.FromHex("#C62828"),
        Gloves = Color.FromHex("#1E40AF"),
        Hair = Color.FromHex("#1B1B1B"),
    };

    public Color Skin { get; init; } = Color.FromHex("#F2C29B");
    public Color Shorts { get; init; } = Color.FromHex("#1565C0");
    public Color Gloves { get; init; } = Color.FromHex("#D32F2F");
    public Color Hair { get; init; } = Color.FromHex("#4E342E");
    public Color Shoes { get; init; } = Color.FromHex("#FAFAFA");
    public Color Trim { get; init; } = Color.FromHex("#FFFFFF");
}
