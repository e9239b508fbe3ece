using System.Numerics;
using Ringside.Engine.Hosting;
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
public class FlyingRV : RVObject, IInitiliaze<RVController>
{
    /// <summary>The screen's height in layout units; heights below are measured up from the bottom in these units.</summary>
    public const float height = 300f;

    /// <summary>Seconds of one crossing.</summary>
    public const float FLIGHT_TIME = 12f;

    /// <summary>Seconds since it started flying; shared by every flying offer.</summary>
    public static float passedTime;

    /// <summary>Seconds before it may come; shared by every flying offer, 0 at program start.</summary>
    public static float time;

    /// <summary>Half the screen's width in canvas units, measured when the offer starts.</summary>
    public float width;

    /// <summary>The longest flight; also the cut wait after an offer that was not watched.</summary>
    public float destroyTime = 30f;

    /// <summary>The band of heights it flies in (layout units from the bottom).</summary>
    public float minHeight = 200f;
    public float maxHeight = 270f;

    /// <summary>The wait restored after each flight.</summary>
    public float maxTime = 60f;

    /// <summary>The icon's place on screen (anchored at the top centre).</summary>
    public RectTransform RectTransform = null!;

    /// <summary>The icon's parent, which rises and falls while it flies.</summary>
    public RectTransform Bob = null!;

    /// <summary>The icon's picture and the shine behind it.</summary>
    public SceneObject Picture = null!;
    public Image ImageSunShine = null!;

    /// <summary>The press on the icon.</summary>
    public Button Button = null!;

    public Sprite? rewardProduct;
    public string rewardText = string.Empty;
    public string rewardTitle = string.Empty;

    /// <summary>Sparks shown while flying.</summary>
    public SceneObject? effectSpark;

    public RVController RVController = null!;

    /// <summary>It has come and is flying.</summary>
    public bool alreadyMoving;

    /// <summary>This flight is over.</summary>
    public bool alreadyClosed;

    /// <summary>The video of this flight was watched.</summary>
    public bool closeDefault;

    private float canvasHeight = 1280f;

    static FlyingRV() => ProgramState.Register(() =>
    {
        passedTime = 0f;
        time = 0f;
    });

    public void Initialize(RVController entity) => RVController = entity;

    public void ShowSpeed()
    {
        if (destroyTime < time)
        {
            time = destroyTime;
        }
    }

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

        passedTime = 0f;
        time = maxTime;
        alreadyMoving = false;
        Host.Tweens.Kill(RectTransform);
        SetPictures(false);
        effectSpark?.SetActive(false);
        RVController.hasWatchedBeforeRV = closeDefault;
        closeDefault = false;
        alreadyClosed = true;
        RVController.GoNext();
    }

    protected override void Awake()
    {
        Button.OnClick.AddListener(OnPointerDown);
        MeasureScreen();
        SetPictures(false);
    }

    protected override void OnEnable()
    {
        alreadyClosed = false;
        if (!RVController.hasWatchedBeforeRV)
        {
            ShowSpeed();
        }
    }

    protected override void OnDisable()
    {
        ImageSunShine.Enabled = false;
        effectSpark?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        if (alreadyMoving)
        {
            passedTime += Clock.DeltaTime;
            if (passedTime >= destroyTime)
            {
                Close();
            }

            return;
        }

        time -= Clock.DeltaTime;
        if (time <= 0f && GameManager.AdManager.IsRewardedReady)
        {
            Come();
        }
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
