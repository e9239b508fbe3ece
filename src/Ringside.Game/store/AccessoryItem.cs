using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Offers;
using Ringside.Game.Platform;


namespace Ringside.Game.Store;

/// <summary>
/// One item button of a store tab: its picture, its lock and the price group of its buy type. A press puts
/// an opened item on, or buys it with money, diamonds or videos. A price the balance cannot pay is drawn
/// greyed with a lock on it before the press, so the player sees why nothing happens.
/// </summary>
public class AccessoryItem : MyBehaviour
{
    public const float PULSE_SCALE = 1.3f;
    public const float PULSE_SECONDS = 0.3f;

    /// <summary>Seconds the "no video" note stays up.</summary>
    public const float NOTE_SECONDS = 1.6f;

    public static readonly Color Affordable = Color.White;
    public static readonly Color Unaffordable = new(1f, 0.42f, 0.4f, 1f);

    public StoreProduct StoreProduct = null!;
    public SceneObject? objectBuyWCurrency;
    public SceneObject? objectBuyWRewarded;
    public SceneObject? objectBuyWDiamond;
    public Image? imageBackCurrency;

    /// <summary>The item's model picture, shown in place of the catalogue icon.</summary>
    public ItemPicture? itemPicture;
    public Text? textNeedMoney;
    public Text? textDiamondMoney;
    public Text? textRVCount;

    /// <summary>Run when the item is put on (a punch bag or special move stores its choice here).</summary>
    public List<Action> Action = [];

    public SceneObject? lockedImage;
    public bool isProgress;

    public Text? textName;

    /// <summary>Shown on the item the fighter wears now.</summary>
    public SceneObject? selectedMark;

    /// <summary>Locks over the money and diamond prices while the balance is short.</summary>
    public SceneObject? currencyShortLock;
    public SceneObject? diamondShortLock;

    /// <summary>Shown instead of a price on an item that only a level opens, with its label.</summary>
    public SceneObject? levelNeeded;
    public Text? textLevel;

    /// <summary>Says that no video could be shown.</summary>
    public SceneObject? noVideoNote;

    private HubSubscription mStoreEvents;
    private HubHandler[]? mStoreEventsTable;

    /// <summary>The item is open: chosen before, or open by its rule.</summary>
    public bool AlreadyOpened =>
        GameManager.DataManager.StoreData.BeforeOpenedAccessory(StoreProduct.AccessoryType, StoreProduct.id) || StoreProduct.DefaultOpened;

    /// <summary>Gives the item its entry and binds its press.</summary>
    public void SetProduct(StoreProduct product)
    {
        StoreProduct = product;
        isProgress = product.isProgress;
        var button = SceneObject.GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        button.OnClick.RemoveListener(OnPress);
        button.OnClick.AddListener(OnPress);

        if (textName is not null)
        {
            LocalizedText.ShowContent(textName, product.name);
        }

        if (itemPicture is not null)
        {
            itemPicture.Initialize(GameManager);
            itemPicture.Show(product);
        }

        UpdateStoreAccesory();
    }

    protected override void OnEnable()
    {
        if (StoreProduct is null || GameManager is null)
        {
            return;
        }

        Subscribe(true);
        UpdateStoreAccesory();
    }

    protected override void OnDisable() => Subscribe(false);

    protected override void OnDestroy() => Subscribe(false);

    public void UpdateStoreAccesory()
    {
        if (StoreProduct is null)
        {
            return;
        }

        ControlLevel();
        UpdateBackImage();
        UpdateValues();
    }

    /// <summary>A level-locked item opens in memory once the stored level reaches it.</summary>
    public void ControlLevel()
    {
        if (!AlreadyOpened && StoreRules.LevelReached(StoreProduct.NeedLevel, Prefs.LevelExp))
        {
            StoreProduct.DefaultOpened = true;
        }
    }

    public void UpdateBackImage()
    {
        objectBuyWCurrency?.SetActive(false);
        objectBuyWRewarded?.SetActive(false);
        objectBuyWDiamond?.SetActive(false);
        lockedImage?.SetActive(false);
        levelNeeded?.SetActive(false);
        UpdateSelected();
        if (AlreadyOpened)
        {
            return;
        }

        switch (StoreRules.PriceGroup(StoreProduct))
        {
            case StoreBuyType.Diamond: objectBuyWDiamond?.SetActive(true); break;
            case StoreBuyType.Rewarded: objectBuyWRewarded?.SetActive(true); break;
            case StoreBuyType.Coim: objectBuyWCurrency?.SetActive(true); break;
            default: levelNeeded?.SetActive(StoreProduct.NeedLevel > 0); break;
        }

        lockedImage?.SetActive(true);
        UpdateAffordable();
    }

