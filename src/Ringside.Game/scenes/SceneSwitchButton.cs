using System.Numerics;
using Ringside.Engine.UI;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>A green button at the bottom that goes to the other scene through the scene flow.</summary>
public static class SceneSwitchButton
{
    /// <summary>Adds the button; it loads <paramref name="target"/> when pressed.</summary>
    public static Button Build(SceneContext ctx, string label, string target)
    {
        var flow = ctx.Hub;
        Action go = target == SceneNames.SCENE_MATCH ? () => flow.ScenedManager.GoMatch() : () => flow.ScenedManager.GoTraining();
        return UiKit.Button(ctx.Canvas, "SwitchScene", label, UiButtonStyle.Green, UiKit.Bottom, new Vector2(0f, -40f), new Vector2(300f, 100f), go);
    }
}
