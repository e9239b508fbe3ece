using Ringside.Engine.Mathematics;

namespace Ringside.Engine.Rendering;

/// <summary>Surface look shared by every renderer that uses it: change it once, all of them change.</summary>
public sealed class Material
{
    /// <summary>Creates a material of the given base colour.</summary>
    public Material(Color color, string name = "")
    {
        Color = color;
        Name = name;
    }

    /// <summary>Name for debugging.</summary>
    public string Name { get; set; }

    /// <summary>Base (albedo) colour; alpha below 1 draws translucent.</summary>
    public Color Color { get; set; }

    /// <summary>Light emitted regardless of lighting (glows, flashes).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Strength of the specular highlight, 0 for matte.</summary>
    public float Glossiness { get; set; } = 0.25f;

    /// <summary>Ignores lighting entirely and draws the base colour flat.</summary>
    public bool Unlit { get; set; }
}
