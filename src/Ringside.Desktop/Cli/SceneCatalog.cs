using Ringside.Engine.Hosting;
using Ringside.Game.Core;
using Ringside.Game.Scenes;
using Ringside.Game.Platform;

namespace Ringside.Desktop.Cli;

/// <summary>Registers every scene the executable can open, and checks scene names given on the command line.</summary>
public static class SceneCatalog
{
    /// <summary>The scene play opens first.</summary>
    public static string? FirstScene => SceneNames.SCENE_TRAINING;

    /// <summary>Registers the scenes on <paramref name="host"/>; the game's builders read <paramref name="options"/>.</summary>
    public static void RegisterAll(EngineHost host, LaunchOptions options)
    {
        _ = options;
        GameScenes.Register(host);
    }

    /// <summary>True when <paramref name="name"/> is registered; otherwise a one-line problem listing the registered names.</summary>
    public static bool Check(EngineHost host, string name, out string problem)
    {
        if (host.Scenes.IsRegistered(name))
        {
            problem = string.Empty;
            return true;
        }

        var names = new List<string>(host.Scenes.Names);
        names.Sort(StringComparer.Ordinal);
        string known = names.Count == 0 ? "none are registered" : "registered: " + string.Join(", ", names);
        problem = $"Unknown scene '{name}' ({known}).";
        return false;
    }
}
