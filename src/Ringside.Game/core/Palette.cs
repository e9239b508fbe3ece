using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;

namespace Ringside.Game.Core;

/// <summary>The game's colours from content/palette.json: named colours (see <see cref="PaletteKeys"/>) and the boxers' looks.</summary>
public sealed class Palette
{
    private readonly Dictionary<string, Color> _colours;

    internal Palette(Dictionary<string, Color> colours, BoxerLook player, BoxerLook opponent)
    {
        _colours = colours;
        PlayerLook = player;
        OpponentLook = opponent;
    }

    /// <summary>The player's boxer: skin tone, shorts, gloves, hair, shoes and trim.</summary>
    public BoxerLook PlayerLook { get; }

    /// <summary>The opponent's boxer.</summary>
    public BoxerLook OpponentLook { get; }

    /// <summary>The colour under a key of <see cref="PaletteKeys"/>.</summary>
    public Color this[string key] =>
        _colours.TryGetValue(key, out var colour) ? colour : throw new KeyNotFoundException($"The palette has no colour '{key}'.");

    /// <summary>The palette of the host the object's scene runs on; a host the boot did not configure (a headless test) gets the shipped one.</summary>
    public static Palette Of(SceneObject sceneObject) => sceneObject.Scene.Host.GetService<Palette>() ?? PaletteContent.Shipped;
}
