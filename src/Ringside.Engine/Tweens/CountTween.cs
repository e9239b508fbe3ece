namespace Ringside.Engine.Tweens;

/// <summary>Counts an integer from one value to another, reporting only when the shown number changes.</summary>
internal sealed class CountTween : Tween
{
    private readonly int _from;
    private readonly int _to;
    private readonly Action<int> _onValue;
    private int _last;

    public CountTween(TweenRunner runner, int from, int to, float duration, Action<int> onValue)
        : base(runner, duration, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        _from = from;
        _to = to;
        _onValue = onValue;
        _last = from;
    }

    private protected override void Render(double loopTime)
    {
        float t = Duration > 0f ? (float)(loopTime / Duration) : 1f;
        if (IsBackwardLoop)
        {
            t = 1f - t;
        }

        // Truncating toward the start keeps the final number back until the count has really finished;
        // overshooting eases are held inside the range.
        float eased = Math.Clamp(EaseFunctions.Evaluate(Ease, t), 0f, 1f);
        int value = (int)(_from + (long)(((long)_to - _from) * (double)eased));
        if (t >= 1f)
        {
            value = _to;
        }

        if (value != _last)
        {
            _last = value;
            _onValue(value);
        }
    }
}
