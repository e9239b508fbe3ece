/*
 * Plays keyframed clips through a ClipAnimation inside a real EngineHost and checks poses, event
 * order and stopping. Build registers a scene, loads it and hands back the host with the
 * component; each test then calls Play and moves time on with RunFor in steps of 0.01 s.
 */
using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Hosting;

namespace Ringside.Engine.Tests.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// Keys with an empty path pose the object that holds the component, while a name such as
    /// "Wheel" poses a child.
    /// </summary>
    private static readonly AnimationClip Pulse = new AnimationClip("Pulse", 0.4f)
        .Key("", 0f, scale: Vector3.One)
        .Key("", 0.2f, scale: new Vector3(1.5f, 1.5f, 1f))
        .Key("", 0.4f, scale: Vector3.One)
        .Event(0f, "Start")
        .Event(0.4f, "End");

    [Fact]
    public void One_shot_clip_poses_its_own_object_fires_its_events_and_stops_on_its_last_pose()
    {
        var (host, animation) = Build(Pulse);
        var heard = new List<string>();
        animation.EventFired += e => heard.Add(e.Name);

        animation.Play();
        host.RunFor(0.2f, 0.01f);
        Assert.Equal(1.5f, animation.Transform.LocalScale.X, 1e-3f);
        Assert.True(animation.IsPlaying);

        // Total time is now 0.7 s, well past the 0.4 s clip, so the final key's scale of 1 must
        // hold.
        host.RunFor(0.5f, 0.01f);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1f, animation.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(["Start", "End"], heard);
    }

    [Fact]
    public void Looping_clip_fires_its_events_every_pass_until_stopped()
    {
        var clip = new AnimationClip("Spin", 0.25f, loop: true)
            .Key("Wheel", 0f, rot: Vector3.Zero)
            .Key("Wheel", 0.25f, rot: new Vector3(0f, 90f, 0f))
            .Event(0f, "Tick");
        var (host, animation) = Build(clip);
        int ticks = 0;
        animation.EventFired += _ => ticks++;

        animation.Play();
        host.RunFor(0.9f, 0.01f);
        // Passes begin at 0, 0.25, 0.5 and 0.75 s, which makes four ticks within 0.9 s.
        Assert.Equal(4, ticks);

        animation.Stop();
        var pose = animation.SceneObject.Find("Wheel")!.Transform.LocalRotation;
        host.RunFor(0.5f, 0.01f);
        Assert.Equal(4, ticks);
        Assert.Equal(pose, animation.SceneObject.Find("Wheel")!.Transform.LocalRotation);
    }

    private static (EngineHost Host, ClipAnimation Animation) Build(AnimationClip clip)
    {
        var host = new EngineHost();
        ClipAnimation animation = null!;
        // The callback fills in animation while LoadScene runs, so the return must come after it.
        host.Scenes.Register("s", scene =>
        {
            var o = scene.CreateObject("Button");
            o.CreateChild("Wheel");
            animation = o.AddComponent<ClipAnimation>(a => a.Clip = clip);
        });
        host.LoadScene("s");
        return (host, animation);
    }
}
