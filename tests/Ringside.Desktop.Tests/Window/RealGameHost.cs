using Ringside.Desktop.Cli;
using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Platform;
using Ringside.Game.Scenes;

namespace Ringside.Desktop.Tests.Window;

/// <summary>Hosts with the game's real scenes and their panel variants, as the command line builds them.</summary>
internal static class RealGameHost
{
    /// <summary>A fresh program saving into <paramref name="folder"/>.</summary>
    public static EngineHost Create(string folder)
    {
        GameRun.StartFresh();
        var launch = new LaunchOptions(DataDirectory: folder);
        var host = new EngineHost(1);
        host.SetService(launch);
        GameBoot.Configure(host, launch, folder);
        SceneCatalog.RegisterAll(host, launch);
        ScenePreviews.Register(host);
        return host;
    }
}
