using System.Globalization;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Offers;
using Ringside.Game.Training;

namespace Ringside.Game.Store;

/// <summary>
/// The reward pop-up: an amount of money and of diamonds ("x" and the number), or the picture of a bought
/// item. It fades in, waits and fades out with a collect effect on each item it showed; amounts that stay
/// until closed can be doubled with a rewarded video. Callers credit the reward themselves: the pop-up only
/// shows it, and the double offer credits the same amounts once more. Every wait and fade runs on real
/// time, so it plays while the game's clock is stopped.
/// </summary>
public class RewardAnim : MyBehaviour, IRewardPopup
{
    /// <summary>Seconds of every fade.</summary>
    public const float FADE_TIME = 0.4f;

    /// <summary>Seconds a self-closing pop-up stays before it fades out.</summary>
    public const float AUTO_HIDE_TIME = 2.5f;

    /// <summary>Seconds the collect effects stay after the fade-out.</summary>
    public const float EFFECT_TIME = 2f;

    /// <summary>The shown or hidden panel; it carries the transparency group.</summary>
    public SceneObject panel = null!;

    /// <summary>The panel's transparency group.</summary>
    public CanvasGroup group = null!;

    public Text textMoney = null!;
    public Text textBelt = null!;

    /// <summary>The first item: a money icon, or the bought item's picture.</summary>
    public SceneObject moneyObject = null!;

    /// <summary>The picture of the first item.</summary>
    public Image moneyImage = null!;

    /// <summary>
    /// Where a bought item's model shows, over the first item in place of its picture (none in scenes without
    /// one); its object, backdrop and all, is shown only with a model.
    /// </summary>
    public ModelPicture? itemPicture;

    /// <summary>Width ÷ height of <see cref="itemPicture"/>, for framing.</summary>
    public float itemAspect = 1f;

    /// <summary>The second item; it carries the diamond count.</summary>
    public SceneObject beltObject = null!;

    public UiBurst moneyCollectEffect = null!;
    public UiBurst beltCollectEffect = null!;

    /// <summary>The double and close buttons, shown only for amounts that stay until closed.</summary>
    public SceneObject buttons = null!;

    public int mCountMoney;
    public int mCountBelt;

    private Sprite? moneySprite;
    private Color moneyTint = Color.White;
    private SceneObject? mItemModel;

    /// <summary>True while the panel is shown (fading in, shown or fading out).</summary>
    public bool IsShown => panel.ActiveSelf;

    /// <summary>Presents amounts; with <paramref name="autoHide"/> it closes itself after 2.5 s.</summary>
    public void ShowAnim(int countMoney, int countBelt, bool autoHide)
    {
        FadeIn();
        ShowIcon();
        moneyImage.Sprite = moneySprite;
        moneyImage.Color = moneyTint;
        textMoney.SceneObject.SetActive(true);
        buttons.SetActive(!autoHide);
        if (countMoney > 0)
        {
            moneyObject.SetActive(true);
            AmountText.Show(textMoney, countMoney, prefix: "x");
        }

        if (countBelt > 0)
        {
            beltObject.SetActive(true);
            textBelt.Value = "x" + countBelt.ToString(CultureInfo.InvariantCulture);
        }

        if (autoHide)
        {
            After(AUTO_HIDE_TIME, () => HideAnim(true));
        }

        mCountMoney = countMoney;
        mCountBelt = countBelt;
    }

    /// <summary>Presents a bought item's picture for 2.5 s; it closes without collect effects.</summary>
    public void ShowAnim(Sprite product, Color tint)
    {
        FadeIn();
        ShowIcon();
        moneyImage.Sprite = product;
        moneyImage.Color = tint;

        // The amount label belongs to amounts: an item's picture shows without the last amount beside it.
        textMoney.SceneObject.SetActive(false);
        buttons.SetActive(false);
        moneyObject.SetActive(true);
        After(AUTO_HIDE_TIME, () => HideAnim(false));
    }

    /// <summary>
    /// Presents a bought item for 2.5 s: its own model as its store picture shows it, or its catalogue icon
    /// when there is no picture to take the model from.
    /// </summary>
    public void ShowAnim(StoreProduct product, ItemPicture? from)
    {
        ShowAnim(product.Sprite, product.Tint);
        if (itemPicture is null || from is null)
        {
            return;
        }

        mItemModel?.Destroy();
        mItemModel = from.BuildModel(itemPicture.SceneObject, itemAspect);
        if (mItemModel is null)
        {
            return;
        }

        itemPicture.Model = mItemModel;
        itemPicture.SceneObject.SetActive(true);
        moneyImage.Enabled = false;
    }

    /// <summary>Closes the panel, with the collect effect of each shown item when <paramref name="playAnim"/>.</summary>
    public void HideAnim(bool playAnim)
    {
        if (playAnim)
        {
            PlayIfShown(moneyCollectEffect, moneyObject);
            PlayIfShown(beltCollectEffect, beltObject);
        }

        // A press while it fades out would only restart the fade.
        group.Interactable = false;
        Fade(0f).OnComplete(() =>
        {
            moneyObject.SetActive(false);
            beltObject.SetActive(false);
            panel.SetActive(false);
            After(EFFECT_TIME, HideEffects);
        });
    }

    /// <summary>The double video was watched: the shown amounts once more, then close.</summary>
    public void Get2X()
    {
        Prefs.AddMoney(mCountMoney);
        if (mCountBelt > 0)
        {
            Prefs.AddDiamond(mCountBelt);
        }

        HideAnim(true);
    }

    /// <summary>The close button; also what a video that failed to play leads to.</summary>
    public void Close() => HideAnim(true);

    /// <summary>The double button: asks for a forced video; without one nothing happens and the panel stays.</summary>
    public void ShowRewardedForDouble() => GameManager.AdManager.ShowRewarded(Get2X, true, Close);

    protected override void Awake()
    {
        moneySprite = moneyImage.Sprite;
        moneyTint = moneyImage.Color;
        moneyCollectEffect.UseRealTime = true;
        beltCollectEffect.UseRealTime = true;
    }

    protected override void OnDestroy() => Host.Tweens.Kill(this);

    private void ShowIcon()
    {
        moneyImage.Enabled = true;
        itemPicture?.SceneObject.SetActive(false);
    }

    private void FadeIn()
    {
        panel.SetActive(true);
        group.Interactable = true;
        Fade(1f);
    }

    // The last fade wins: a new fade replaces a running one, together with its completion.
    private Tween Fade(float alpha)
    {
        Host.Tweens.Kill(group);
        return group.FadeTo(alpha, FADE_TIME).SetUpdate(true);
    }

    private void After(float seconds, Action action) =>
        Host.Tweens.After(seconds, action, this, realTime: true);

    private static void PlayIfShown(UiBurst effect, SceneObject item)
    {
        if (item.ActiveSelf)
        {
            effect.SceneObject.SetActive(true);
            if (item.GetComponent<RectTransform>() is { } rect)
            {
                effect.MoveTo(rect.GetLayoutRect().Center);
            }

            effect.Play();
        }
    }

    private void HideEffects()
    {
        moneyCollectEffect.SceneObject.SetActive(false);
        beltCollectEffect.SceneObject.SetActive(false);
    }
}
