/*
 * Interpolates without clamping: 0 to 10 at 0.5 plus one increment gives 15.
 */
namespace Ringside.Engine.Tweens;

internal readonly struct FloatLerp : ILerp<float>
{
    public static float Lerp(float start, float end, float t, int increments) => start + ((end - start) * (t + increments));
}
