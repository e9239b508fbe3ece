using Ringside.Engine.Hosting;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Platform;

namespace Ringside.Game.Core;

/// <summary>Binds the game's class-wide facades to a host and a data folder at program start.</summary>
public static class GameBoot
{
    /// <summary>
    /// Points <see cref="Prefs"/> at the host's store and fills the service registry from
    /// <paramref name="launch"/> (<see cref="GameServices.Register"/>). The debug log file is the desktop's.
    /// </summary>
    public static RemoteConfigService Configure(EngineHost host, LaunchOptions launch, string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        Prefs.Use(host.Store);
        var remote = GameServices.Register(host, launch, dataFolder);

        // Synthesis runs beside the first frames so neither the window nor the first blow waits for it.
        GameSounds.WarmUpInBackground();
        return remote;
    }
}
