using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Training;

/// <summary>
/// One statistic's button on the upgrade panel: name, level, value and price; the active look when the
/// player can pay, the closed look when not, the x3-for-a-video offer instead of the price when a video is
/// ready, "MAX" at the league's income cap. Pressing pays and raises the level.
/// Short of money is not a lock: the closed look then shows the price in a warning colour and how much is
/// missing ("NEED 35 MORE"), so the state reads without its colours.
/// </summary>
public class UpgradeButton : MyBehaviour
{
    private const float PressPunch = 0.12f;
    private const float PressDuration = 0.3f;
    private const float LabelPunch = 0.35f;
    private const float LabelPunchDuration = 0.35f;

    /// <summary>The statistic this button serves.</summary>
    public DataType type;

    public Text textName = null!;
    public Text textLevel = null!;
    public Text textMoney = null!;
    public Text textValue = null!;

    /// <summary>The background whose sprite and colour show the state.</summary>
    public Image backImage = null!;

    /// <summary>Shown instead of <see cref="moneyGroup"/> when the x3 upgrade for a video is offered.</summary>
    public SceneObject rewardedGroup = null!;

    /// <summary>The price: coin and amount (or "MAX").</summary>
    public SceneObject moneyGroup = null!;

    /// <summary>Background when the button cannot upgrade.</summary>
    public Sprite closeSprite = Sprite.Rounded();

    /// <summary>Face colour with <see cref="closeSprite"/>.</summary>
    public Color closeColor = Color.FromHex("#8E8A99");

    /// <summary>Shown while the player is short of money for the next level: the line with the missing amount.</summary>
    public SceneObject? closedMark;

    /// <summary>The missing amount ("NEED 35 MORE"), inside <see cref="closedMark"/>.</summary>
    public Text? textShortfall;

    /// <summary>Colour of the price the player can pay (and of "MAX").</summary>
    public Color priceColor = Color.White;

    /// <summary>Colour of a price the player cannot pay yet.</summary>
    public Color shortColor = Color.White;

    /// <summary>Particle effect moved to the button and played at each level up.</summary>
    public UiBurst? effect;

    /// <summary>Optional scale pulse at each level up.</summary>
    public Transform? upgradeScale;

    /// <summary>Optional second particle effect at each level up.</summary>
    public UiBurst? barEffect;

    /// <summary>Background when the button can upgrade; taken from <see cref="backImage"/> when the button starts.</summary>
    public Sprite? activeSprite;

    /// <summary>Face colour with <see cref="activeSprite"/>.</summary>
    public Color activeColor = Color.White;

    /// <summary>The record shown, refreshed from the store at every refresh.</summary>
    public Data data = null!;

    private IRewardedAds? ads;

    // The cap is read at every refresh; money changes only re-check the money (and must not parse the cap list).
    private bool shownMax;
    private float shownShortfall = -1f;

    /// <summary>Cost of the next level.</summary>
    public float NeedMoney => UpgradeRules.NeedMoney(data);

    /// <summary>True when the closed background is shown.</summary>
    public bool IsClosed => backImage.Sprite == closeSprite;

    /// <summary>True while the card says how much money is missing.</summary>
    public bool IsShortOfMoney => closedMark?.ActiveSelf ?? false;

    /// <summary>The income cap of each league, parsed afresh from the tuning value.</summary>
    public List<int> GetIncomeMaxValue() => UpgradeRules.GetIncomeMaxValue(RemoteConfigValues.str_income_maxLevel_perLeague);

    /// <summary>True for the INCOME button whose next level reaches the cap of the current league.</summary>
    public bool IsMax() => data.type == DataType.INCOME && UpgradeRules.IsMax(data, Prefs.League, GetIncomeMaxValue());

    /// <summary>The press handler: nothing at the cap; when money is short, a video whose reward is the x3 upgrade; else pay and upgrade.</summary>
    public void ControlUpgrade()
    {
        if (IsMax())
        {
            return;
        }

        if (Prefs.Money < NeedMoney)
        {
            ads?.ShowRewarded(Upgradex3);
            return;
        }

        Prefs.AddMoney(-NeedMoney);
        SoundManager.Instance?.PlayUIClick();
        Upgrade();
    }

    protected override void Start()
    {
        activeSprite = backImage.Sprite;
        activeColor = backImage.Color;
        GetData();
        UpdateInfos();
        Prefs.OnMoneyChanged += ControlMoneyEnough;
        Prefs.OnDisplayChanged += UpdateInfos;
        Texts.OnLanguageChanged += LanguageChanged;
        ads = GameManager.RewardedAds;
        if (ads is not null)
        {
            ads.OnRewardedAdsReady += ControlMoneyEnough;
        }
    }

