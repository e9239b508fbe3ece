using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Sandbox;

/// <summary>Breathes its object's scale up and down for as long as it lives, to draw the eye.</summary>
internal sealed class Pulse : Component
{
    public float Amount { get; set; } = 0.08f;

    public float Period { get; set; } = 1.2f;

    protected override void Start() =>
        Transform.ScaleTo(1f + Amount, Period / 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
}
