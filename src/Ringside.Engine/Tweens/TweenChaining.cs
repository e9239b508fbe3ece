namespace Ringside.Engine.Tweens;

/// <summary>
/// Reads a chain of tweens as a sentence: <c>bar.FillTo(1f, 0.2f).Then(bar.FadeTo(0f, 0.5f).SetDelay(2f))</c>.
/// </summary>
public static class TweenChaining
{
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