    protected override void OnDestroy()
    {
        Prefs.OnMoneyChanged -= ControlMoneyEnough;
        Prefs.OnDisplayChanged -= UpdateInfos;
        Texts.OnLanguageChanged -= LanguageChanged;
        if (ads is not null)
        {
            ads.OnRewardedAdsReady -= ControlMoneyEnough;
        }
    }

    // The shortfall line is rewritten too, though its amount is the same.
    private void LanguageChanged()
    {
        shownShortfall = -1f;
        UpdateInfos();
    }

    private void GetData() => data = GameManager.UpgradeManager.GetData(type)!;

    private void UpdateInfos()
    {
        textName.Value = Texts.Content(data.name);
        textLevel.Value = UpgradeRules.LevelText(data.level);
        shownMax = IsMax();
        if (shownMax)
        {
            SetBackground(closeSprite, closeColor);
            textValue.Value = string.Empty;
            textMoney.Value = Texts.Get("upgrade.max");
            ShowShortfall(0f);
            return;
        }

        textValue.Value = Utitilies.GeneralText(UpgradeRules.Value(data));
        AmountText.Show(textMoney, NeedMoney, AmountKind.Price);
        ControlMoneyEnough();
    }

    /// <summary>
    /// Runs at every refresh, money change and video-ready event. The background follows the money even at
    /// the cap, but a capped card keeps "MAX" in place of the x3 offer (its press would do nothing) and
    /// never says money is missing.
    /// </summary>
    private void ControlMoneyEnough()
    {
        SetMoneyGroupActive(true);
        float needMoney = NeedMoney;
        float money = Prefs.Money;
        switch (UpgradeRules.ButtonState(needMoney, money, ads?.HasRewarded ?? false))
        {
            case UpgradeButtonState.RewardedOffer:
                SetBackground(activeSprite, activeColor);
                SetMoneyGroupActive(shownMax);
                ShowShortfall(0f);
                break;
            case UpgradeButtonState.Closed:
                SetBackground(closeSprite, closeColor);
                ShowShortfall(shownMax ? 0f : UpgradeRules.Shortfall(needMoney, money));
                break;
            default:
                SetBackground(activeSprite, activeColor);
                ShowShortfall(0f);
                break;
        }
    }

    /// <summary>Shows the missing amount (none when 0) and colours the price to match; the text is written only when it changes.</summary>
    private void ShowShortfall(float shortfall)
    {
        closedMark?.SetActive(shortfall > 0f);
        textMoney.Color = shortfall > 0f ? shortColor : priceColor;
        if (shortfall <= 0f || shortfall == shownShortfall || textShortfall is null)
        {
            return;
        }

        shownShortfall = shortfall;
        Span<char> line = stackalloc char[UpgradeRules.SHORTFALL_CAPACITY];
        textShortfall.SetChars(line[..UpgradeRules.WriteShortfall(shortfall, line)]);
    }

    private void Upgrade()
    {
        if (IsMax())
        {
            return;
        }

        GameManager.UpgradeManager.Upgrade(data);
        GetData();
        UpdateInfos();
        PlayUpgradeEffects();
    }

    /// <summary>The reward of a watched video: up to three levels, fewer near the cap, no money taken.</summary>
    private void Upgradex3()
    {
        for (int i = 0; i < UpgradeRules.REWARDED_LEVELS; i++)
        {
            Upgrade();
        }

        if (UpgradeRules.RewardedEventName(type) is { } eventName)
        {
            AnalyticsLogSender.LogSend(eventName);
        }
    }

    private void PlayUpgradeEffects()
    {
        Transform.PunchScale(PressPunch, PressDuration);
        if (effect is not null)
        {
            var rect = SceneObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                effect.MoveTo(rect.GetCanvasRect().Center);
            }

            effect.Play();
        }

        upgradeScale?.PunchScale(LabelPunch, LabelPunchDuration);
        barEffect?.Play();
    }

    private void SetMoneyGroupActive(bool value)
    {
        moneyGroup.SetActive(value);
        rewardedGroup.SetActive(!value);
    }

    private void SetBackground(Sprite? sprite, Color color)
    {
        backImage.Sprite = sprite;
        backImage.Color = color;
    }
}
