using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Meta;
using Ringside.Game.Meta.Sounds;
using Ringside.Game.Platform;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>Binds the game's class-wide facades to a host and a data folder at program start.</summary>
public static class GameBoot
{
    /// <summary>
    /// Loads and validates every content file first (a bad one stops the start with a <see cref="ContentException"/>
    /// naming the file and field) and registers it for the scene builders; then points <see cref="Prefs"/> at the
    /// host's store and fills the service registry from <paramref name="launch"/> (<see cref="GameServices.Register"/>).
    /// The debug log file is the desktop's. Content comes from the shipped folder unless
    /// <paramref name="contentDirectory"/> names another.
    /// </summary>
    public static RemoteConfigService Configure(EngineHost host, LaunchOptions launch, string dataFolder, string? contentDirectory = null)
    {
        GameRun.Attach(host);
        var content = contentDirectory is null ? GameContent.Shipped : GameContent.Load(contentDirectory);
        content.RegisterOn(host);
        Directory.CreateDirectory(dataFolder);
        Prefs.Use(host.Store);
        var keys = TrainingContentKeys.ReadShipped();
        host.SetService(keys);
        StoredStateCheck.RunOnLoad(host.Store, keys);
        UseStoredLanguage(content);
        var remote = GameServices.Register(host, launch, dataFolder);

        // Synthesis runs beside the first frames so neither the window nor the first blow waits for it.
        GameSounds.WarmUpInBackground();
        return remote;
    }

    /// <summary>The stored language; on the first start the system's where the game has it, else English, stored from then on.</summary>
    public static void UseStoredLanguage(GameContent content)
    {
        string code = Prefs.Language;
        if (Array.IndexOf(LanguageContent.Codes, code) < 0)
        {
            code = Texts.CodeFor(System.Globalization.CultureInfo.CurrentUICulture);
            Prefs.Language = code;
        }

        Texts.Use(content.Languages, code);
    }

    /// <summary>
    /// Creates the program's <see cref="AnalyticsStartup"/> in the persistent scene, once per run: named events are
    /// journalled from the moment its check passes, instead of every one being lost as "notloaded".
    /// </summary>
    public static AnalyticsStartup StartEventLogging(EngineHost host) =>
        host.Scenes.Persistent.FindComponent<AnalyticsStartup>()
        ?? host.Scenes.Persistent.CreateObject("Analytics").AddComponent<AnalyticsStartup>();
}
