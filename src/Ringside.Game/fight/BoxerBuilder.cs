/*
 * Assembles a boxer as a tree of joints with mesh shapes hung on them, and hands back the
 * BoxerBody that holds the result. Build makes the root and body first, then works outwards from
 * the hips, since a joint's parent must exist before it and positions are local to that parent.
 * Joint registers each joint by name so that clips can pose it, Skin registers the renderers whose
 * material the injury look swaps, and Part adds a shape that is in neither register. No state is
 * kept here between builds; everything goes into the body passed along.
 */
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>
/// Builds a toy-like boxer from primitive shapes under named joints (see <see cref="BoxerJoints"/>):
/// big head and gloves, a chest, shoulders and arms that grow with the muscle stage, and a blob shadow.
/// The root stands at the ground; the boxer faces +Z.
/// </summary>
public static class BoxerBuilder
{
    /// <summary>
    /// Tied to the leg lengths so the soles meet the ground: 0.97 less the 0.1 drop to the thigh
    /// joint, 0.42 and 0.4 leaves the foot joint at 0.05, half the height of the 0.1 shoe centred
    /// on it. Change one of these and the boxer floats or sinks.
    /// </summary>
    private const float HipHeight = 0.97f;
    private const float ThighLength = 0.42f;
    private const float ShinLength = 0.4f;
    /// <summary>
    /// Limb lengths do not vary with the muscle stage; only thicknesses and the torso's measures
    /// come from BoxerProportions.
    /// </summary>
    private const float UpperArmLength = 0.3f;
    private const float LowerArmLength = 0.26f;
    private const float HeadDiameter = 0.44f;
    /// <summary>
    /// Scales the mitt and thumb, and also MittRadius and MittOffset, so a new size moves the point
    /// where blows are measured.
    /// </summary>
    private const float GloveSize = 0.27f;

    /// <summary>Radius of a mitt, about (the padded fist is a little taller than wide).</summary>
    public const float MittRadius = GloveSize * 0.48f;

    /// <summary>Centre of the mitt in its glove joint's space.</summary>
    public static readonly Vector3 MittOffset = new(0f, -GloveSize * 0.5f, 0.02f);

    /// <summary>Builds a boxer named <paramref name="name"/> under <paramref name="parent"/> at a muscle stage (the player's look from the palette unless <paramref name="look"/> is given).</summary>
    public static BoxerBody Build(SceneObject parent, string name, int stage, BoxerLook? look = null)
    {
        var root = parent.CreateChild(name);
        // An out-of-range stage is clamped, not refused: -1 builds stage 0. The body keeps the
        // clamped value, which the shadow's radius below relies on.
        var body = new BoxerBody(root, Math.Clamp(stage, 0, BoxerProportions.STAGE_COUNT - 1), look ?? Palette.Of(parent).PlayerLook);
        var p = body.Proportions;

        // Spine and thighs both hang from the hips, so moving this joint carries the whole boxer
        // except the root and its shadow.
        var hips = Joint(body, root, BoxerJoints.Hips, new Vector3(0f, HipHeight, 0f));
        BuildPelvis(body, hips, p);
        var spine = Joint(body, hips, BoxerJoints.Spine, new Vector3(0f, 0.1f, 0f));
        Skin(body, spine, "Belly", MeshDesc.RoundedBox(p.WaistWidth, 0.26f, p.ChestDepth * 0.85f, 0.1f), new Vector3(0f, 0.12f, 0f));
        var chest = Joint(body, spine, BoxerJoints.Chest, new Vector3(0f, 0.24f, 0f));
        BuildChest(body, chest, p);
        BuildHead(body, chest, p);
        BuildArm(body, chest, p, side: -1f, BoxerJoints.ShoulderL, BoxerJoints.UpperArmL, BoxerJoints.LowerArmL, BoxerJoints.GloveL);
        BuildArm(body, chest, p, side: 1f, BoxerJoints.ShoulderR, BoxerJoints.UpperArmR, BoxerJoints.LowerArmR, BoxerJoints.GloveR);
        BuildLeg(body, hips, p, side: -1f, BoxerJoints.ThighL, BoxerJoints.ShinL, BoxerJoints.FootL);
        BuildLeg(body, hips, p, side: 1f, BoxerJoints.ThighR, BoxerJoints.ShinR, BoxerJoints.FootR);

        // The shadow widens with the stage: 0.45 at stage 0, 0.61 at stage 2.
        body.Shadow = root.AddComponent<BlobShadow>(s => s.Radius = 0.45f + (0.08f * body.Stage));
        return body;
    }

