using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// The one list of the game's scenes, the gym and the ring: the executable, the balance run and the tests all
/// register them through here (their panel variants for pictures and scripts are <see cref="ScenePreviews"/>).
/// </summary>
public static class GameScenes
{
    /// <summary>Registers the gym and the ring (a test may put its own builder in place of either).</summary>
    public static void Register(EngineHost host, SceneBuilder? gym = null, SceneBuilder? ring = null)
    {
        host.Scenes.Register(SceneNames.SCENE_TRAINING, gym ?? TrainingScene.Build);
        host.Scenes.Register(SceneNames.SCENE_MATCH, ring ?? MatchScene.Build);
    }
}