    public void UpdateValues()
    {
        if (imageBackCurrency is not null)
        {
            imageBackCurrency.Sprite = StoreProduct.Sprite;
            imageBackCurrency.Color = StoreProduct.Tint;
        }

        if (textLevel is not null)
        {
            LocalizedText.Show(textLevel, "store.level", "level", StoreProduct.NeedLevel.ToString(CultureInfo.InvariantCulture));
        }

        AmountText.Show(textNeedMoney, StoreProduct.price);
        AmountText.Show(textDiamondMoney, StoreProduct.price);
        if (textRVCount is not null)
        {
            int remaining = GameManager.DataManager.StoreData.GetRemainRVCount(StoreProduct.AccessoryType, StoreProduct.id, StoreProduct.price);
            textRVCount.Value = (StoreProduct.price - remaining).ToString(CultureInfo.InvariantCulture) + "/" + StoreProduct.price.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The press: an opened item is put on, otherwise it is bought by its buy type.</summary>
    public void OnPress()
    {
        if (StoreProduct is null)
        {
            return;
        }

        if (AlreadyOpened)
        {
            UseThisItem();
            return;
        }

        switch (StoreProduct.BuyType)
        {
            case StoreBuyType.Diamond: BuyWithDiamond(); break;
            case StoreBuyType.Rewarded: BuyWRewarded(); break;
            case StoreBuyType.Coim when !isProgress: BuyWithCoin(); break;
            default: break;
        }
    }

    public void BuyWithCoin()
    {
        if (Prefs.Money < StoreProduct.price)
        {
            return;
        }

        Prefs.AddMoney(-StoreProduct.price);
        Bought();
    }

    public void BuyWithDiamond()
    {
        if (Prefs.Diamond < StoreProduct.price)
        {
            return;
        }

        Prefs.AddDiamond(-StoreProduct.price);
        Bought();
    }

    public void BuyWRewarded()
    {
        // The gate answers nothing when no video can play; the item says so instead of staying silent.
        if (Host.GetService<IRewardedVideoService>() is not { IsRewardedVideoReady: true })
        {
            ShowNoVideo();
        }

        GameManager.AdManager.ShowRewarded(RewardedCompleted, true, null);
        if (StoreRules.RewardedEvent(StoreProduct.AccessoryType) is { } name)
        {
            AnalyticsLogSender.LogSend(name);
        }
    }

    /// <summary>One watched video: the counter goes down; the last one opens the item and puts it on.</summary>
    public void RewardedCompleted()
    {
        var record = GameManager.DataManager.StoreData;
        int remaining = record.GetRemainRVCount(StoreProduct.AccessoryType, StoreProduct.id, StoreProduct.price) - 1;
        // The count is stored before the item opens, so the one save of the purchase holds both.
        record.SetRemainRVCount(StoreProduct.AccessoryType, StoreProduct.id, remaining);
        if (remaining <= 0)
        {
            Bought();
        }
        else
        {
            Prefs.Store.Save();
        }

        UpdateValues();
    }

    /// <summary>Puts the item on: its callbacks, the record (saved, announced), a pulse, the opened look.</summary>
    public void UseThisItem()
    {
        for (int i = 0; i < Action.Count; i++)
        {
            Action[i]();
        }

        GameManager.DataManager.StoreData.SaveAccessory(StoreProduct.AccessoryType, StoreProduct.id);
        Pulse();
        UpdateBackImage();
    }

    public void UpdatePunchBag(int value)
    {
        _ = value;
        Prefs.Punch_Bag = StoreProduct.id;
    }

    public void SpecialMove(int value)
    {
        _ = value;
        Prefs.SetIntData(PrefsValue.SPECIAL_MOVE, StoreProduct.id);
    }

    /// <summary>Shows or hides the price locks by what the balance can pay now.</summary>
    public void UpdateAffordable()
    {
        bool money = Prefs.Money >= StoreProduct.price;
        bool diamonds = Prefs.Diamond >= StoreProduct.price;
        currencyShortLock?.SetActive(!money);
        diamondShortLock?.SetActive(!diamonds);
        if (textNeedMoney is not null)
        {
            textNeedMoney.Color = money ? Affordable : Unaffordable;
        }

        if (textDiamondMoney is not null)
        {
            textDiamondMoney.Color = diamonds ? Affordable : Unaffordable;
        }
    }

    private void Bought()
    {
        // The opened mark goes in before the purchase's save, so balance, record and mark are stored together.
        Prefs.SetIntData(StoreData.OpenedKey(StoreProduct.AccessoryType, StoreProduct.id), 1);
        GameManager.StoreManager.RewardAnim?.ShowAnim(StoreProduct, itemPicture);
        UseThisItem();
    }

    private void Pulse()
    {
        Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
        Transform.ScaleTo(PULSE_SCALE, PULSE_SECONDS).Then().ScaleTo(System.Numerics.Vector3.One, PULSE_SECONDS);
    }

    private void ShowNoVideo()
    {
        if (noVideoNote is null)
        {
            return;
        }

        noVideoNote.SetActive(true);
        Host.Tweens.DelayedCall(NOTE_SECONDS, () => noVideoNote.SetActive(false)).SetUpdate(true).SetTarget(noVideoNote);
    }

    private void UpdateSelected()
    {
        if (selectedMark is null)
        {
            return;
        }

        selectedMark.SetActive(IsWorn());
    }

    private bool IsWorn() => StoreProduct.AccessoryType switch
    {
        AccessoryTypes.PunchBag => Prefs.Punch_Bag == StoreProduct.id,
        AccessoryTypes.SpecialMove => Prefs.GetIntData(PrefsValue.SPECIAL_MOVE) == StoreProduct.id,
        _ => AccessoryRules.ShownId(GameManager.DataManager.StoreData.GetData(StoreProduct.AccessoryType), StoreProduct.AccessoryType, GameManager.StoreManager) == StoreProduct.id,
    };

    private void Subscribe(bool on)
    {
        if (on)
        {
            mStoreEvents.On(GameManager, StoreEventsTable);
        }
        else
        {
            mStoreEvents.Off();
        }
    }

    // The (event, handler) rows of the hub, made once per component.
    private HubHandler[] StoreEventsTable => mStoreEventsTable ??=
        [
            HubEvents.MoneyChanged.With(OnBalanceChanged),
            HubEvents.DiamondChanged.With(OnBalanceChanged),
            StoreHubEvents.StoreUpdated.With(UpdateBackImage),
        ];

    private void OnBalanceChanged()
    {
        if (StoreProduct is not null && !AlreadyOpened)
        {
            UpdateAffordable();
        }
    }
}
