using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The currency shop: a pop-up that pauses the game and offers a free money pack and a free diamond pack
/// (a video each, once a day) and three money packs for diamonds, sized by the tuning values and the league.
/// </summary>
public class CurrencyShopManager : MyBehaviour
{
    /// <summary>Drawing order of the shop's layer while open.</summary>
    public const int OPEN_ORDER = 50;

    public CurrencyProduct? battlePackRV;
    public CurrencyProduct? softPack1;
    public CurrencyProduct? softPack2;
    public CurrencyProduct? softPack3;
    public CurrencyProduct? softPackRV;

    public string[] values_iapbattle_pack = [];
    public string[] values_iapcash_pack = [];
    public string[] valuesscale_iapcash_pack = [];
    public string[] prices_iapcash_pack = [];

    /// <summary>When false the shop never opens.</summary>
    public bool isActive = true;

    /// <summary>The shop's root object.</summary>
    public SceneObject? CurrenyShop;

    /// <summary>The shop's drawing layer.</summary>
    public Canvas? Canvas;

    /// <summary>The reward pop-up the packs show what they pay with.</summary>
    public IRewardPopup? RewardAnim;

    /// <summary>True while the shop is open.</summary>
    public bool IsOpen => CurrenyShop is { ActiveSelf: true };

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        foreach (var pack in Packs())
        {
            pack.Initialize(entity);
            pack.Shop = this;
        }
    }

    public void OpenCurrenyShop()
    {
        if (!isActive || CurrenyShop is null)
        {
            return;
        }

        GetRemoteValues();
        CurrenyShop.SetActive(true);
        Clock.TimeScale = 0f;
        SetOrder(OPEN_ORDER);
        SoundManager.Instance?.PlayUIClick();
    }

    public void CloseCurrenyShop()
    {
        CurrenyShop?.SetActive(false);
        Clock.TimeScale = 1f;
        SetOrder(0);
        SoundManager.Instance?.PlayUIClick();
    }

    protected override void Start() => Host.Input.KeyPressed += KeyPressed;

    protected override void OnDestroy() => Host.Input.KeyPressed -= KeyPressed;

    /// <summary>Reads the tuning lists into the packs.</summary>
    public void GetRemoteValues()
    {
        values_iapbattle_pack = RemoteConfigValues.str_iap_battlepointpacks_values.Split(',');
        values_iapcash_pack = RemoteConfigValues.str_iap_cashofferspacks_values.Split(',');
        valuesscale_iapcash_pack = RemoteConfigValues.str_iap_cashofferspacks_scale_perLeague.Split(',');
        prices_iapcash_pack = RemoteConfigValues.str_iap_cashofferspacks_prices.Split(',');

        if (battlePackRV is not null)
        {
            battlePackRV.diamondCount = PackTuning.FreeDiamonds(RemoteConfigValues.str_iap_battlepointpacks_values);
            battlePackRV.UpdateText();
        }

        int scale = PackTuning.Scale(RemoteConfigValues.str_iap_cashofferspacks_scale_perLeague, Prefs.League);
        SetMoneyPack(softPackRV, scale, 0);
        SetMoneyPack(softPack1, scale, 1);
        SetMoneyPack(softPack2, scale, 2);
        SetMoneyPack(softPack3, scale, 3);
    }

    /// <summary>Shows the reward pop-up with the amounts, hiding by itself.</summary>
    public void OpenRewardAnim(int countMoney, int countBelt) => RewardAnim?.ShowAnim(countMoney, countBelt, true);

    private static void SetMoneyPack(CurrencyProduct? pack, int scale, int index)
    {
        if (pack is null)
        {
            return;
        }

        pack.moneyCount = PackTuning.Money(RemoteConfigValues.str_iap_cashofferspacks_values, scale, index);
        pack.UpdateText(PackTuning.Price(RemoteConfigValues.str_iap_cashofferspacks_prices, index));
    }

    private void KeyPressed(Key key)
    {
        if (key == Key.Escape && IsOpen)
        {
            CloseCurrenyShop();
        }
    }

    private void SetOrder(int order)
    {
        if (Canvas is not null)
        {
            Canvas.SortingOrder = order;
        }
    }

    private IEnumerable<CurrencyProduct> Packs()
    {
        CurrencyProduct?[] packs = [battlePackRV, softPackRV, softPack1, softPack2, softPack3];
        foreach (var pack in packs)
        {
            if (pack is not null)
            {
                yield return pack;
            }
        }
    }
}
