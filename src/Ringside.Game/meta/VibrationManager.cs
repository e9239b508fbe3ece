using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>The single gate for haptic pulses; honours the haptics setting.</summary>
public static class VibrationManager
{
    private static IHapticsService? haptics;

    static VibrationManager() => ProgramState.Register(() => haptics = null);

    /// <summary>Sets the haptics service (the desktop registers its camera shake on the host instead).</summary>
    public static void Use(IHapticsService? service) => haptics = service;

    /// <summary>Plays a pulse of <paramref name="type"/> when haptics are on.</summary>
    public static void Play_Haptic(HapticType type)
    {
        if (!Prefs.Haptic)
        {
            return;
        }

        var service = haptics ?? GameManager.Instance?.Host.GetService<IHapticsService>();
        service?.Pulse(type);
    }
}
