using System.Globalization;
using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Engine.Tweens;
using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The floating income number above the bag: at each training hit it restarts its rise-and-fade with the
/// hit's income, so a fast series of hits replays one number instead of stacking several. The "+N" texts
/// are made once per amount.
/// </summary>
public class MoneyEffect : MyBehaviour
{
    public const float DURATION = 0.8f;

    public WorldText? text;

    /// <summary>How far the number rises, in world units.</summary>
    public float rise = 0.55f;

    // The number holds its alpha for the first 55 % of the rise, then fades out linearly.
    private const float FadeFrom = 0.55f;
    private const float OutlineAlpha = 0.85f;

    private static readonly Func<MoneyEffect, float> GetAlpha = static e => e._alpha;
    private static readonly Action<MoneyEffect, float> SetAlpha = static (e, a) => e.ApplyAlpha(a);

    private readonly Dictionary<int, string> _texts = [];
    private Vector3 _restPosition;
    private float _alpha = 1f;
    private Tween? _rise;
    private Action? _hide;

    /// <summary>True while the number is rising.</summary>
    public bool IsPlaying => _rise is { IsActive: true };

    protected override void Start()
    {
        if (text is not null)
        {
            _restPosition = text.Transform.LocalPosition;
            text.SceneObject.SetActive(false);
        }

        GameManager.OnMoneyEffectPlayed += PlayMoneyAnimation;
    }

    protected override void OnDestroy()
    {
        GameManager.OnMoneyEffectPlayed -= PlayMoneyAnimation;
    }

    /// <summary>Plays the rise from its start with <paramref name="money"/> as "+N".</summary>
    public void PlayMoneyAnimation(int money)
    {
        if (text is null)
        {
            return;
        }

        text.Text = TextFor(money);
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
        if (!_texts.TryGetValue(money, out string? label))
        {
            label = "+" + money.ToString(CultureInfo.InvariantCulture);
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
