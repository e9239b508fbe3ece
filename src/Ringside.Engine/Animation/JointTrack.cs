using System.Numerics;

namespace Ringside.Engine.Animation;

/// <summary>
/// The keyframes of one named joint: rotation, position and scale channels, each optional and each
/// sampled with a Catmull-Rom curve through its keys (held flat before the first and after the last key).
/// </summary>
public sealed class JointTrack
{
    private readonly List<RotationKey> _rotations = [];
    private readonly List<VectorKey> _positions = [];
    private readonly List<VectorKey> _scales = [];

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
    }

    /// <summary>Adds (or replaces, at the same time) a position key.</summary>
    public void AddPosition(float time, Vector3 value) => Insert(_positions, FindInsertIndex(_positions, time), new VectorKey(time, value));

    /// <summary>Adds (or replaces, at the same time) a scale key.</summary>
    public void AddScale(float time, Vector3 value) => Insert(_scales, FindInsertIndex(_scales, time), new VectorKey(time, value));

    /// <summary>The rotation at <paramref name="time"/>; identity when the track has no rotation keys.</summary>
    public Quaternion SampleRotation(float time)
    {
        int count = _rotations.Count;
        if (count == 0)
        {
            return Quaternion.Identity;
        }

        int i = SegmentStart(_rotations, time, out float t);
        if (t <= 0f)
        {
            return _rotations[i].Value;
        }

        var p0 = _rotations[Math.Max(i - 1, 0)].Value;
        var p1 = _rotations[i].Value;
        var p2 = _rotations[i + 1].Value;
        var p3 = _rotations[Math.Min(i + 2, count - 1)].Value;
        var v = CatmullRom(ToVector(p0), ToVector(p1), ToVector(p2), ToVector(p3), t);
        return Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>The position at <paramref name="time"/>; zero when the track has no position keys.</summary>
    public Vector3 SamplePosition(float time) => SampleVector(_positions, time, Vector3.Zero);

    /// <summary>The scale at <paramref name="time"/>; one when the track has no scale keys.</summary>
    public Vector3 SampleScale(float time) => SampleVector(_scales, time, Vector3.One);

    private static Vector3 SampleVector(List<VectorKey> keys, float time, Vector3 fallback)
    {
        int count = keys.Count;
        if (count == 0)
        {
            return fallback;
        }

        int i = SegmentStart(keys, time, out float t);
        if (t <= 0f)
        {
            return keys[i].Value;
        }

        var p0 = keys[Math.Max(i - 1, 0)].Value;
        var p1 = keys[i].Value;
        var p2 = keys[i + 1].Value;
        var p3 = keys[Math.Min(i + 2, count - 1)].Value;
        var v = CatmullRom(new Vector4(p0, 0f), new Vector4(p1, 0f), new Vector4(p2, 0f), new Vector4(p3, 0f), t);
        return new Vector3(v.X, v.Y, v.Z);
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
        if (time <= KeyTime(keys[0]))
        {
            return 0;
        }

        if (time >= KeyTime(keys[last]))
        {
            return last;
        }

        int i = 0;
        while (KeyTime(keys[i + 1]) <= time)
        {
            i++;
        }

        float start = KeyTime(keys[i]);
        float span = KeyTime(keys[i + 1]) - start;
        t = span > 0f ? (time - start) / span : 0f;
        return i;
    }

    private static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * t)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static float KeyTime<TKey>(TKey key)
        where TKey : struct, ITimedKey => key.Time;

    private static int FindInsertIndex<TKey>(List<TKey> keys, float time)
        where TKey : struct, ITimedKey
    {
        int i = 0;
        while (i < keys.Count && KeyTime(keys[i]) < time)
        {
            i++;
        }

        return i;
    }

    private static void Insert<TKey>(List<TKey> keys, int index, TKey key)
        where TKey : struct, ITimedKey
    {
        if (index < keys.Count && KeyTime(keys[index]) == KeyTime(key))
        {
            keys[index] = key;
            return;
        }

        keys.Insert(index, key);
    }
}
