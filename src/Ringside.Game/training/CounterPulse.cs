using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Game.Training;

/// <summary>
/// A counter's pulse on real time: the scale goes linearly to a peak over <see cref="HalfTime"/> and back (a
/// two-loop yoyo). Restarting finishes a running pulse at once first. It plays on the transform's reusable
/// scale tween, so it allocates nothing however often the value changes.
/// </summary>
public sealed class CounterPulse(float peak, float halfTime)
{
    private Transform? _target;
    private Tween? _tween;

    public float Peak { get; } = peak;

    public float HalfTime { get; } = halfTime;

    /// <summary>True while the pulse runs.</summary>
    public bool IsRunning => _tween is { IsActive: true };

    /// <summary>Times the pulse has been started.</summary>
    public int StartCount { get; private set; }

    /// <summary>Starts the pulse on <paramref name="target"/> from the rest scale (1).</summary>
    public void Restart(Transform? target)
    {
        if (_target is not null && _target != target)
        {
            _tween?.Kill();
            _target.LocalScale = Vector3.One;
        }

        _target = target;
        StartCount++;
        if (target is null)
        {
            _tween = null;
            return;
        }

        target.LocalScale = Vector3.One;
        _tween = target.ScaleTo(new Vector3(Peak, Peak, 1f), HalfTime)
            .SetEase(Ease.Linear)
            .SetLoops(2, LoopType.Yoyo)
            .SetUpdate(true);
    }
}
