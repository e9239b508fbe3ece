using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>Swells a transform's scale from its rest value and back again in one pulse; reused per transform.</summary>
internal sealed class PunchScaleTween : Tween
{
    public static readonly object Property = new();

    public static readonly Func<TweenRunner, PunchScaleTween> Create = static runner => new PunchScaleTween(runner);

    private Transform? _transform;
    private float _amount;
    private Vector3 _rest;

    private PunchScaleTween(TweenRunner runner)
        : base(runner, 0f, Ease.OutQuad)
    {
    }

    public void Setup(Transform transform, float amount, float duration)
    {
        Restart(duration, Ease.OutQuad);
        _transform = transform;
        _amount = amount;
        Target = transform;
    }

    private protected override void OnBegin() => _rest = _transform!.LocalScale;

    private protected override void Render(double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (t >= 1f)
        {
            // Exactly back at rest: sin(pi) is not quite 0 in floats.
            _transform!.LocalScale = _rest;
            return;
        }

        float wave = MathF.Sin(MathF.PI * EaseFunctions.Evaluate(Ease, t));
        _transform!.LocalScale = _rest * (1f + (_amount * wave));
    }
}
