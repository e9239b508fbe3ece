/*
 * Checks that a scene can be garbage collected once another has replaced it, whatever it left
 * registered with the host. Build puts one kind of holder in the old scene, LoadAndLeave runs it,
 * swaps it out and returns a WeakReference, and Collect forces the collection. The host stays in
 * use throughout, so a reference it kept would keep the scene alive.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Ringside.Engine.Hosting;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Engine.Tests.Objects;

public class SceneReleaseTests
{
    private interface IShake
    {
    }

    private sealed class Shake : Component, IShake
    {
        /// <summary>
        /// Makes the host refer to this component, and through it to the scene, until the
        /// registration is dropped.
        /// </summary>
        protected internal override void OnEnable() => Host.SetService<IShake>(this);
    }

    // What a scene leaves with the host's own pieces as it goes: each must let the whole scene be collected.
    public static TheoryData<string> Holders => new()
    {
        "a tap surface never tapped",
        "a tap surface tapped",
        "a tween still looping",
        "a component serving as a service",
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void A_loaded_scene_lets_go_of_the_scene_before_it(string holder)
    {
        var host = new EngineHost();
        host.Scenes.Register("old", scene => Build(scene, holder));
        host.Scenes.Register("new", scene => scene.CreateObject("Empty"));

        var old = LoadAndLeave(host, holder);
        Collect();

        Assert.False(old.IsAlive);
    }

    /// <summary>
    /// Inlined, this method could leave a strong reference to the scene in the test's own stack
    /// frame, and the collection would then spare it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndLeave(EngineHost host, string holder)
    {
        var old = new WeakReference(host.LoadScene("old"));
        host.Step(1f / 60f);
        if (holder == "a tap surface tapped")
        {
            host.Tap();
            host.Step(1f / 60f);
        }

        host.Scenes.Load("new");
        host.Step(1f / 60f);

        // A tween of a destroyed target dies on the runner's next step, the new scene's first frame.
        host.Step(1f / 60f);
        return old;
    }

    private static void Build(Scene scene, string holder)
    {
        var target = scene.CreateObject("Target");
        switch (holder)
        {
            case "a tap surface never tapped":
            case "a tap surface tapped":
                target.AddComponent<TapSurface>();
                break;
            case "a tween still looping":
                target.Transform.MoveTo(Vector3.One, 1f).SetLoops(-1, LoopType.Yoyo);
                break;
            case "a component serving as a service":
                target.AddComponent<Shake>();
                break;
            default:
                // A holder listed without a case fails here instead of passing on a scene that
                // holds nothing.
                throw new ArgumentOutOfRangeException(nameof(holder), holder, null);
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass reclaims objects that the first kept only for their finalizers to run.
        GC.Collect();
    }
}
