using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Game.Training;

/// <summary>
/// A counter's pulse: the scale goes to a peak over <see cref="HalfTime"/> and back (two loops, the
/// second mirrored). Restarting finishes a running pulse at once first. Advanced by its owner, so it
/// allocates nothing however often the value changes.
/// </summary>
public sealed class CounterPulse(float peak, float halfTime)
{
    private float _age = -1f;
    private Transform? _target;

    public float Peak { get; } = peak;

    public float HalfTime { get; } = halfTime;

    /// <summary>True while the pulse runs.</summary>
    public bool IsRunning => _age >= 0f;

    /// <summary>Times the pulse has been started.</summary>
    public int StartCount { get; private set; }

    /// <summary>Starts the pulse on <paramref name="target"/> from the rest scale (1).</summary>
    public void Restart(Transform? target)
    {
        if (_target is not null && _target != target)
        {
            _target.LocalScale = Vector3.One;
        }

        _target = target;
        _age = 0f;
        StartCount++;
        Apply(1f);
    }

    /// <summary>Advances by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        if (_age < 0f)
        {
            return;
        }

        _age += seconds;
        if (_age >= HalfTime * 2f)
        {
            _age = -1f;
            Apply(1f);
            return;
        }

        float t = _age / HalfTime;
        float k = t < 1f ? t : 2f - t;
        Apply(1f + ((Peak - 1f) * k));
    }

    private void Apply(float scale)
    {
        if (_target is not null)
        {
            _target.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
