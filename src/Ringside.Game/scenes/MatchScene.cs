using Ringside.Engine.Scenes;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>Authors the ring, "match": it starts waiting for the fight to be started.</summary>
public static class MatchScene
{
    /// <summary>Builds the ring.</summary>
    public static void Build(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Wait);
        RingRoom.Build(ctx);
        FighterPart.BuildRing(ctx);
        SceneSwitchButton.Build(ctx, "GYM", SceneNames.SCENE_TRAINING);
    }
}
