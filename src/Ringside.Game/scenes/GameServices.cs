using Ringside.Engine.Hosting;
using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// The one registry of the game's outside services: the host's service table, filled once at boot from the
/// launch options. Components read a service with <c>Host.GetService&lt;T&gt;()</c>; the class-wide
/// facades (<see cref="AnalyticsJournal"/>, <see cref="VibrationManager"/>) are bound to the same entries.
/// </summary>
public static class GameServices
{
    /// <summary>
    /// Registers the launch options, the rewarded-video service for the asked mode, the analytics journal in
    /// <paramref name="dataFolder"/>, the haptics gate and the remote tuning link (started; unavailable
    /// without an address). Two entries belong to a scene and join the table with it: the haptics provider
    /// (the camera shake, when its scene enables it) and <see cref="IRateUsPrompt"/> (the scene's modal,
    /// when the scene is built).
    /// </summary>
    public static RemoteConfigService Register(EngineHost host, LaunchOptions launch, string dataFolder)
    {
        host.SetService(launch);
        host.SetService(RewardedVideoServices.Create(launch, host));

        var analytics = new JsonlFileWriter(dataFolder);
        host.SetService<IAnalyticsWriter>(analytics);
        AnalyticsJournal.Use(analytics);

        VibrationManager.BindRegistry(host);

        var remote = new RemoteConfigService(RemoteConfigService.ResolveAddress(launch.ConfigUrl), dataFolder, host.MainThread);
        host.SetService(remote);
        remote.Start();
        return remote;
    }
}