    /// <summary>
    /// Both shapes go through Part, so clothing keeps its material when the skin is swapped.
    /// </summary>
    private static void BuildPelvis(BoxerBody body, SceneObject hips, BoxerProportions p)
    {
        float width = p.WaistWidth + 0.06f;
        Part(hips, "Shorts", MeshDesc.RoundedBox(width, 0.26f, p.ChestDepth * 0.95f, 0.08f), body.ShortsMaterial, new Vector3(0f, -0.04f, 0f));
        // Centred on the shorts' top edge (-0.04 + 0.13 = 0.09) and 0.02 larger across, so it
        // stands out 0.01 on each side instead of sharing their surface.
        Part(hips, "Waistband", MeshDesc.RoundedBox(width + 0.02f, 0.06f, (p.ChestDepth * 0.95f) + 0.02f, 0.03f), body.TrimMaterial, new Vector3(0f, 0.09f, 0f));
    }

    private static void BuildChest(BoxerBody body, SceneObject chest, BoxerProportions p)
    {
        // Centred at 0.4 of the chest height, the torso ends at 0.9 of it, exactly where BuildHead
        // puts the neck joint.
        Skin(body, chest, "Torso", MeshDesc.RoundedBox(p.ChestWidth, p.ChestHeight, p.ChestDepth, 0.1f), new Vector3(0f, p.ChestHeight * 0.4f, 0f));
        float pecX = p.ChestWidth * 0.22f;
        // Half the depth is the torso's front face; the pecs' centres sit 0.02 behind it so they
        // bulge out without coming loose.
        float pecZ = p.ChestDepth * 0.5f;
        var pec = new MeshDesc(MeshShape.Sphere, new Vector3(p.PecDiameter * 1.3f, p.PecDiameter, p.PecDiameter * 0.6f));
        Skin(body, chest, "PecL", pec, new Vector3(-pecX, p.ChestHeight * 0.52f, pecZ - 0.02f));
        Skin(body, chest, "PecR", pec, new Vector3(pecX, p.ChestHeight * 0.52f, pecZ - 0.02f));
        // Trapezius bulk between neck and shoulders: what makes the later stages read as heavy.
        Skin(body, chest, "Traps", MeshDesc.RoundedBox(p.ChestWidth * 0.7f, 0.1f, p.ChestDepth * 0.7f, 0.05f), new Vector3(0f, p.ChestHeight * 0.85f, -0.02f));
    }

