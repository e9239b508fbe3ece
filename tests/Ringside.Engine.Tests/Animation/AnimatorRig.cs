/*
 * Builds the small scene that the animator tests share and runs it in fixed 0.01 s frames. The
 * constructor registers a scene callback and loads that scene at once. The callback creates the
 * objects and fills the properties, so they are ready when the constructor returns. Each rig owns
 * its host, so two rigs may share a controller and still run apart.
 */
using Ringside.Engine.Animation;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Animation;

/// <summary>A loaded scene with a fighter object, an "ArmR" joint below a "Body" joint, and an animator.</summary>
internal sealed class AnimatorRig
{
    public const float Frame = 0.01f;

    public AnimatorRig(AnimatorController controller, Action<SceneObject>? addMore = null)
    {
        Host = new EngineHost();
        Host.Scenes.Register("rig", scene =>
        {
            Fighter = scene.CreateObject("Fighter");
            var body = Fighter.CreateChild("Body");
            Arm = body.CreateChild("ArmR").Transform;
            Animator = Fighter.AddComponent<Animator>(a => a.Controller = controller);
            // Runs after the animator is added, so components added here come after it on the
            // fighter.
            addMore?.Invoke(Fighter);
        });
        Host.LoadScene("rig");
    }

    public EngineHost Host { get; }

    public SceneObject Fighter { get; private set; } = null!;

    public Transform Arm { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public float ArmPitch => Arm.LocalEulerAngles.X;

    /// <summary>
    /// Advances the whole host, not just the animator, so 0.1 s is ten frames.
    /// </summary>
    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>A clip that holds "ArmR" at a constant pitch.</summary>
    public static AnimationClip Hold(string name, float pitch, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop)
            .Key("ArmR", 0f, rot: new(pitch, 0f, 0f))
            .Key("ArmR", length, rot: new(pitch, 0f, 0f));
}
