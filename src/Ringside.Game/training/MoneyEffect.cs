using System.Globalization;
using System.Numerics;
using Ringside.Engine.Rendering;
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

    private readonly Dictionary<int, string> _texts = [];
    private Vector3 _restPosition;
    private float _age = -1f;

    /// <summary>True while the number is rising.</summary>
    public bool IsPlaying => _age >= 0f;

    protected override void Start()
    {
        if (text is not null)
        {
            _restPosition = text.Transform.LocalPosition;
            text.SceneObject.SetActive(false);
        }

        GameManager.OnMoneyEffectPlayed += PlayMoneyAnimation;
    }

    protected override void Update()
    {
        if (_age < 0f || text is null)
        {
            return;
        }

        _age += Clock.DeltaTime;
        if (_age >= DURATION)
        {
            _age = -1f;
            text.SceneObject.SetActive(false);
            return;
        }

        Pose(_age / DURATION);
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
        _age = 0f;
        Pose(0f);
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

    private void Pose(float t)
    {
        var label = text!;
        float eased = 1f - ((1f - t) * (1f - t));
        label.Transform.LocalPosition = _restPosition + new Vector3(0f, rise * eased, 0f);
        float alpha = t < 0.55f ? 1f : 1f - ((t - 0.55f) / 0.45f);
        label.Color = label.Color.WithAlpha(alpha);
        label.OutlineColor = label.OutlineColor.WithAlpha(0.85f * alpha);
    }
}
