using System.Globalization;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.League;

/// <summary>
/// The gym's experience bar: it fills towards the tuned threshold of the current level, levels up by one
/// per gain and pays a reward that grows with the level. A won match's experience waits in the store
/// until this bar adds it, so it survives a restart. The level-up reward is paid at once and only its
/// pop-up waits out a league completion sequence.
/// </summary>
public class ExpBar : MyBehaviour
{
    /// <summary>Real seconds the level-up pop-up waits while the league completion sequence plays.</summary>
    public const float COMPLETION_WAIT = 14f;

    public float CurrentEXP;
    public float CurrentLevel;
    public float BAR_MAX_VALUE = 4f;
    public Image? BarValue;
    public Text? LevelTExt;
    public IRewardPopup? RewardAnim;
    public List<int> MaxValues = [];

    private int mShownLevel = -1;

    /// <summary>Experience of the last won match not yet added; kept in the store until the gym adds it.</summary>
    public static float EarnedEXP
    {
        get => Prefs.Store.GetFloat(PrefsValue.EARNED_EXP);
        set => Prefs.Store.SetFloat(PrefsValue.EARNED_EXP, value);
    }

    /// <summary>Adds experience; one level at most, the remainder kept against the old threshold.</summary>
    public void AddExp(float exp)
    {
        var (value, levelUp) = ExpRules.Add(CurrentEXP, exp, BAR_MAX_VALUE);
        CurrentEXP = value;
        if (levelUp)
        {
            CurrentLevel += 1f;
            Prefs.LevelExp += 1f;
            LevelUp();
            GameManager.CharacterLevelExpUp();
        }

        Prefs.Exp = CurrentEXP;
        Load();
    }

    /// <summary>The stored experience and level, and the threshold of that level.</summary>
    public void Load()
    {
        CurrentEXP = Prefs.Exp;
        CurrentLevel = Prefs.LevelExp;
        BAR_MAX_VALUE = ExpRules.Threshold(MaxValues, CurrentLevel);
        UpdateBar();
    }

    /// <summary>The level-up reward: paid now, shown now or after the completion sequence.</summary>
    public void LevelUp()
    {
        var (money, diamonds) = ExpRules.Reward(CurrentLevel);
        Prefs.AddMoney(money);
        if (diamonds > 0)
        {
            Prefs.AddDiamond(diamonds);
        }

        if (RewardAnim is not { } anim)
        {
            return;
        }

        if (GameManager.MatchMenus.CompletionPlaying)
        {
            Host.Tweens.DelayedCall(COMPLETION_WAIT, () => anim.ShowAnim(money, diamonds, false)).SetUpdate(true).SetTarget(this);
        }
        else
        {
            anim.ShowAnim(money, diamonds, false);
        }
    }

    /// <summary>Fills the bar to the experience, pulsing; after a level it fills up, empties and fills again.</summary>
    public void UpdateBar()
    {
        if (BarValue is not { } bar)
        {
            UpdateLevelText();
            return;
        }

        Host.Tweens.Kill(bar, complete: true);
        Host.Tweens.Kill(bar.SceneObject.Transform, complete: true);
        float target = CurrentEXP / BAR_MAX_VALUE;
        bar.SceneObject.Transform.ScaleTo(1.2f, 0.2f).SetLoops(2, LoopType.Yoyo);
        if (bar.FillAmount <= target)
        {
            bar.FillTo(target, 0.2f);
        }
        else
        {
            bar.FillTo(1f, 0.1f).OnComplete(() =>
            {
                bar.FillAmount = 0f;
                bar.FillTo(target, 0.1f);
            });
        }

        UpdateLevelText();
    }

    public void UpdateLevelText()
    {
        int level = (int)CurrentLevel + 1;
        if (LevelTExt is not null && level != mShownLevel)
        {
            mShownLevel = level;
            LevelTExt.Value = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Start()
    {
        MaxValues = ExpRules.ParseThresholds(RemoteConfigValues.str_level_bar_exp_needed_values, RemoteConfigValues.DefaultLevelBarExpNeeded);
        Load();
        float earned = EarnedEXP;
        if (earned > 0f)
        {
            AddExp(earned);
            EarnedEXP = 0f;
        }

        UpdateBar();
        GameManager.OnDataUpgraded += OnDataUpgraded;
    }

    protected override void OnDestroy()
    {
        if (GameManager is not null)
        {
            GameManager.OnDataUpgraded -= OnDataUpgraded;
        }
    }

    private void OnDataUpgraded(DataType type)
    {
        float exp = Ringside.Game.Training.UpgradeRules.ExpForUpgrade(type);
        if (exp > 0f)
        {
            AddExp(exp);
        }
    }
}
