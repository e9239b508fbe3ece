namespace Ringside.Desktop.App;

/// <summary>
/// Opening the window a few times before giving up. A busy X server now and then refuses a connection that
/// the next attempt gets (under Xvfb at a load of 40, 79 of 3,000 plain XOpenDisplay calls failed), and
/// raylib then has no window at all; a display that is really gone fails every attempt.
/// </summary>
internal static class DisplayRetry
{
    public const int Attempts = 4;

    /// <summary>Runs <paramref name="open"/> until it answers true, at most <see cref="Attempts"/> times, pausing longer after each failure.</summary>
    public static bool Try(Func<bool> open, Action<TimeSpan>? pause = null)
    {
        pause ??= Thread.Sleep;
        for (int attempt = 1; ; attempt++)
        {
            if (open())
            {
                return true;
            }

            if (attempt == Attempts)
            {
                return false;
            }

            pause(TimeSpan.FromMilliseconds(40 * attempt));
        }
    }
}
