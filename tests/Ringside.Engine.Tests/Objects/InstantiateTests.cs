/*
 * Checks how SceneObject.Instantiate copies an object tree: references that point into the
 * template must lead to the matching parts of the copy, while references to other objects stay as
 * they are. The template is inactive, which also lets the test follow when the copied components
 * wake.
 */
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Tests.Objects;

public class InstantiateTests
{
    /// <summary>
    /// Offers one field for each shape of reference the copier must handle: object, transform,
    /// component, list and array, next to a plain number.
    /// </summary>
    private sealed class Holder : Component
    {
        public SceneObject? Inside;
        public Transform? InsideTransform;
        public Holder? Peer;
        public SceneObject? Outside;
        public List<SceneObject> Parts = [];
        public SceneObject[] Array = [];
        public int Number;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Copy_remaps_references_into_the_copied_tree_and_keeps_outside_ones()
    {
        var host = new EngineHost();
        host.Scenes.Register("s", _ => { });
        var scene = host.LoadScene("s");
        var outside = scene.CreateObject("outside");
        var template = scene.CreateObject("template");
        // Keeps both holders asleep, so the wake counts start at 0, and the copy takes over the
        // inactive state.
        template.SetActive(false);
        var arm = template.CreateChild("arm");
        var holder = template.AddComponent<Holder>();
        var peer = arm.AddComponent<Holder>();
        holder.Inside = arm;
        holder.InsideTransform = arm.Transform;
        holder.Peer = peer;
        holder.Outside = outside;
        holder.Parts.Add(arm);
        // Mixes an inside and an outside reference, so remapping has to be decided per element.
        holder.Array = [arm, outside];
        holder.Number = 7;

        var copy = SceneObject.Instantiate(template, outside);
        var copiedHolder = copy.GetComponent<Holder>()!;
        var copiedArm = copy.Find("arm")!;

        Assert.NotSame(template, copy);
        Assert.Same(copiedArm, copiedHolder.Inside);
        Assert.Same(copiedArm.Transform, copiedHolder.InsideTransform);
        Assert.Same(copiedArm.GetComponent<Holder>(), copiedHolder.Peer);
        Assert.Same(outside, copiedHolder.Outside);
        // The list itself must be new; a shared one would let changes in the copy reach the
        // template.
        Assert.NotSame(holder.Parts, copiedHolder.Parts);
        Assert.Same(copiedArm, copiedHolder.Parts[0]);
        Assert.Equal([copiedArm, outside], copiedHolder.Array);
        Assert.Same(arm, holder.Inside);
        Assert.Equal(7, copiedHolder.Number);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copiedHolder.Awakes);

        // Showing the copy wakes it exactly once and leaves the template asleep.
        copy.SetActive(true);
        Assert.Equal(1, copiedHolder.Awakes);
        Assert.Equal(0, holder.Awakes);
    }
}
