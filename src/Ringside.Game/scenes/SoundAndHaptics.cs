using Ringside.Game.Meta;
using Ringside.Game.Platform;

namespace Ringside.Game.Scenes;

/// <summary>
/// Gives a scene its sound and haptics: the run's sound player (created once), the scene's copy of the
/// <see cref="SoundManager"/> (only the first survives) and the camera shake as the haptics service.
/// </summary>
public static class SoundAndHaptics
{
    /// <summary>Adds the sound manager and the camera shake.</summary>
    public static void Build(SceneContext ctx)
    {
        EngineSoundPlayer.Ensure(ctx.Scene.Host);
        ctx.Scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        ctx.Camera.SceneObject.AddComponent<CameraShakeHaptics>();
    }
}
