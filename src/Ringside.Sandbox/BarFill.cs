using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>Fills its image from empty up to the amount it was built with, once the scene starts.</summary>
internal sealed class BarFill : Component
{
    public float Delay { get; set; }

    protected override void Start()
    {
        if (SceneObject.GetComponent<Image>() is not { } image)
        {
            return;
        }

        float target = image.FillAmount;
        image.FillAmount = 0f;
        image.FillTo(target, 0.9f).SetDelay(Delay).SetEase(Ease.OutCubic);
    }
}
