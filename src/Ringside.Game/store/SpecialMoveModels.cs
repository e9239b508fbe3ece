/*
 * Composes a still picture for each special move: a posed fighter, glowing shapes placed round the
 * blow, and a camera framing both. Build picks the move's method, and each method works in the
 * same order. It poses the fighter first, because the fist, foot and chest positions are read from
 * the posed joints; then it adds shapes to an "Effect" child of the root, and frames the result
 * last. Positions are converted to the root's space, so effect offsets and framing share one set
 * of axes. Burst and Bolt build the repeated shapes, and UpperBody frames the moves struck with
 * the fist.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;
using J = Ringside.Game.Fight.BoxerJoints;

namespace Ringside.Game.Store;

/// <summary>
/// The special moves' pictures: the player's fighter caught at the blow, with the move's effect round the
/// striking glove or foot (a burst, speed lines, lightning, a whirl, a falling star), drawn in glowing
/// unlit colours so the effect reads at a glance.
/// </summary>
public static class SpecialMoveModels
{
    /// <summary>
    /// Directions from the subject toward the camera, not of unit length, so they are normalised
    /// before being used in vector sums here. View looks across X and Z about equally; SideView
    /// looks mostly along X.
    /// </summary>
    private static readonly Vector3 View = new(1f, 0.28f, 1.25f);
    private static readonly Vector3 SideView = new(1f, 0.2f, 0.35f);

    /// <summary>Ids of the moves, matching the catalogue: 0 to COUNT − 1.</summary>
    public const int COUNT = 5;

    /// <summary>Builds move <paramref name="id"/> under <paramref name="root"/>, with its camera.</summary>
    public static void Build(SceneObject root, int id, ItemLook look, float aspect)
    {
        // Move 0 and any id outside 1 to 4 draw the haymaker. A new move needs its own case as
        // well as a higher COUNT, because the catalogue check accepts every id below COUNT.
        switch (id)
        {
            case 1: Uppercut(root, look, aspect); break;
            case 2: ThunderFist(root, look, aspect); break;
            case 3: TornadoKick(root, look, aspect); break;
            case 4: Meteor(root, look, aspect); break;
            default: Haymaker(root, look, aspect); break;
        }
    }

    private static void Haymaker(SceneObject root, ItemLook look, float aspect)
    {
        var body = ItemModels.Fighter(root, look, FighterClips.Haymaker(), FighterAnimations.HEAVY_IMPACT);
        var fist = Fist(root, body);
        var effect = root.CreateChild("Effect");
        // Ten rays give five long and five short. An even count keeps the alternation unbroken
        // where the circle closes.
        Burst(effect, fist + new Vector3(-0.1f, 0.02f, 0.22f), View, 10, 0.34f, 0.13f, Glow("#FF8A1F"), Glow("#FFE082"));
        UpperBody(root, body, fist, aspect);
    }

    private static void Uppercut(SceneObject root, ItemLook look, float aspect)
    {
        var body = ItemModels.Fighter(root, look, FighterClips.Uppercut(), FighterAnimations.UPPERCUT_IMPACT);
        var fist = Fist(root, body);
        var effect = root.CreateChild("Effect");
        var red = Glow("#E53935");
        var white = Glow("#FFF3E0");
        for (int i = 0; i < 3; i++)
        {
            float side = (i - 1) * 0.09f;
            float length = i == 1 ? 0.46f : 0.32f;
            // Subtracting half the length lines up the tops 0.2 below the fist, so the longer
            // middle streak reaches further down: 0.66 below the fist against 0.52 for the outer
            // two.
            var at = fist + new Vector3(side, -0.2f - (length * 0.5f), 0.04f);
            AccessoryMesh.Shape(effect, "Streak" + Index(i), MeshDesc.Capsule(0.035f, length), i == 1 ? white : red, at);
        }

        Burst(effect, fist + new Vector3(0f, 0.22f, 0.06f), View, 8, 0.26f, 0.1f, red, white);
        UpperBody(root, body, fist + new Vector3(0f, 0.15f, 0f), aspect);
    }

    private static void ThunderFist(SceneObject root, ItemLook look, float aspect)
    {
        var body = ItemModels.Fighter(root, look, FighterClips.Cross(), FighterAnimations.CROSS_IMPACT);
        var fist = Fist(root, body);
        var effect = root.CreateChild("Effect");
        var yellow = Glow("#FFC928");
        var white = Glow("#FFFDE7");
        // Two bolts run forward along Z, one rising and one falling, and the third runs almost
        // straight up.
        Bolt(effect, "BoltA", fist + new Vector3(0f, 0.05f, 0.12f), new Vector3(0.1f, 0.35f, 1f), 0.07f, yellow);
        Bolt(effect, "BoltB", fist + new Vector3(0.02f, -0.04f, 0.12f), new Vector3(-0.15f, -0.3f, 1f), 0.06f, yellow);
        Bolt(effect, "BoltC", fist + new Vector3(0f, 0.12f, -0.05f), new Vector3(0.05f, 1f, 0.25f), 0.05f, white);
        AccessoryMesh.Shape(effect, "Spark", MeshDesc.Sphere(0.14f), white, fist + new Vector3(0f, 0f, 0.14f));
        // The aim point moves 0.2 forward, so the picture widens to take in the bolts ahead of the
        // glove.
        UpperBody(root, body, fist + new Vector3(0f, 0f, 0.2f), aspect);
    }

    private static void TornadoKick(SceneObject root, ItemLook look, float aspect)
    {
        var kick = FighterClips.Guard()
            .With(J.Hips, 0f, -28f, 0f).With(J.Spine, -10f, 0f, 10f).With(J.Chest, -4f, 0f, 4f).With(J.Head, 4f, 10f, -8f)
            .With(J.ThighR, -92f, 0f, 18f).With(J.ShinR, 12f, 0f, 0f).With(J.FootR, -30f, 0f, 0f)
            .With(J.ThighL, -4f, 0f, -6f).With(J.ShinL, 12f, 0f, 0f)
            .Shift(0f, -0.03f, 0f);
        var body = ItemModels.Fighter(root, look, FighterClips.Hold(kick), 0f);
        var hip = ItemModels.InRoot(root, body.Joint(J.ThighR).Transform.Position);
        var foot = ItemModels.InRoot(root, body.Joint(J.FootR).Transform.Position);
        // Runs from the thigh joint to the foot joint, so multiples of it are positions along the
        // kicking leg: 0 at the hip and 1 at the foot.
        var leg = foot - hip;
        var effect = root.CreateChild("Effect");
        var cyan = Glow("#35D0FF");
        var pale = Glow("#B3F0FF");
        // Rings whirl round the kicking leg, widening toward the foot, and one round the waist; they lean
        // toward the camera so they read as rings, not lines.
        var axis = Vector3.Normalize(Vector3.Normalize(leg) + (Vector3.Normalize(SideView) * 0.8f));
        for (int i = 0; i < 3; i++)
        {
            // The rings sit at 0.5, 0.78 and 1.06 of the leg with sizes 0.26, 0.39 and 0.52, so
            // the last and widest lies just past the foot joint.
            float along = 0.5f + (i * 0.28f);
            AccessoryMesh.Pointing(effect, "Whirl" + Index(i), MeshDesc.Torus(0.26f + (i * 0.13f), 0.022f), i % 2 == 0 ? cyan : pale, hip + (leg * along), axis);
        }

        var waist = ItemModels.InRoot(root, body.Joint(J.Hips).Transform.Position);
        AccessoryMesh.Shape(effect, "Swirl", MeshDesc.Torus(0.8f, 0.018f), cyan, waist + new Vector3(0f, 0.05f, 0f), new Vector3(10f, 0f, -8f));
        var head = ItemModels.InRoot(root, body.Joint(J.Head).Transform.Position);
        // Only the Y of low and high is used. Taking the lower of foot and waist keeps the kicking
        // foot in the picture even if the pose drops it below the hips.
        var low = new Vector3(0f, MathF.Min(foot.Y, waist.Y) - 0.3f, 0f);
        var high = new Vector3(0f, head.Y + 0.62f, 0f);
        // Seen from the side, so the kicking leg stretches across the picture.
        ItemModels.Frame(root, new Vector3((hip.X + foot.X) * 0.5f, (low.Y + high.Y) * 0.5f, (waist.Z + foot.Z) * 0.5f), SideView, high.Y - low.Y, MathF.Abs(foot.Z - waist.Z) + 0.9f, aspect);
    }

    private static void Meteor(SceneObject root, ItemLook look, float aspect)
    {
        var smash = FighterClips.Guard()
            .With(J.Spine, -8f, 0f, 0f).With(J.Chest, -6f, -10f, 0f).With(J.Head, -12f, 6f, 0f)
            .With(J.UpperArmR, -160f, 0f, 14f).With(J.LowerArmR, -20f, 0f, 0f)
            .With(J.UpperArmL, -55f, 0f, -22f).With(J.LowerArmL, -95f, 0f, 20f)
            .With(J.ThighL, -30f, 0f, -6f).With(J.ShinL, 40f, 0f, 0f).With(J.ThighR, 12f, 0f, 6f).With(J.ShinR, 22f, 0f, 0f)
            .Shift(0f, -0.06f, 0f);
        var body = ItemModels.Fighter(root, look, FighterClips.Hold(smash), 0f);
        var fist = Fist(root, body);
        var effect = root.CreateChild("Effect");
        // The star sits just above and ahead of the glove; the flames and the framing are measured
        // from it, not from the fist.
        var star = fist + new Vector3(0f, 0.16f, 0.08f);
        // A lit, glowing ball, so it reads round; its flames trail up and back.
        var stone = new Material(Color.FromHex("#9C6BFF"), "MeteorStone") { Emission = Color.FromHex("#4A2A9A"), Glossiness = 0.8f };
        AccessoryMesh.Shape(effect, "Star", MeshDesc.Sphere(0.4f), stone, star);
        var trail = Vector3.Normalize(new Vector3(-0.2f, 0.8f, -0.55f));
        ReadOnlySpan<string> flames = ["#FF8A1F", "#FFC928", "#B388FF"];
        for (int i = 0; i < 5; i++)
        {
            var sideways = new Vector3((i - 2) * 0.06f, 0f, (i % 2) * 0.04f);
            // The middle flame is longest: the five lengths are 0.38, 0.5, 0.62, 0.5 and 0.38.
            // Widths shrink outward in the same way.
            float length = 0.62f - (MathF.Abs(i - 2) * 0.12f);
            // Adding half the length starts every flame 0.12 from the star's centre along the
            // trail, so only the tips differ; the longest ends 0.74 along it.
            var at = star + (sideways * 1.8f) + (trail * (0.12f + (length * 0.5f)));
            AccessoryMesh.Pointing(effect, "Flame" + Index(i), MeshDesc.Cone(0.26f - (MathF.Abs(i - 2) * 0.045f), length), Glow(flames[i % flames.Length]), at, trail);
        }

        // The trail rises behind the star: the frame reaches over it.
        UpperBody(root, body, star + (trail * 0.8f), aspect);
    }

    private static Vector3 Fist(SceneObject root, BoxerBody body) => ItemModels.InRoot(root, body.MittCentre(left: false));

    // From the belt up to the blow: the chest and the effect together, fitted to the picture.
    private static void UpperBody(SceneObject root, BoxerBody body, Vector3 blow, float aspect)
    {
        // Works per axis, with the height margins on Y alone. With the chest at 1.2 and the blow
        // at 1.3, low is the lesser of 0.85 and 1.0, and high the greater of 1.85 and 1.62, so the
        // framed height is 1.0 plus 0.1.
        var chest = ItemModels.InRoot(root, body.Joint(J.Chest).Transform.Position);
        var low = Vector3.Min(chest - new Vector3(0f, 0.35f, 0f), blow - new Vector3(0f, 0.3f, 0f));
        var high = Vector3.Max(chest + new Vector3(0f, 0.65f, 0f), blow + new Vector3(0f, 0.32f, 0f));
        // View is diagonal, so distance along X and along Z both spread across the picture; their
        // sum leaves room for either.
        float width = MathF.Abs(blow.X - chest.X) + MathF.Abs(blow.Z - chest.Z) + 0.9f;
        ItemModels.Frame(root, (low + high) * 0.5f, View, (high.Y - low.Y) + 0.1f, width, aspect);
    }

    // Cones all round a point in the plane facing the camera, long and short in turn, with a bright core.
    private static void Burst(SceneObject effect, Vector3 centre, Vector3 facing, int count, float length, float inner, Material outer, Material core)
    {
        var normal = Vector3.Normalize(facing);
        // Makes two unit axes in the plane facing the camera. The facing must not be zero or point
        // straight up or down, or the cross product vanishes and cannot be normalised. The second
        // axis needs no normalising, being the product of two perpendicular unit vectors.
        var u = Vector3.Normalize(Vector3.Cross(normal, Vector3.UnitY));
        var v = Vector3.Cross(u, normal);
        for (int i = 0; i < count; i++)
        {
            float angle = i * MathF.Tau / count;
            var direction = (MathF.Cos(angle) * u) + (MathF.Sin(angle) * v);
            float ray = i % 2 == 0 ? length : length * 0.6f;
            // A ray is placed by its middle, so half its length is added to the inner radius. With
            // inner 0.13, a long ray of 0.34 ends at 0.47 and a short one of 0.204 at 0.334.
            AccessoryMesh.Pointing(effect, "Ray" + Index(i), MeshDesc.Cone(0.075f, ray), i % 2 == 0 ? outer : core, centre + (direction * (inner + (ray * 0.5f))), direction);
        }

        AccessoryMesh.Shape(effect, "Flash", MeshDesc.Sphere(inner * 1.5f), core, centre);
    }

    // A zigzag of thin rods from a point along a direction.
    private static void Bolt(SceneObject effect, string name, Vector3 start, Vector3 direction, float amplitude, Material material)
    {
        var along = Vector3.Normalize(direction);
        // A nearly vertical bolt is crossed with X, because crossing it with Y would give a vector
        // close to zero. BoltC's unit Y is about 0.97, so it takes X; BoltA's is about 0.33, so it
        // takes Y.
        var across = Vector3.Normalize(Vector3.Cross(along, Math.Abs(along.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var from = start;
        for (int i = 0; i < 4; i++)
        {
            // Each step undoes the sideways move of the one before, so the corners lie at
            // amplitude, 0, amplitude and 0. The bolt ends 0.48 along its direction, back on its
            // line.
            float side = i % 2 == 0 ? amplitude : -amplitude;
            var to = from + (along * 0.12f) + (across * side);
            var segment = to - from;
            // Each rod is cut to the distance between its corners and centred between them, so the
            // ends meet while the rods get thinner.
            AccessoryMesh.Pointing(effect, name + Index(i), MeshDesc.Cylinder(0.032f - (i * 0.005f), segment.Length()), material, (from + to) * 0.5f, Vector3.Normalize(segment));
            from = to;
        }
    }

    private static Material Glow(string hex) => new(Color.FromHex(hex), "Glow" + hex) { Unlit = true };

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
