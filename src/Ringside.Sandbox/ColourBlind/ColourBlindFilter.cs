namespace Ringside.Sandbox.ColourBlind;

/// <summary>
/// Shows a picture as a person with full deuteranopia or protanopia sees it: each pixel's linear RGB goes
/// through the simulation matrix of Machado, Oliveira and Fernandes (2009, severity 1). A meaning that survives
/// the filter does not rest on hue alone.
/// </summary>
public static class ColourBlindFilter
{
    private static readonly float[] Deuteranopia =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static readonly float[] Protanopia =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    private static readonly float[] ToLinear = BuildToLinear();

    /// <summary>Filters RGBA pixels (4 bytes each) in place; alpha is kept.</summary>
    public static void Apply(Span<byte> rgba, ColourBlindness kind)
    {
        var m = kind == ColourBlindness.Protanopia ? Protanopia : Deuteranopia;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            float r = ToLinear[rgba[i]];
            float g = ToLinear[rgba[i + 1]];
            float b = ToLinear[rgba[i + 2]];
            rgba[i] = ToSrgb((m[0] * r) + (m[1] * g) + (m[2] * b));
            rgba[i + 1] = ToSrgb((m[3] * r) + (m[4] * g) + (m[5] * b));
            rgba[i + 2] = ToSrgb((m[6] * r) + (m[7] * g) + (m[8] * b));
        }
    }

    /// <summary>One colour (sRGB bytes) as seen through <paramref name="kind"/>.</summary>
    public static (byte R, byte G, byte B) Seen(byte r, byte g, byte b, ColourBlindness kind)
    {
        Span<byte> pixel = [r, g, b, 255];
        Apply(pixel, kind);
        return (pixel[0], pixel[1], pixel[2]);
    }

    private static float[] BuildToLinear()
    {
        var table = new float[256];
        for (int i = 0; i < table.Length; i++)
        {
            float c = i / 255f;
            table[i] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }

        return table;
    }

    private static byte ToSrgb(float linear)
    {
        float c = Math.Clamp(linear, 0f, 1f);
        float s = c <= 0.0031308f ? c * 12.92f : (1.055f * MathF.Pow(c, 1f / 2.4f)) - 0.055f;
        return (byte)Math.Clamp((int)MathF.Round(s * 255f), 0, 255);
    }
}
