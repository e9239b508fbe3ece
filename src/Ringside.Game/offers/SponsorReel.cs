using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Offers;

/// <summary>
/// The sponsor reel on screen: a card with motion, a jingle, a countdown to the reward and a close button
/// that forfeits it; once the clip has run out the button becomes a skip that collects. The game stands still
/// (time scale 0, music ducked) while it plays and gets back exactly the time scale it had. Everything moves
/// on real time through the engine's tweens, built once per reel, so a playing reel allocates nothing per frame.
/// </summary>
public sealed class SponsorReel : Component
{
    /// <summary>Real seconds the end card waits for the skip before it collects by itself.</summary>
    public const float EndCardSeconds = 5f;

    internal SponsorReelParts Parts = null!;

    private RewardedRequest? _request;
    private Action? _closed;
    private float _savedTimeScale = 1f;

    /// <summary>True from the start of a reel until it closes.</summary>
    public bool IsPlaying => _request is not null;

    /// <summary>True once the clip has run to its end (the reward is earned).</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Whole seconds left on the countdown.</summary>
    public int SecondsLeft { get; private set; }

    /// <summary>Starts a reel of <paramref name="seconds"/> for <paramref name="request"/>; <paramref name="closed"/> runs when it closes.</summary>
    public void Play(RewardedRequest request, float seconds, Action closed)
    {
        _request = request;
        _closed = closed;
        HasEnded = false;
        _savedTimeScale = Clock.TimeScale;
        Clock.TimeScale = 0f;
        SoundManager.Instance?.DuckMusic(true);
        SceneObject.SetActive(true);
        Parts.ShowPlaying();
        StartMotion(seconds);
        Parts.Jingle.Play();
    }

    /// <summary>The close button: before the end it forfeits the reward, after it it collects.</summary>
    public void Close()
    {
        if (HasEnded)
        {
            Finish(watched: true);
        }
        else
        {
            Finish(watched: false);
        }
    }

    protected override void OnDestroy()
    {
        // A reel torn down with the program never pays.
        if (_request is { } request)
        {
            _request = null;
            Clock.TimeScale = _savedTimeScale;
            request.Failed();
        }
    }

    private void StartMotion(float seconds)
    {
        var tweens = Host.Tweens;
        tweens.Kill(this);
        int whole = (int)MathF.Ceiling(seconds);
        SecondsLeft = whole;
        Parts.Countdown.SetNumber(whole);
        Parts.Progress.FillAmount = 0f;
        Parts.Progress.FillTo(1f, seconds).SetEase(Ease.Linear).SetUpdate(true).SetId(this);
        tweens.Count(whole, 0, seconds, ShowSecondsLeft).SetEase(Ease.Linear).SetUpdate(true).SetId(this).OnComplete(EndClip);
        Parts.Card.Transform.LocalScale = new System.Numerics.Vector3(0.96f);
        Parts.Card.Transform.ScaleTo(1.04f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetId(this);
        var emblem = Parts.Emblem.GetComponent<RectTransform>()!;
        emblem.AnchoredPosition = SponsorReelParts.EmblemLow;
        emblem.AnchorMoveTo(SponsorReelParts.EmblemHigh, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetId(this);
        Parts.Glow.LocalScale = new System.Numerics.Vector3(0.94f);
        Parts.Glow.ScaleTo(1.08f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetId(this);

        for (int i = 0; i < Parts.Sparkles.Count; i++)
        {
            var sparkle = Parts.Sparkles[i];
            sparkle.Color = sparkle.Color.WithAlpha(0.15f);
            sparkle.FadeTo(1f, 0.45f + (0.2f * i)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true).SetId(this);
        }
    }

    private void ShowSecondsLeft(int seconds)
    {
        SecondsLeft = seconds;
        Parts.Countdown.SetNumber(seconds);
    }

    private void EndClip()
    {
        HasEnded = true;
        SecondsLeft = 0;
        Parts.ShowEnded();
        Host.Tweens.DelayedCall(EndCardSeconds, CollectIfStillOpen).SetUpdate(true).SetId(this);
    }

    private void CollectIfStillOpen()
    {
        if (IsPlaying && HasEnded)
        {
            Finish(watched: true);
        }
    }

    private void Finish(bool watched)
    {
        if (_request is not { } request)
        {
            return;
        }

        _request = null;
        Host.Tweens.Kill(this);
        Parts.Jingle.Stop();
        SceneObject.SetActive(false);
        Clock.TimeScale = _savedTimeScale;
        SoundManager.Instance?.DuckMusic(false);
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
        if (watched)
        {
            request.Watched();
        }
        else
        {
            request.Failed();
        }
    }
}
