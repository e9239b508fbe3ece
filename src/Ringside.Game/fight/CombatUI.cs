using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Game.Fight;

/// <summary>One row of the league ladder: the opponent's portrait and the marker of a beaten opponent.</summary>
public class CombatUI : Component
{
    public static readonly Color BeatenTint = new(0.5f, 0.5f, 0.5f, 1f);

    public PortraitView? mCharacter;

    /// <summary>The local y the ladder's highlight takes for this row.</summary>
    public float mPanelPosY;

    public SceneObject? disabled;

    public float PanelPos => mPanelPosY;

    public void UpdateCharacterImage(OpponentTemplate? sprite)
    {
        if (sprite is not null)
        {
            mCharacter?.Show(sprite);
        }
    }

    /// <summary>Greys the portrait and pulses the beaten marker (real time).</summary>
    public void TurnDisabeled()
    {
        mCharacter?.SetTint(BeatenTint);
        if (disabled is null)
        {
            return;
        }

        disabled.SetActive(true);
        disabled.Transform.ScaleTo(new Vector3(1.2f, 1.2f, 1f), 0.4f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }
}
