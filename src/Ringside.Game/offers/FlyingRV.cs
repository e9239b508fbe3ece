using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Meta;

namespace Ringside.Game.Offers;

/// <summary>
/// The flying offer: a golden-bag icon that crosses the screen back and forth when its wait is over and a
/// video is ready for offers. Pressed, it offers 60 s of the golden bag for a video. It leaves (only its
/// pictures go) when watched, refused, closed, failed, or 30 s after it started flying.
/// </summary>
public class FlyingRV : RVOffer
{
    /// <summary>The screen's height in layout units; heights below are measured up from the bottom in these units.</summary>
    public const float height = 300f;

    /// <summary>Seconds of one crossing.</summary>
    public const float FLIGHT_TIME = 12f;

    /// <summary>Seconds since it started flying; shared by every flying offer.</summary>
    public static float passedTime
    {
        get => OfferTimes.OfRun.Flying.passedTime;
        set => OfferTimes.OfRun.Flying.passedTime = value;
    }

    /// <summary>Seconds before it may come; shared by every flying offer, 0 at program start.</summary>
    public static float time
    {
        get => OfferTimes.OfRun.Flying.time;
        set => OfferTimes.OfRun.Flying.time = value;
    }

    /// <summary>Half the screen's width in canvas units, measured when the offer starts.</summary>
    public float width;

    /// <summary>The band of heights it flies in (layout units from the bottom).</summary>
    public float minHeight = 200f;
    public float maxHeight = 270f;

    /// <summary>The icon's place on screen (anchored at the top centre).</summary>
    public RectTransform RectTransform = null!;

    /// <summary>The icon's parent, which rises and falls while it flies.</summary>
    public RectTransform Bob = null!;

    /// <summary>The icon's picture and the shine behind it.</summary>
    public SceneObject Picture = null!;
    public Image ImageSunShine = null!;

    /// <summary>The press on the icon.</summary>
    public Button Button = null!;

    /// <summary>Sparks shown while flying.</summary>
    public SceneObject? effectSpark;

    private float canvasHeight = 1280f;

    /// <summary>A flight waits a minute after the last one by default.</summary>
    public FlyingRV() => maxTime = 60f;

    protected override OfferWait Own => Host.Run().Part<OfferTimes>().Flying;

    /// <summary>A press on the icon: it stops and the reward panel opens; its flight timer runs on.</summary>
    public void OnPointerDown()
    {
        Host.Tweens.Kill(RectTransform);
        SetPictures(false);
        GameManager.RewardProductPanel.ShowRewardMenu(UseRewarded, rewardProduct, rewardText, rewardTitle, Close, null, true);
    }

    public override void OpenImmediatly() => OnPointerDown();

    /// <summary>The video was watched: the golden bag starts and the icon leaves.</summary>
    public void UseRewarded()
    {
        closeDefault = true;
        GameManager.GoldenPunchBagGet();
        Close();
        AnalyticsLogSender.LogSend("RV_flying");
    }

    /// <summary>The icon leaves, reporting whether its video was watched.</summary>
    public void Close()
    {
        if (alreadyClosed)
        {
            return;
        }

        RestartWait();
        alreadyMoving = false;
        Host.Tweens.Kill(RectTransform);
        SetPictures(false);
        effectSpark?.SetActive(false);
        ReportWatched();
        alreadyClosed = true;
        RVController.GoNext();
    }

    protected override void Awake()
    {
        Button.OnClick.AddListener(OnPointerDown);
        MeasureScreen();
        SetPictures(false);
    }

    protected override void OnDisable()
    {
        ImageSunShine.Enabled = false;
        effectSpark?.SetActive(false);
    }

    /// <summary>Comes now: the icon enters at the left edge and starts flying.</summary>
    public void Come()
    {
        MeasureScreen();
        float half = RectTransform.SizeDelta.X * 0.5f;
        RectTransform.AnchoredPosition = new Vector2(-(width - half), HeightToCanvas(RandomHeight()));
        SetPictures(true);
        effectSpark?.SetActive(true);
        Fly();
    }

    protected override void ComeIn() => Come();

    protected override void StayRanOut() => Close();

    private void Fly()
    {
        alreadyMoving = true;
        var to = new Vector2(-RectTransform.AnchoredPosition.X, HeightToCanvas(RandomHeight()));
        RectTransform.AnchorMoveTo(to, FLIGHT_TIME).SetEase(Ease.Linear).OnComplete(Fly);
        var rest = Bob.AnchoredPosition;
        Host.Tweens.To(() => Bob.AnchoredPosition, p => Bob.AnchoredPosition = p, rest - new Vector2(0f, 0.03f * canvasHeight / 3f), 2f)
            .SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo).SetTarget(Bob);
    }

    private float RandomHeight() => minHeight + ((float)Host.Random.NextDouble() * (maxHeight - minHeight));

    // The band is measured up from the bottom in layout units; the canvas measures down from the top.
    private float HeightToCanvas(float h) => canvasHeight * (1f - (h / height));

    private void MeasureScreen()
    {
        var screen = Bob.GetCanvasRect();
        if (screen.Width > 0f && screen.Height > 0f)
        {
            width = screen.Width * 0.5f;
            canvasHeight = screen.Height;
        }
    }

    private void SetPictures(bool shown)
    {
        Picture.SetActive(shown);
        ImageSunShine.Enabled = shown;
        Button.Enabled = shown;
    }
}
