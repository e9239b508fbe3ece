using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The floating income number above the bag: at each training hit it restarts its rise-and-fade with the
/// hit's income, so a fast series of hits replays one number instead of stacking several. The "+N" texts
/// are made once per amount. A tap too tired to earn replays it as a dimmed "+0".
/// </summary>
public class MoneyEffect : MyBehaviour
{
    public const float DURATION = 0.8f;

    public const string NOTHING_EARNED = "+0";

    public WorldText? text;

    /// <summary>Colour of the "+0" of a tired tap: a dull grey, so it reads as nothing earned.</summary>
    public Color nothingColor = new(0.72f, 0.68f, 0.66f);

    /// <summary>How far the number rises, in world units.</summary>
    public float rise = 0.55f;

    // The number holds its alpha for the first 55 % of the rise, then fades out linearly.
    private const float FadeFrom = 0.55f;
    private const float OutlineAlpha = 0.85f;

    private static readonly Func<MoneyEffect, float> GetAlpha = static e => e._alpha;
    private static readonly Action<MoneyEffect, float> SetAlpha = static (e, a) => e.ApplyAlpha(a);

    private readonly Dictionary<int, string> _texts = new(8);
    private NumberFormat _textsFormat;
    private Vector3 _restPosition;
    private float _alpha = 1f;
    private Color _earnedColor;
    private Tween? _rise;
    private Action? _hide;

    /// <summary>True while the number is rising.</summary>
    public bool IsPlaying => _rise is { IsActive: true };

    protected override void Start()
    {
        if (text is not null)
        {
            _restPosition = text.Transform.LocalPosition;
            _earnedColor = text.Color;
            text.SceneObject.SetActive(false);
            // The rise's and the fade's tween objects are made now, so the first blow allocates nothing.
            text.Transform.LocalMoveTo(_restPosition, DURATION).Kill();
            Host.Tweens.To(this, GetAlpha, SetAlpha, _alpha, DURATION).Kill();
        }

        GameManager.OnMoneyEffectPlayed += PlayMoneyAnimation;
        GameManager.OnTiredBlow += PlayNothingEarned;
    }

    protected override void OnDestroy()
    {
        GameManager.OnMoneyEffectPlayed -= PlayMoneyAnimation;
        GameManager.OnTiredBlow -= PlayNothingEarned;
    }

    /// <summary>Plays the rise from its start with <paramref name="money"/> as "+N".</summary>
    public void PlayMoneyAnimation(int money) => Rise(TextFor(money), _earnedColor);

    /// <summary>Plays the rise as a dimmed "+0": the tap was too tired to earn.</summary>
    public void PlayNothingEarned() => Rise(NOTHING_EARNED, nothingColor);

    private void Rise(string label, Color color)
    {
        if (text is null)
        {
            return;
        }

        text.Text = label;
        text.Color = color;
        text.SceneObject.SetActive(true);
        text.Transform.LocalPosition = _restPosition;
        ApplyAlpha(1f);
        _hide ??= Hide;
        _rise = text.Transform.LocalMoveTo(_restPosition + new Vector3(0f, rise, 0f), DURATION).SetEase(Ease.OutQuad).OnComplete(_hide);
        Host.Tweens.To(this, GetAlpha, SetAlpha, 0f, DURATION * (1f - FadeFrom)).SetDelay(DURATION * FadeFrom).SetEase(Ease.Linear);
    }

    /// <summary>The label of an amount, made once.</summary>
    public string TextFor(int money)
    {
        if (Prefs.NumberFormat != _textsFormat)
        {
            _texts.Clear();
            _textsFormat = Prefs.NumberFormat;
        }

        if (!_texts.TryGetValue(money, out string? label))
        {
            label = "+" + AmountText.Text(money, AmountKind.Whole);
            _texts[money] = label;
        }

        return label;
    }

    private void ApplyAlpha(float alpha)
    {
        _alpha = alpha;
        var label = text!;
        label.Color = label.Color.WithAlpha(alpha);
        label.OutlineColor = label.OutlineColor.WithAlpha(OutlineAlpha * alpha);
    }

    private void Hide() => text?.SceneObject.SetActive(false);
}
