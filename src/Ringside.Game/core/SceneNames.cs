namespace Ringside.Game.Core;

/// <summary>The two scenes of the game.</summary>
public static class SceneNames
{
    public const string SCENE_TRAINING = "training";
    public const string SCENE_MATCH = "match";
}
