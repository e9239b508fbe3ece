using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Platform;
using Ringside.Game.Training;

namespace Ringside.Game.League;

/// <summary>
/// The reward panel of the win menu. The win's effects are already stored when it opens; it presents them
/// on the win's timeline: the reward at once, the money bar at 1.5 s with haptic pulses from 4 s, the money
/// counted up at 5 s and the diamonds at 5.8 s (the counters are held from the win until then), the
/// crown and belt the player now holds.
/// </summary>
public class WinPanel : MyBehaviour
{
    public const float MONEY_BAR_TIME = 1.5f;
    public const float REWARD_MONEY_TIME = 5f;
    public const float DIAMOND_DELAY = 0.8f;

    public readonly int LEAGUE_LAST_MATCH_INDEX = GameValuess.LEAGUE_LAST_MATCH_INDEX;
    public readonly int LEAGUE_BELT_MATCH_INDEX = MatchRewards.LEAGUE_BELT_MATCH_INDEX;

    public Text? mText_RewardMoney;
    public TextMoney? mText_Money;
    public SceneObject? moneyBarObject;
    public ClipAnimation? mBeltAnimation;

    /// <summary>The diamond reward's label, and the crown and belt pictures shown when the player holds them.</summary>
    public Text? textDiamonds;
    public SceneObject? crownIcon;
    public SceneObject? beltIcon;

    private readonly List<TextMoney> mMoneyCounters = [];
    private readonly List<TextDiamond> mDiamondCounters = [];
    private MatchResult? mResult;

    /// <summary>From the win on, the scene's counters wait for the panel's count-up.</summary>
    public void HoldCounters()
    {
        Scene.FindComponents(mMoneyCounters, includeInactive: true);
        Scene.FindComponents(mDiamondCounters, includeInactive: true);
        for (int i = 0; i < mMoneyCounters.Count; i++)
        {
            mMoneyCounters[i].hold = true;
        }

        for (int i = 0; i < mDiamondCounters.Count; i++)
        {
            mDiamondCounters[i].hold = true;
        }
    }

    /// <summary>The money bar: the counter in win mode and seven haptic pulses.</summary>
    public void OpenMoneyBar()
    {
        moneyBarObject?.SetActive(true);
        if (mText_Money is not null && mResult is not null)
        {
            mText_Money.hold = true;
            mText_Money.isfirstShow = false;
            mText_Money.moneyValue = mResult.MoneyBefore;
            AmountText.Show(mText_Money.textMoney, mResult.MoneyBefore);
        }

        for (int i = 0; i < mMoneyCounters.Count; i++)
        {
            mMoneyCounters[i].GameWin();
        }

        Host.Tweens.DelayedCall(0.2f, () => VibrationManager.Play_Haptic(HapticType.MediumImpact))
            .SetDelay(2.5f).SetLoops(7).SetTarget(this);
    }

    /// <summary>The reward money counts up; the diamonds follow 0.8 s later.</summary>
    public void AddRewardMoney()
    {
        mText_Money?.Release();
        for (int i = 0; i < mMoneyCounters.Count; i++)
        {
            mMoneyCounters[i].Release();
        }

        Host.Tweens.DelayedCall(DIAMOND_DELAY, ReleaseDiamonds).SetUpdate(true).SetTarget(this);
        mBeltAnimation?.Play();
        UpdateLevels();
    }

    /// <summary>The crown and belt pictures follow who holds them now.</summary>
    public void UpdateLevels()
    {
        crownIcon?.SetActive(Prefs.CrownWhom == CrownWhom.Player);
        beltIcon?.SetActive(Prefs.BeltWhom == CrownWhom.Player);
    }

    protected override void Start()
    {
        mResult = GameManager.MatchResults.LastResult;
        if (mResult is null)
        {
            return;
        }

        AmountText.Show(mText_RewardMoney, mResult.Money);
        AmountText.Show(textDiamonds, mResult.Diamonds, prefix: "x");

        UpdateLevels();
        Host.Tweens.DelayedCall(MONEY_BAR_TIME, OpenMoneyBar).SetUpdate(true).SetTarget(this);
        Host.Tweens.DelayedCall(REWARD_MONEY_TIME, AddRewardMoney).SetUpdate(true).SetTarget(this);
    }

    private void ReleaseDiamonds()
    {
        for (int i = 0; i < mDiamondCounters.Count; i++)
        {
            mDiamondCounters[i].Release();
        }
    }
}