    private static void BuildHead(BoxerBody body, SceneObject chest, BoxerProportions p)
    {
        var neck = Joint(body, chest, BoxerJoints.Neck, new Vector3(0f, p.ChestHeight * 0.9f, 0f));
        Skin(body, neck, "NeckShape", MeshDesc.Cylinder(p.NeckDiameter, 0.14f), new Vector3(0f, 0.05f, 0f));
        var head = Joint(body, neck, BoxerJoints.Head, new Vector3(0f, 0.1f, 0f));
        // The skull's lowest point is about 0.01 below the head joint (0.211 - 0.22), so it
        // overlaps the neck with no gap.
        Skin(body, head, "Skull", new MeshDesc(MeshShape.Sphere, new Vector3(HeadDiameter * 0.92f, HeadDiameter, HeadDiameter * 0.95f)), new Vector3(0f, HeadDiameter * 0.48f, 0f));
        Skin(body, head, "Nose", MeshDesc.Sphere(0.07f), new Vector3(0f, HeadDiameter * 0.44f, HeadDiameter * 0.47f));
        Skin(body, head, "EarL", MeshDesc.Sphere(0.08f), new Vector3(-HeadDiameter * 0.46f, HeadDiameter * 0.46f, 0f));
        Skin(body, head, "EarR", MeshDesc.Sphere(0.08f), new Vector3(HeadDiameter * 0.46f, HeadDiameter * 0.46f, 0f));
        Part(head, "EyeL", MeshDesc.Sphere(0.055f), body.FaceMaterial, new Vector3(-0.075f, HeadDiameter * 0.56f, HeadDiameter * 0.43f));
        Part(head, "EyeR", MeshDesc.Sphere(0.055f), body.FaceMaterial, new Vector3(0.075f, HeadDiameter * 0.56f, HeadDiameter * 0.43f));
        // Brows share the hair's material, so a change to that material's colour shows on both.
        Part(head, "BrowL", MeshDesc.Box(0.09f, 0.022f, 0.03f), body.HairMaterial, new Vector3(-0.078f, HeadDiameter * 0.66f, HeadDiameter * 0.44f));
        Part(head, "BrowR", MeshDesc.Box(0.09f, 0.022f, 0.03f), body.HairMaterial, new Vector3(0.078f, HeadDiameter * 0.66f, HeadDiameter * 0.44f));
        body.Hair = Part(head, "Hair", new MeshDesc(MeshShape.Sphere, new Vector3(HeadDiameter * 0.98f, HeadDiameter * 0.55f, HeadDiameter * 1.0f)), body.HairMaterial, new Vector3(0f, HeadDiameter * 0.8f, -0.02f)).SceneObject;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right and mirrors the X offsets; it must agree with the
    /// joint names passed in.
    /// </summary>
    private static void BuildArm(BoxerBody body, SceneObject chest, BoxerProportions p, float side, string shoulderName, string upperName, string lowerName, string gloveName)
    {
        // The shoulder's centre lies 0.2 of its diameter outside the chest, so 0.3 of the diameter
        // stays sunk in the torso at each stage.
        float shoulderX = side * ((p.ChestWidth * 0.5f) + (p.ShoulderDiameter * 0.2f));
        var shoulder = Joint(body, chest, shoulderName, new Vector3(shoulderX, p.ChestHeight * 0.72f, 0f));
        Skin(body, shoulder, "Deltoid", MeshDesc.Sphere(p.ShoulderDiameter), Vector3.Zero);

        var upper = Joint(body, shoulder, upperName, new Vector3(side * p.ShoulderDiameter * 0.15f, -0.02f, 0f));
        // Each limb shape is centred half its length below its joint, and the next joint sits a
        // full length below, so the limb turns about its upper end.
        Skin(body, upper, "Biceps", MeshDesc.Capsule(p.UpperArmDiameter, UpperArmLength), new Vector3(0f, -UpperArmLength * 0.5f, 0f));

        var lower = Joint(body, upper, lowerName, new Vector3(0f, -UpperArmLength, 0f));
        Skin(body, lower, "Forearm", MeshDesc.Capsule(p.LowerArmDiameter, LowerArmLength), new Vector3(0f, -LowerArmLength * 0.5f, 0f));

        var glove = Joint(body, lower, gloveName, new Vector3(0f, -LowerArmLength, 0f));
        Part(glove, "Cuff", MeshDesc.Cylinder(p.LowerArmDiameter + 0.05f, 0.07f), body.TrimMaterial, new Vector3(0f, -0.01f, 0f));
        // Placed at MittOffset because BoxerBody.MittCentre transforms that same point to find
        // where a blow lands.
        Part(glove, "Mitt", new MeshDesc(MeshShape.Sphere, new Vector3(GloveSize * 0.9f, GloveSize, GloveSize * 1.05f)), body.GlovesMaterial, MittOffset);
        // The minus sign puts the thumb on the inner side: the left glove's is at X +0.10, towards
        // the body's middle.
        Part(glove, "Thumb", MeshDesc.Sphere(GloveSize * 0.42f), body.GlovesMaterial, new Vector3(-side * GloveSize * 0.38f, -GloveSize * 0.4f, GloveSize * 0.2f));
    }

    private static void BuildLeg(BoxerBody body, SceneObject hips, BoxerProportions p, float side, string thighName, string shinName, string footName)
    {
        var thigh = Joint(body, hips, thighName, new Vector3(side * p.WaistWidth * 0.28f, -0.1f, 0f));
        Skin(body, thigh, "Quad", MeshDesc.Capsule(p.ThighDiameter, ThighLength), new Vector3(0f, -ThighLength * 0.5f, 0f));
        // Hung on the thigh rather than the hips, so the trouser leg swings with the kick.
        Part(thigh, "ShortsLeg", MeshDesc.Cylinder(p.ThighDiameter + 0.05f, 0.2f), body.ShortsMaterial, new Vector3(0f, -0.06f, 0f));

        var shin = Joint(body, thigh, shinName, new Vector3(0f, -ThighLength, 0f));
        Skin(body, shin, "Calf", MeshDesc.Capsule(p.ShinDiameter, ShinLength), new Vector3(0f, -ShinLength * 0.5f, 0f));

        var foot = Joint(body, shin, footName, new Vector3(0f, -ShinLength, 0f));
        // Shifted 0.05 forward, so the toe reaches 0.185 ahead of the ankle and the heel only
        // 0.085 behind.
        Part(foot, "Shoe", MeshDesc.RoundedBox(0.15f, 0.1f, 0.27f, 0.04f), body.ShoesMaterial, new Vector3(0f, 0f, 0.05f));
        Part(foot, "Laces", MeshDesc.Box(0.08f, 0.02f, 0.1f), body.TrimMaterial, new Vector3(0f, 0.01f, 0.1f));
    }

    /// <summary>
    /// Names must be unique within a body, as AddJoint throws on a duplicate.
    /// </summary>
    private static SceneObject Joint(BoxerBody body, SceneObject parent, string name, Vector3 localPosition)
    {
        var joint = parent.CreateChild(name);
        joint.Transform.LocalPosition = localPosition;
        body.AddJoint(joint);
        return joint;
    }

    /// <summary>
    /// Bare skin must be added through here: a shape added with Part would stay unbruised when
    /// SetSkinMaterial runs.
    /// </summary>
    private static MeshRenderer Skin(BoxerBody body, SceneObject joint, string name, MeshDesc mesh, Vector3 localPosition)
    {
        var renderer = Part(joint, name, mesh, body.SkinMaterial, localPosition);
        body.SkinRenderers.Add(renderer);
        return renderer;
    }

    private static MeshRenderer Part(SceneObject joint, string name, MeshDesc mesh, Material material, Vector3 localPosition) =>
        MeshChild.Add(joint, name, mesh, material, localPosition);
}
