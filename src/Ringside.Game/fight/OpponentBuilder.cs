using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Fight;

/// <summary>
/// Builds an opponent from a template anywhere (the ring's creator, or the gym for a challenger): the body
/// of the template's build and size in its colours, the hair cut and beard, the hidden crown and belt, an
/// optional boss cape, the animator, the ragdoll and the hit effect, and the <see cref="AIPlayer"/> with
/// the template's base numbers. Bars and scaling are the caller's.
/// </summary>
public static class OpponentBuilder
{
    private static readonly Material Gold = new(Color.FromHex("#F4C542"), "Crown gold") { Glossiness = 0.8f, Emission = Color.FromHex("#2A1E00") };
    private static readonly Material Leather = new(Color.FromHex("#7A1F1F"), "Belt leather") { Glossiness = 0.4f };
    private static readonly Material Cape = new(Color.FromHex("#8E0E2E"), "Boss cape") { Glossiness = 0.3f };

    /// <summary>
    /// Creates an active opponent named after the template under <paramref name="parent"/>, its body turned
    /// by <paramref name="facing"/> degrees about the vertical axis.
    /// </summary>
    public static AIPlayer Build(SceneObject parent, OpponentTemplate template, float facing, bool boss = false, AnimatorController? controller = null)
    {
        var holder = parent.CreateChild("AI " + template.Name);
        var body = BoxerBuilder.Build(holder, "Body", template.Build, template.Look);
        body.Root.Transform.LocalEulerAngles = new Vector3(0f, facing, 0f);
        float size = template.Size * (boss ? 1.08f : 1f);
        body.Root.Transform.LocalScale = new Vector3(size, size, size);
        CutHair(body, template);
        var crown = Crown(body);
        var belt = Belt(body);
        if (boss)
        {
            AddCape(body);
        }

        var animator = body.Root.AddComponent<Animator>(a => a.Controller = controller ?? FighterAnimations.CreateController());
        var ragdoll = BoxerRagdoll.Build(body);
        var damage = FighterEffects.Burst(body.Joint(BoxerJoints.Head), "EffectDamage", new Vector3(0f, 0.2f, 0.1f), Color.FromHex("#FF3B30"), 18, 2.5f, 0.07f);

        // The animator and its events live on the body's root, so the fighter component sits there too.
        return body.Root.AddComponent<AIPlayer>(ai =>
        {
            ai.animator = animator;
            ai.body = body;
            ai.damagedMaterials.AddRange(body.DamagedMaterials);
            ai.ragDollObjects.AddRange(ragdoll);
            ai.effectDamage = damage;
            ai.crownObject = crown;
            ai.beltObject = belt;
            ai.CopyTemplate(template);
        });
    }

    private static void CutHair(BoxerBody body, OpponentTemplate template)
    {
        var hair = body.Hair.Transform;
        switch (template.HairStyle)
        {
            case OpponentHair.Bald:
                body.Hair.SetActive(false);
                break;
            case OpponentHair.Mohawk:
                hair.LocalScale = new Vector3(0.28f, 1.5f, 0.95f);
                hair.LocalPosition += new Vector3(0f, 0.05f, 0f);
                break;
            case OpponentHair.Afro:
                hair.LocalScale = new Vector3(1.3f, 1.6f, 1.3f);
                hair.LocalPosition += new Vector3(0f, 0.06f, -0.02f);
                break;
        }

        if (template.Beard)
        {
            var head = body.Joint(BoxerJoints.Head);
            MeshChild.Add(head, "Beard", new MeshDesc(MeshShape.Sphere, new Vector3(0.34f, 0.2f, 0.24f)), body.HairMaterial, new Vector3(0f, 0.1f, 0.13f));
        }
    }

    /// <summary>A hidden gold crown on the head; the fighter shows it while it holds the crown.</summary>
    public static SceneObject Crown(BoxerBody body)
    {
        var crown = body.Joint(BoxerJoints.Head).CreateChild("Crown");
        crown.Transform.LocalPosition = new Vector3(0f, 0.47f, 0f);
        MeshChild.Add(crown, "Band", MeshDesc.Cylinder(0.3f, 0.1f), Gold, Vector3.Zero);
        for (int i = 0; i < 5; i++)
        {
            float angle = i * MathF.PI * 2f / 5f;
            MeshChild.Add(crown, "Point", MeshDesc.Cone(0.08f, 0.14f), Gold, new Vector3(MathF.Cos(angle) * 0.13f, 0.11f, MathF.Sin(angle) * 0.13f));
        }

        crown.SetActive(false);
        return crown;
    }

    /// <summary>A hidden championship belt at the waist.</summary>
    public static SceneObject Belt(BoxerBody body)
    {
        var p = body.Proportions;
        var belt = body.Joint(BoxerJoints.Hips).CreateChild("Belt");
        belt.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
        MeshChild.Add(belt, "Strap", MeshDesc.RoundedBox(p.WaistWidth + 0.12f, 0.11f, p.ChestDepth + 0.06f, 0.04f), Leather, Vector3.Zero);
        MeshChild.Add(belt, "Plate", MeshDesc.Cylinder(0.2f, 0.03f), Gold, new Vector3(0f, 0f, (p.ChestDepth * 0.5f) + 0.04f), new Vector3(90f, 0f, 0f));
        belt.SetActive(false);
        return belt;
    }

    private static void AddCape(BoxerBody body)
    {
        var p = body.Proportions;
        var chest = body.Joint(BoxerJoints.Chest);
        var cape = MeshChild.Add(chest, "Cape", MeshDesc.RoundedBox(p.ChestWidth + 0.22f, 0.95f, 0.04f, 0.03f), Cape, new Vector3(0f, -0.12f, -(p.ChestDepth * 0.5f) - 0.06f));
        cape.Transform.LocalEulerAngles = new Vector3(-8f, 0f, 0f);
        MeshChild.Add(chest, "Collar", MeshDesc.RoundedBox(p.ChestWidth + 0.26f, 0.08f, p.ChestDepth + 0.1f, 0.03f), Gold, new Vector3(0f, p.ChestHeight * 0.82f, 0f));
    }
}
