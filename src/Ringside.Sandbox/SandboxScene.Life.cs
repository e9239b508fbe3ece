/*
 * Adds behaviour to a scene whose boxer, bag and UI objects already exist, so whatever creates
 * them has to run first. BuildLife finds them by name, puts an animator and a ragdoll on the
 * boxer, and hands both to one SandboxBoxer along with the tap surface, sounds and particle
 * systems. From then on that component drives them through taps and animation events.
 */
using Ringside.Engine.Animation;
using Ringside.Engine.Audio;
using Ringside.Engine.Input;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;

namespace Ringside.Sandbox;

/// <summary>What moves: the boxer's animator and ragdoll, the taps, the sparks and the UI's behaviours.</summary>
public static partial class SandboxScene
{
    private static void BuildLife(Scene scene)
    {
        var boxer = scene.Find("Boxer")!;
        var animator = boxer.AddComponent<Animator>(a => a.Controller = SandboxMotion.CreateController());
        var ragdoll = boxer.AddComponent<Ragdoll>(r => r.Animator = animator);
        BuildRagdoll(ragdoll);
        var slowMotion = boxer.AddComponent<SlowMotion>();
        var tapSurface = scene.CreateObject("TapSurface").AddComponent<TapSurface>();
        var bag = scene.Find("PunchBag")!;
        var director = boxer.AddComponent<SandboxBoxer>(b =>
        {
            b.Animator = animator;
            b.Ragdoll = ragdoll;
            b.SlowMotion = slowMotion;
            b.TapSurface = tapSurface;
            // BagSwing sits on the bag's "Swing" child while the AudioSource is on the bag's root,
            // hence the two different lookups.
            b.Bag = bag.Transform.Find("Swing")!.SceneObject.GetComponent<BagSwing>();
            b.BagAudio = bag.GetComponent<AudioSource>();
            b.Thump = SandboxSounds.Thump();
            b.FallSound = SandboxSounds.Fall();
            b.Sparks = BuildSparks(scene);
            b.Dust = BuildDust(scene);
            b.Glove = boxer.Transform.FindDeep("RightGlove");
            // The label is optional: without a HitLabel object the boxer skips its floating text,
            // whereas the lookups marked with ! fail here.
            b.HitLabel = scene.Find("HitLabel")?.GetComponent<WorldText>();
        });
        // The button calls Knockout directly, so it adds nothing to Taps and leaves the count
        // towards the fifth-tap knockout as it was.
        scene.Find("UI/KnockoutButton")!.GetComponent<Button>()!.OnClick.AddListener(director.Knockout);
    }

    /// <summary>
    /// Runs while the figure is in its built pose, because AddPart records each joint's local pose
    /// as the one to stand up into.
    /// </summary>
    private static void BuildRagdoll(Ragdoll ragdoll)
    {
        // The hips must stay the first part: SandboxBoxer places the landing dust under Parts[0].
        var hips = ragdoll.AddPart("Hips", 0.24f, 3f);
        var spine = ragdoll.AddPart("Spine", 0.2f, 2.5f);
        var head = ragdoll.AddPart("Head", 0.24f, 1.2f);
        ragdoll.Link(hips, spine, orient: true);
        ragdoll.Link(spine, head, orient: true);
        // Closes a triangle of hips, spine and head, so the torso cannot fold at the spine. Such
        // braces only hold a distance and pass orient: false.
        ragdoll.Link(head, hips, orient: false);
        foreach (string side in (string[])["Left", "Right"])
        {
            var upper = ragdoll.AddPart(side + "UpperArm", 0.12f, 0.6f);
            var lower = ragdoll.AddPart(side + "LowerArm", 0.1f, 0.5f);
            var glove = ragdoll.AddPart(side + "Glove", 0.18f, 0.6f);
            ragdoll.Link(upper, spine, orient: false);
            ragdoll.Link(upper, hips, orient: false);
            ragdoll.Link(upper, lower, orient: true);
            ragdoll.Link(lower, glove, orient: true);
            ragdoll.Link(glove, upper, orient: false);

            var leg = ragdoll.AddPart(side + "Leg", 0.13f, 1.2f);
            var ankle = ragdoll.AddPart(side + "Ankle", 0.09f, 0.6f);
            ragdoll.Link(leg, hips, orient: false);
            ragdoll.Link(leg, spine, orient: false);
            ragdoll.Link(leg, ankle, orient: true);
        }
    }

    private static ParticleSystem BuildSparks(Scene scene) =>
        scene.CreateObject("ImpactSparks").AddComponent<ParticleSystem>(p =>
        {
            // Each impact emits 22 sparks, so 96 leaves room for four overlapping bursts (88).
            p.MaxParticles = 96;
            p.EmissionRate = 0f;
            p.Loop = false;
            p.PlayOnAwake = false;
            p.Lifetime = new FloatRange(0.25f, 0.55f);
            p.Speed = new FloatRange(2.2f, 5f);
            p.SpreadAngle = 65f;
            p.GravityModifier = 0.9f;
            p.StartColor = Color.FromHex("#FFD35A");
            p.MidColor = Color.FromHex("#FFB53A");
            p.EndColor = new Color(0.9f, 0.25f, 0.05f, 0f);
            p.StartSize = 0.24f;
            p.EndSize = 0.05f;
        });

    private static ParticleSystem BuildDust(Scene scene) =>
        scene.CreateObject("FallDust").AddComponent<ParticleSystem>(p =>
        {
            p.MaxParticles = 64;
            // With no rate, loop or autoplay, dust appears only when SandboxBoxer calls Emit, 30
            // at a landing.
            p.EmissionRate = 0f;
            p.Loop = false;
            p.PlayOnAwake = false;
            p.Lifetime = new FloatRange(0.6f, 1.1f);
            p.Speed = new FloatRange(0.6f, 1.8f);
            p.SpreadAngle = 80f;
            p.GravityModifier = -0.05f;
            p.StartColor = new Color(0.75f, 0.55f, 0.35f, 0.55f);
            p.EndColor = new Color(0.5f, 0.35f, 0.2f, 0f);
            p.StartSize = 0.25f;
            p.EndSize = 0.6f;
        });
}
