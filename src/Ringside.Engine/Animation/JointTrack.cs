using System.Numerics;

namespace Ringside.Engine.Animation;

/// <summary>
/// The keyframes of one named joint: rotation, position and scale channels, each optional and each
/// sampled with a smooth curve through its keys (held before the first and after the last key).
/// </summary>
public sealed class JointTrack
{
    private readonly List<RotationKey> _rotations = [];
    private readonly List<VectorKey> _positions = [];
    private readonly List<VectorKey> _scales = [];

    // The curve's tangent at each key, worked out when keys are added rather than at every sample.
    private Vector4[] _rotationTangents = [];
    private Vector4[] _positionTangents = [];
    private Vector4[] _scaleTangents = [];

    internal JointTrack(string jointName) => JointName = jointName;

    /// <summary>Name of the joint the track drives.</summary>
    public string JointName { get; }

    /// <summary>Rotation keys in time order.</summary>
    public IReadOnlyList<RotationKey> Rotations => _rotations;

    /// <summary>Position keys in time order.</summary>
    public IReadOnlyList<VectorKey> Positions => _positions;

    /// <summary>Scale keys in time order.</summary>
    public IReadOnlyList<VectorKey> Scales => _scales;

    /// <summary>True when the track has rotation keys.</summary>
    public bool HasRotation => _rotations.Count > 0;

    /// <summary>True when the track has position keys.</summary>
    public bool HasPosition => _positions.Count > 0;

    /// <summary>True when the track has scale keys.</summary>
    public bool HasScale => _scales.Count > 0;

    /// <summary>Adds (or replaces, at the same time) a rotation key.</summary>
    public void AddRotation(float time, Quaternion value)
    {
        // Keep consecutive keys on the same hemisphere so the curve takes the short way round.
        int index = FindInsertIndex(_rotations, time);
        if (index > 0 && Quaternion.Dot(_rotations[index - 1].Value, value) < 0f)
        {
            value = Quaternion.Negate(value);
        }

        Insert(_rotations, index, new RotationKey(time, Quaternion.Normalize(value)));
        _rotationTangents = Tangents(_rotations);
    }

    /// <summary>Adds (or replaces, at the same time) a position key.</summary>
    public void AddPosition(float time, Vector3 value)
    {
        Insert(_positions, FindInsertIndex(_positions, time), new VectorKey(time, value));
        _positionTangents = Tangents(_positions);
    }

    /// <summary>Adds (or replaces, at the same time) a scale key.</summary>
    public void AddScale(float time, Vector3 value)
    {
        Insert(_scales, FindInsertIndex(_scales, time), new VectorKey(time, value));
        _scaleTangents = Tangents(_scales);
    }

    /// <summary>The rotation at <paramref name="time"/>; identity when the track has no rotation keys.</summary>
    public Quaternion SampleRotation(float time)
    {
        if (_rotations.Count == 0)
        {
            return Quaternion.Identity;
        }

        var v = Sample(_rotations, _rotationTangents, time);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>The position at <paramref name="time"/>; zero when the track has no position keys.</summary>
    public Vector3 SamplePosition(float time) => _positions.Count == 0 ? Vector3.Zero : ToVector3(Sample(_positions, _positionTangents, time));

    /// <summary>The scale at <paramref name="time"/>; one when the track has no scale keys.</summary>
    public Vector3 SampleScale(float time) => _scales.Count == 0 ? Vector3.One : ToVector3(Sample(_scales, _scaleTangents, time));

    /// <summary>
    /// Monotone cubic Hermite through the keys: exact at every key, eases in and out of the first and last
    /// key and of every turning point, and never overshoots a held pose.
    /// </summary>
    private static Vector4 Sample<TKey>(List<TKey> keys, Vector4[] tangents, float time)
        where TKey : struct, ITimedKey
    {
        int i = SegmentStart(keys, time, out float t);
        if (t <= 0f)
        {
            return keys[i].Vector;
        }

        float h = keys[i + 1].Time - keys[i].Time;
        var m0 = tangents[i];
        var m1 = tangents[i + 1];
        float t2 = t * t;
        float t3 = t2 * t;
        float h00 = (2f * t3) - (3f * t2) + 1f;
        float h10 = t3 - (2f * t2) + t;
        float h01 = (-2f * t3) + (3f * t2);
        float h11 = t3 - t2;
        return (h00 * keys[i].Vector) + (h10 * h * m0) + (h01 * keys[i + 1].Vector) + (h11 * h * m1);
    }

    private static Vector4[] Tangents<TKey>(List<TKey> keys)
        where TKey : struct, ITimedKey
    {
        var tangents = new Vector4[keys.Count];
        for (int i = 0; i < tangents.Length; i++)
        {
            tangents[i] = TangentAt(keys, i);
        }

        return tangents;
    }

    private static Vector4 TangentAt<TKey>(List<TKey> keys, int i)
        where TKey : struct, ITimedKey
    {
        if (i == 0 || i == keys.Count - 1)
        {
            return Vector4.Zero;
        }

        var before = Slope(keys[i - 1], keys[i]);
        var after = Slope(keys[i], keys[i + 1]);
        return new Vector4(
            MonotoneTangent(before.X, after.X),
            MonotoneTangent(before.Y, after.Y),
            MonotoneTangent(before.Z, after.Z),
            MonotoneTangent(before.W, after.W));
    }

    private static Vector4 Slope<TKey>(TKey a, TKey b)
        where TKey : struct, ITimedKey
    {
        float span = b.Time - a.Time;
        return span > 0f ? (b.Vector - a.Vector) / span : Vector4.Zero;
    }

    private static float MonotoneTangent(float before, float after)
    {
        if (before * after <= 0f)
        {
            return 0f;
        }

        float average = 0.5f * (before + after);
        float limit = 3f * Math.Min(MathF.Abs(before), MathF.Abs(after));
        return MathF.CopySign(Math.Min(MathF.Abs(average), limit), average);
    }

    /// <summary>
    /// The key index a sample falls after, and how far (0..1) it is towards the next key; t is 0 when the
    /// time is before the first key or after the last.
    /// </summary>
    private static int SegmentStart<TKey>(List<TKey> keys, float time, out float t)
        where TKey : struct, ITimedKey
    {
        int last = keys.Count - 1;
        t = 0f;
        if (time <= keys[0].Time)
        {
            return 0;
        }

        if (time >= keys[last].Time)
        {
            return last;
        }

        int i = 0;
        while (keys[i + 1].Time <= time)
        {
            i++;
        }

        float start = keys[i].Time;
        float span = keys[i + 1].Time - start;
        t = span > 0f ? (time - start) / span : 0f;
        return i;
    }

    private static Vector3 ToVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    private static int FindInsertIndex<TKey>(List<TKey> keys, float time)
        where TKey : struct, ITimedKey
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < time)
        {
            i++;
        }

        return i;
    }

    private static void Insert<TKey>(List<TKey> keys, int index, TKey key)
        where TKey : struct, ITimedKey
    {
        if (index < keys.Count && keys[index].Time == key.Time)
        {
            keys[index] = key;
            return;
        }

        keys.Insert(index, key);
    }
}
