using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Game.Fight;

/// <summary>Swells a control gently and back for as long as it is shown, on real time, to invite the press.</summary>
public sealed class ButtonPulse : Component
{
    public float scale = 1.07f;
    public float seconds = 0.55f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(new Vector3(scale, scale, 1f), seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }

    protected override void OnDisable()
    {
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
    }
}
