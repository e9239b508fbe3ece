namespace Ringside.Engine.Tweens;

/// <summary>
/// Reads a chain of tweens as a sentence: <c>bar.FillTo(1f, 0.2f).Then().Delay(2f).FadeTo(0f, 0.5f).OnComplete(done)</c>,
/// or with a prepared tween, <c>bar.FillTo(1f, 0.2f).Then(bar.FadeTo(0f, 0.5f).SetDelay(2f))</c>.
/// </summary>
public static class TweenChaining
{
    /// <summary>
    /// The point where <paramref name="tween"/> (delay and every loop) ends: steps made from it follow on, on the
    /// same target and clock. Set the tween's delay and loops before calling this.
    /// </summary>
    public static TweenChain Then(this Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        float total = tween.TotalDuration;
        if (float.IsInfinity(total))
        {
            throw new InvalidOperationException("Nothing can follow a tween that loops forever.");
        }

        if (tween.ChainId == 0)
        {
            tween.ChainId = tween.Runner.NextChainId();
        }

        return new TweenChain(tween.Runner, tween.Target, tween.ChainId, tween.Delay + total, tween.IsRealTime);
    }

    /// <summary>
    /// Plays <paramref name="next"/> after <paramref name="first"/>. A sequence grows by appending; any other
    /// tween is wrapped with <paramref name="next"/> in a new sequence. Returns the sequence, so calls chain on.
    /// </summary>
    public static Sequence Then(this Tween first, Tween next)
    {
        ArgumentNullException.ThrowIfNull(first);
        if (first is Sequence sequence)
        {
            return sequence.Append(next);
        }

        return first.Runner.Sequence().Append(first).Append(next);
    }
}
