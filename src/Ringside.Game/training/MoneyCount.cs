namespace Ringside.Game.Training;

/// <summary>
/// One count of the money counter from the money of the previous change to the current money, linear
/// over a fixed real-time duration. While it runs the label shows the integer part of the counted value;
/// when it ends the label shows the target in the general text form.
/// </summary>
public sealed class MoneyCount
{
    /// <summary>Seconds of a normal count.</summary>
    public const float TIME_MONEY_UPDATE = 0.3f;

    /// <summary>Seconds of a count on the win panel.</summary>
    public const float TIME_MONEY_UPDATE_WIN = 1.5f;

    private float _elapsed;

    /// <summary>Value the count starts from.</summary>
    public float From { get; private set; }

    /// <summary>Value the count ends on.</summary>
    public float To { get; private set; }

    /// <summary>Seconds the count takes.</summary>
    public float Duration { get; private set; }

    /// <summary>The counted value now.</summary>
    public float Value { get; private set; }

    /// <summary>True while the count has not reached its end.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The duration of a count: 1.5 s once the counter is on the win panel, else 0.3 s.</summary>
    public static float DurationFor(bool onWin) => onWin ? TIME_MONEY_UPDATE_WIN : TIME_MONEY_UPDATE;

    /// <summary>Starts (or restarts) the count.</summary>
    public void Begin(float from, float to, float duration)
    {
        From = from;
        To = to;
        Duration = duration;
        Value = from;
        _elapsed = 0f;
        IsRunning = true;
    }

    /// <summary>Advances by real seconds; returns true on the step that ends the count.</summary>
    public bool Advance(float realSeconds)
    {
        if (!IsRunning)
        {
            return false;
        }

        _elapsed += realSeconds;
        if (Duration <= 0f || _elapsed >= Duration)
        {
            Value = To;
            IsRunning = false;
            return true;
        }

        Value = From + ((To - From) * (_elapsed / Duration));
        return false;
    }

    /// <summary>Integer part of the counted value, what the label shows while counting.</summary>
    public long IntegerValue => (long)MathF.Truncate(Value);

    /// <summary>The label's text: the integer part while running, the target's general text form at the end.</summary>
    public string LabelText() => IsRunning ? Utitilies.IntegerText(Value) : Utitilies.GeneralText(To);
}
