using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>
/// The single gate for haptic pulses; honours the haptics setting. It sends each pulse to the service it
/// was given, or else to the haptics provider in the registry it was bound to at boot (the desktop's camera
/// shake registers there while its scene is enabled); both are the run's.
/// </summary>
public static class VibrationManager
{
    private static HapticsRunState Run => GameRun.Current.Part<HapticsRunState>();

    /// <summary>Sets the haptics service directly (a test's recorder).</summary>
    public static void Use(IHapticsService? service) => Run.haptics = service;

    /// <summary>Binds the gate to a host's service registry (at boot, with the other outside services).</summary>
    public static void BindRegistry(EngineHost host) => Run.registry = host;

    /// <summary>Plays a pulse of <paramref name="type"/> when haptics are on.</summary>
    public static void Play_Haptic(HapticType type)
    {
        if (!Prefs.Haptic)
        {
            return;
        }

        var run = Run;
        var service = run.haptics ?? run.registry?.GetService<IHapticsService>();
        service?.Pulse(type);
    }
}
