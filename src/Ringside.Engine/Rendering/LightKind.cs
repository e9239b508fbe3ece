namespace Ringside.Engine.Rendering;

/// <summary>Kinds of light the lighting shader understands.</summary>
public enum LightKind
{
    /// <summary>Parallel light along the transform's forward axis (the key light).</summary>
    Directional,

    /// <summary>Light radiating from the transform's position up to <see cref="Light.Range"/>.</summary>
    Point,

    /// <summary>Uniform light from everywhere.</summary>
    Ambient,
}
