namespace Ringside.Engine.Particles;

/// <summary>A closed range of floats a value is drawn from; a single float converts to a constant range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A uniform value in the range drawn from <paramref name="random"/>.</summary>
    public float Sample(Random random) => Min == Max ? Min : Min + ((Max - Min) * random.NextSingle());

    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);
}
