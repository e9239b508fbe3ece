using Ringside.Engine.Mathematics;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>The full-screen blood overlay: it shows once the player's life is under a third, deeper as it falls.</summary>
public class DamageEffect : MyBehaviour
{
    public float maximumAlpha = 0.8f;
    public Image? image;
    public float minLife = 0.3f;

    /// <summary>The overlay's colour; white keeps its picture's own colours.</summary>
    public Color tint = Color.White;

    /// <summary>Below <see cref="minLife"/> the overlay's alpha grows to <see cref="maximumAlpha"/> at no life; above it nothing changes.</summary>
    public void EditDamage(float percentLife)
    {
        if (percentLife >= minLife || image is null)
        {
            return;
        }

        float t = Math.Clamp((minLife - percentLife) / minLife, 0f, 1f);
        image.Color = tint with { A = t * maximumAlpha };
    }

    protected override void Start() => GameManager.OnBloodEffectPlayed += EditDamage;

    protected override void OnDestroy()
    {
        if (GameManager is not null)
        {
            GameManager.OnBloodEffectPlayed -= EditDamage;
        }
    }
}
