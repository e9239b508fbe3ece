using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;


namespace Ringside.Game.Offers;

/// <summary>
/// One pack of the currency shop: a free pack taken for a video once a day (with the countdown to the next),
/// or a money pack bought with diamonds. Paying shows the reward pop-up at once and adds the amounts 3 s of
/// real time later, so they arrive while the shop keeps the game paused.
/// </summary>
public class CurrencyProduct : MyBehaviour
{
    /// <summary>Real seconds between the reward pop-up and the amounts arriving.</summary>
    public const float PAY_DELAY = 3f;

    /// <summary>Real seconds the "not enough" note stays on a pack.</summary>
    public const float DENIED_NOTE_TIME = 1.5f;

    public int diamondCount;
    public int moneyCount;

    /// <summary>Price in diamonds.</summary>
    public int price;

    /// <summary>The pack is obtained with a rewarded video.</summary>
    public bool isRV;

    public Text? textValueMoney;
    public Text? textValueDiamond;
    public Text? textPrice;
    public Text? textRVTime;

    /// <summary>When the free pack is due again; unset means now.</summary>
    public DateTime? dateTimeLast;

    /// <summary>Stored-setting key of the free pack's last use.</summary>
    public string saveKey = string.Empty;

    /// <summary>The free pack can be taken now.</summary>
    public bool isOpen;

    /// <summary>Time left until <see cref="dateTimeLast"/>.</summary>
    public TimeSpan timeSpan;

    public SceneObject? RVicon;
    public Sprite? DisabledImage;
    public Image? ButtonImage;

    /// <summary>Shown for a moment when the diamonds held are not enough.</summary>
    public SceneObject? deniedNote;

    /// <summary>The shop, whose reward pop-up shows what the pack pays.</summary>
    public CurrencyShopManager Shop = null!;

    private readonly char[] mTimeText = new char[16];
    private Sprite? mActiveImage;
    private long mShownSeconds = -1;

    /// <summary>The free pack's control.</summary>
    public void BuyWithRewarded()
    {
        if (isOpen)
        {
            GameManager.AdManager.ShowRewarded(Use);
        }
    }

    /// <summary>The diamond pack's control: strictly more diamonds than the price are needed.</summary>
    public void BuyWithHardCurrency()
    {
        if (Prefs.Diamond > price)
        {
            Use();
            Prefs.AddDiamond(-price);
            return;
        }

        SoundManager.Instance?.PlayDenied();
        ShowDenied();
    }

    /// <summary>Pays the pack: the pop-up now, the amounts 3 s later; a free pack starts its day.</summary>
    public void Use()
    {
        int money = moneyCount;
        int diamonds = diamondCount;
        Shop.OpenRewardAnim(money, diamonds);
        Host.Tweens.DelayedCall(PAY_DELAY, () =>
        {
            Prefs.AddMoney(money);
            Prefs.AddDiamond(diamonds);
        }).SetUpdate(true);
        if (isRV)
        {
            var now = Now;
            Prefs.Store.SetString(saveKey, PackClock.Format(now));
            dateTimeLast = now + PackClock.Wait;
            isOpen = false;
            mShownSeconds = -1;
            UpdateRVTime();
        }
    }

    public void UpdateText()
    {
        if (moneyCount > 0)
        {
            AmountText.Show(textValueMoney, moneyCount);
        }

        if (diamondCount > 0)
        {
            AmountText.Show(textValueDiamond, diamondCount);
        }
    }

    public void UpdateText(int price)
    {
        this.price = price;
        UpdateText();
        AmountText.Show(textPrice, price);
    }

    /// <summary>The countdown of a free pack that is not open; it opens the pack when due.</summary>
    public void UpdateRVTime()
    {
        timeSpan = dateTimeLast is { } due ? due - Now : TimeSpan.Zero;
        long seconds = (long)Math.Ceiling(timeSpan.TotalSeconds);
        if (seconds <= 0)
        {
            isOpen = true;
            textRVTime?.SceneObject.SetActive(false);
            RVicon?.SetActive(true);
            SetButtonSprite(mActiveImage);
            return;
        }

        if (seconds != mShownSeconds && textRVTime is not null)
        {
            mShownSeconds = seconds;
            int length = PackClock.CountdownText(TimeSpan.FromSeconds(seconds), mTimeText);
            textRVTime.SetChars(mTimeText.AsSpan(0, length));
        }

        textRVTime?.SceneObject.SetActive(true);
        RVicon?.SetActive(false);
        SetButtonSprite(DisabledImage);
    }

    protected override void Start()
    {
        if (!isRV || !IsInitialized)
        {
            return;
        }

        mActiveImage = ButtonImage?.Sprite;
        dateTimeLast = PackClock.DueAfter(Prefs.Store.GetString(saveKey), Now);
        if (dateTimeLast is null)
        {
            isOpen = true;
        }

        UpdateRVTime();
    }

    protected override void Update()
    {
        if (isRV && !isOpen && IsInitialized)
        {
            UpdateRVTime();
        }
    }

    private DateTime Now => (Host.GetService<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;

    private void SetButtonSprite(Sprite? sprite)
    {
        if (ButtonImage is not null && sprite is not null)
        {
            ButtonImage.Sprite = sprite;
        }
    }

    private void ShowDenied()
    {
        if (deniedNote is not { } note)
        {
            return;
        }

        note.SetActive(true);
        Host.Tweens.Kill(note);
        Host.Tweens.DelayedCall(DENIED_NOTE_TIME, () => note.SetActive(false)).SetUpdate(true).SetTarget(note);
    }
}
