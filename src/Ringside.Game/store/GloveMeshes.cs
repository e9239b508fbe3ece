/*
 * Turns a glove model id into two groups of simple shapes hung on a boxer's glove joints. Build
 * picks a colour and pattern row and makes three materials, then runs Hand once per side, which
 * shapes mitt, thumb and cuff and ends in Trim for the pattern's extras. Both hands share the same
 * material instances, so changing one recolours the pair.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// The glove models: mitt and thumb on each glove joint, the same size at every stage, and a cuff sized
/// from the stage's forearm so it closes round the wrist of every model; each model adds its own trim.
/// </summary>
public static class GloveMeshes
{
    /// <summary>
    /// Full height of the mitt; its other axes, the thumb and the trim radii scale from it, while
    /// small offsets such as 0.02 do not.
    /// </summary>
    private const float Size = 0.27f;

    /// <summary>
    /// Glossiness reaches only the mitt; cuff and trim get fixed values in Build.
    /// </summary>
    private readonly record struct Style(string Mitt, string Cuff, string Trim, float Glossiness, int Pattern);

    // Pattern: 0 plain, 1 knuckle band, 2 gold shine, 3 spikes, 4 racing stripes, 5 dots, 6 chrome.
    private static readonly Style[] Styles =
    [
        new("#D32F2F", "#FFFFFF", "#FFFFFF", 0.6f, 0),
        new("#1E88E5", "#FFFFFF", "#FFFFFF", 0.6f, 1),
        new("#FFC928", "#1B1B1B", "#1B1B1B", 0.9f, 2),
        new("#2B2B30", "#2B2B30", "#CFD8DC", 0.5f, 3),
        new("#43A047", "#FFFFFF", "#FFFFFF", 0.6f, 4),
        new("#EC407A", "#FFFFFF", "#FFFFFF", 0.6f, 5),
        new("#B0BEC5", "#455A64", "#ECEFF1", 1f, 6),
    ];

    /// <summary>Ids of the models, matching the catalogue: 0 to COUNT − 1.</summary>
    public static int COUNT => Styles.Length;

    /// <summary>The left and right glove groups of model <paramref name="id"/>.</summary>
    public static (SceneObject Left, SceneObject Right, MeshRenderer Main) Build(BoxerBody body, int id)
    {
        // An id out of range falls back to the nearest row: -1 uses row 0 and 9 uses row 6, yet
        // the object and material names keep the id as given.
        var style = Styles[Math.Clamp(id, 0, Styles.Length - 1)];
        string suffix = id.ToString(CultureInfo.InvariantCulture);
        var mitt = AccessoryMesh.Paint(style.Mitt, "Gloves" + suffix, style.Glossiness);
        if (style.Pattern is 2 or 6)
        {
            // Patterns 2 and 6 get a faint emission on the mitt; 2 has no trim shape, so this and
            // its high gloss carry the effect.
            mitt.Emission = Color.FromHex(style.Pattern == 2 ? "#3A2A00" : "#1A1E22");
        }

        var cuff = AccessoryMesh.Paint(style.Cuff, "GloveCuff" + suffix, 0.4f);
        var trim = AccessoryMesh.Paint(style.Trim, "GloveTrim" + suffix, 0.6f);
        // Side is -1 for left and 1 for right; the left mitt's renderer is the one returned as
        // Main.
        var (left, main) = Hand(body, BoxerJoints.GloveL, -1f, style, mitt, cuff, trim, suffix);
        var (right, _) = Hand(body, BoxerJoints.GloveR, 1f, style, mitt, cuff, trim, suffix);
        return (left, right, main);
    }

    private static (SceneObject Group, MeshRenderer Mitt) Hand(BoxerBody body, string joint, float side, Style style, Material mitt, Material cuff, Material trim, string suffix)
    {
        var group = AccessoryMesh.Group(body.Joint(joint), "Gloves" + suffix);
        // Centred half its height below the joint, so the mitt's top touches the joint origin.
        var main = AccessoryMesh.Shape(group, "Mitt", new MeshDesc(MeshShape.Sphere, new Vector3(Size * 0.9f, Size, Size * 1.05f)), mitt, new Vector3(0f, -Size * 0.5f, 0.02f));
        // Negating side mirrors the thumb: x is about +0.103 on the left hand and -0.103 on the
        // right.
        AccessoryMesh.Shape(group, "Thumb", MeshDesc.Sphere(Size * 0.42f), mitt, new Vector3(-side * Size * 0.38f, -Size * 0.4f, Size * 0.2f));
        AccessoryMesh.Shape(group, "Cuff", MeshDesc.Cylinder(body.Proportions.LowerArmDiameter + 0.065f, 0.08f), cuff, new Vector3(0f, -0.012f, 0f));
        Trim(group, style, trim, side);
        return (group, main);
    }

    private static void Trim(SceneObject group, Style style, Material trim, float side)
    {
        // The mitt is an ellipsoid round (0, -0.135, 0.02); trims sit on its surface.
        var center = new Vector3(0f, -Size * 0.5f, 0.02f);
        // Half of the mitt's size factors in Hand (0.9, 1, 1.05); change both together or the
        // trims float or sink.
        var radii = new Vector3(Size * 0.45f, Size * 0.5f, Size * 0.525f);
        switch (style.Pattern)
        {
            case 1:
                AccessoryMesh.Shape(group, "Band", new MeshDesc(MeshShape.Sphere, new Vector3(Size * 0.93f, 0.05f, Size * 1.08f)), trim, center + new Vector3(0f, -0.05f, 0f));
                break;
            case 3:
                for (int i = 0; i < 4; i++)
                {
                    // The x parts run -0.525, -0.175, 0.175, 0.525, an even row about the middle.
                    // Unit length keeps the 0.03 push outward equal for the four spikes.
                    var direction = Vector3.Normalize(new Vector3((i - 1.5f) * 0.35f, -0.55f, 0.75f));
                    var at = AccessoryMesh.OnEllipsoid(center, radii, direction, 0.95f);
                    AccessoryMesh.Pointing(group, "Spike" + i.ToString(CultureInfo.InvariantCulture), MeshDesc.Cone(0.05f, 0.08f), trim, at + (direction * 0.03f), direction);
                }

                break;
            case 4:
                for (int i = -1; i <= 1; i += 2)
                {
                    // Slightly deeper than the mitt (1.07 against 1.05), so the stripe shows
                    // through its surface.
                    AccessoryMesh.Shape(group, i < 0 ? "StripeA" : "StripeB", new MeshDesc(MeshShape.Sphere, new Vector3(0.025f, Size * 1.0f, Size * 1.07f)), trim, center + new Vector3(i * 0.035f, 0f, 0f));
                }

                break;
            case 5:
                // Only the fourth dot uses side, which puts it opposite the thumb on either hand.
                ReadOnlySpan<Vector3> dots = [new(0.5f, -0.3f, 0.8f), new(-0.4f, 0.1f, 0.9f), new(0.1f, 0.4f, 0.9f), new(side, 0.2f, 0.3f), new(0.2f, -0.7f, 0.6f)];
                for (int i = 0; i < dots.Length; i++)
                {
                    var at = AccessoryMesh.OnEllipsoid(center, radii, dots[i], 0.97f);
                    AccessoryMesh.Shape(group, "Dot" + i.ToString(CultureInfo.InvariantCulture), MeshDesc.Sphere(0.045f), trim, at);
                }

                break;
            case 6:
                AccessoryMesh.Shape(group, "Shine", MeshDesc.Sphere(0.06f), trim, AccessoryMesh.OnEllipsoid(center, radii, new Vector3(0.3f, 0.5f, 0.8f), 0.9f));
                break;
            default:
                break;
        }
    }
}
