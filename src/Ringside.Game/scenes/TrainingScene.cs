using Ringside.Engine.Scenes;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>Authors the gym, "training": each part adds its objects to the shared context, in this order.</summary>
public static class TrainingScene
{
    /// <summary>Builds the gym.</summary>
    public static void Build(Scene scene)
    {
        var ctx = GameSceneBuilder.Begin(scene, GameMode.Training);
        GymRoom.Build(ctx);
        FighterPart.BuildGym(ctx);
        SceneSwitchButton.Build(ctx, "FIGHT", SceneNames.SCENE_MATCH);
    }
}
