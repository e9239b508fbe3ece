using Ringside.Game.Core;

namespace Ringside.Game.Training;

/// <summary>
/// The tap panel's timing rule: a hit is refused in Wait mode; when no hit came for more than the
/// automatic interval (strictly greater) the panel hits by itself; a mode change restarts the interval.
/// Times are game-clock seconds.
/// </summary>
public sealed class TapTiming
{
    /// <summary>Bar value every hit carries.</summary>
    public const float HIT_VALUE = 0.3f;

    /// <summary>Seconds without a hit before the automatic hit, normally.</summary>
    public const float DEFAULT_AUTOKICK = 5f;

    /// <summary>Bar value of the last hit.</summary>
    public float value;

    /// <summary>Game time of the last hit or of the last restart.</summary>
    public float lastKick;

    /// <summary>Hit type of a bar value: 2 up to 0.2, 1 up to 0.5, else 0.</summary>
    public static int HitTypeFor(float barValue) => barValue <= 0.2f ? 2 : barValue <= 0.5f ? 1 : 0;

    /// <summary>Restarts the idle interval (panel start, any mode change).</summary>
    public void Restart(float now) => lastKick = now;

    /// <summary>
    /// Records one hit at <paramref name="now"/> and gives its hit type; in Wait mode nothing happens and
    /// false is returned.
    /// </summary>
    public bool TryHit(GameMode mode, float now, out int hitType)
    {
        if (mode == GameMode.Wait)
        {
            hitType = -1;
            return false;
        }

        value = HIT_VALUE;
        hitType = HitTypeFor(value);
        lastKick = now;
        return true;
    }

    /// <summary>True when the automatic hit is due: more than the interval passed and the mode is not Wait.</summary>
    public bool IsAutoHitDue(GameMode mode, float now, float timeAutokick) =>
        now - lastKick > timeAutokick && mode != GameMode.Wait;
}
