using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>Swells a transform's scale from its rest value and back again in one pulse.</summary>
internal sealed class PunchScaleTween : Tween
{
    private readonly Transform _transform;
    private readonly float _amount;
    private Vector3 _rest;

    public PunchScaleTween(TweenRunner runner, Transform transform, float amount, float duration)
        : base(runner, duration, Ease.OutQuad)
    {
        _transform = transform;
        _amount = amount;
        Target = transform;
    }

    private protected override void OnBegin() => _rest = _transform.LocalScale;

    private protected override void Render(double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (t >= 1f)
        {
            // Exactly back at rest: sin(pi) is not quite 0 in floats.
            _transform.LocalScale = _rest;
            return;
        }

        float wave = MathF.Sin(MathF.PI * EaseFunctions.Evaluate(Ease, t));
        _transform.LocalScale = _rest * (1f + (_amount * wave));
    }
}
