/*
 * Scales float channels by 255, rounds them and clamps them into bytes, so values outside 0 to 1
 * saturate instead of wrapping.
 */
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Rendering;

/// <summary>Engine float colours to raylib's byte colours.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color ToRaylib(Color c, float alpha) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alpha));

    /// <summary>
    /// Sums may pass 1; nothing is capped until ToByte.
    /// </summary>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
