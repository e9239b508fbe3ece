/*
 * Builds the shorts from simple shapes in three groups hung on the fighter's joints, a seat on the
 * hips and a leg on each thigh, so the cloth follows the pose. Build picks a Style, paints its
 * materials once, shapes the seat and waistband itself, then hands the trim to SeatPattern and the
 * cloth and trim to Leg. Both of those switch on the same Pattern number but handle different
 * cases, so a pattern can decorate the seat, the legs, both or neither.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Fight;

namespace Ringside.Game.Store;

/// <summary>
/// The shorts: a seat on the hips and a leg round each thigh, sized from the muscle stage's waist and
/// thighs so they fit every model, with the style's waistband and trims.
/// </summary>
public static class ShortsMeshes
{
    /// <summary>
    /// Pattern is read in three places: Build (2), SeatPattern (1, 2 and 4) and Leg (1, 3, 5 and
    /// 6). A new number shows nothing until it is handled where it should appear.
    /// </summary>
    private readonly record struct Style(string Base, string Band, string Trim, float LegLength, int Pattern);

    // Pattern: 0 plain, 1 side stripes, 2 wide band, 3 flames, 4 spots, 5 hoops, 6 long with hem.
    private static readonly Style[] Styles =
    [
        new("#1565C0", "#FFFFFF", "#FFFFFF", 0.2f, 0),
        new("#D32F2F", "#FFFFFF", "#FFFFFF", 0.2f, 1),
        new("#FFC928", "#1B1B1B", "#1B1B1B", 0.2f, 2),
        new("#26262B", "#FF8A1F", "#FFC928", 0.2f, 3),
        new("#4F7A2A", "#2B3A16", "#2B3A16", 0.22f, 4),
        new("#F5F5F5", "#1E40AF", "#E53935", 0.2f, 5),
        new("#7B4FD6", "#FFC928", "#FFC928", 0.34f, 6),
    ];

    /// <summary>Ids of the models, matching the catalogue: 0 to COUNT − 1.</summary>
    public static int COUNT => Styles.Length;

    /// <summary>The seat group (under the hips) and the two leg groups (under the thighs) of shorts <paramref name="id"/>.</summary>
    public static (SceneObject Seat, SceneObject LegL, SceneObject LegR, MeshRenderer Main) Build(BoxerBody body, int id)
    {
        // An id outside the table takes the nearest end: 9 looks like style 6, and -1 like style
        // 0. The names below still carry the id as given.
        var style = Styles[Math.Clamp(id, 0, Styles.Length - 1)];
        var p = body.Proportions;
        string suffix = id.ToString(CultureInfo.InvariantCulture);
        var cloth = AccessoryMesh.Paint(style.Base, "Shorts" + suffix, style.Pattern == 2 ? 0.7f : 0.35f);
        var band = AccessoryMesh.Paint(style.Band, "ShortsBand" + suffix);
        var trim = AccessoryMesh.Paint(style.Trim, "ShortsTrim" + suffix, 0.5f);

        // Width grows from the waist but depth from the chest: a chest depth of 0.3 gives 0.29.
        float width = p.WaistWidth + 0.065f;
        float depth = (p.ChestDepth * 0.95f) + 0.005f;
        var seat = AccessoryMesh.Group(body.Joint(BoxerJoints.Hips), "Shorts" + suffix);
        var main = AccessoryMesh.Shape(seat, "Seat", MeshDesc.RoundedBox(width, 0.26f, depth, 0.08f), cloth, new Vector3(0f, -0.04f, 0f));
        float bandHeight = style.Pattern == 2 ? 0.1f : 0.06f;
        // Half the height cancels out, so the band's top stays at 0.12: the 0.06 band spans 0.06
        // to 0.12 and the 0.1 band spans 0.02 to 0.12. Both overlap the seat, whose top is at
        // 0.09.
        AccessoryMesh.Shape(seat, "Band", MeshDesc.RoundedBox(width + 0.02f, bandHeight, depth + 0.02f, 0.03f), band, new Vector3(0f, 0.1f - (bandHeight * 0.5f) + 0.02f, 0f));
        SeatPattern(seat, style, trim, width, depth);

        var legL = Leg(body, BoxerJoints.ThighL, style, cloth, trim, -1f, suffix);
        var legR = Leg(body, BoxerJoints.ThighR, style, cloth, trim, 1f, suffix);
        return (seat, legL, legR, main);
    }

    private static void SeatPattern(SceneObject seat, Style style, Material trim, float width, float depth)
    {
        switch (style.Pattern)
        {
            case 1:
                for (int side = -1; side <= 1; side += 2)
                {
                    // Centred on the seat's side face, so half of the 0.02 thickness stands out of
                    // the cloth.
                    AccessoryMesh.Shape(seat, side < 0 ? "StripeL" : "StripeR", MeshDesc.Box(0.02f, 0.2f, 0.07f), trim, new Vector3(side * width * 0.5f, -0.05f, 0f));
                }

                break;
            case 2:
                // Height 0.07 is the middle of this pattern's wide band. The buckle's front lies
                // 0.03 beyond the seat and so 0.02 beyond the band.
                AccessoryMesh.Shape(seat, "Buckle", MeshDesc.RoundedBox(0.1f, 0.07f, 0.03f, 0.015f), AccessoryMesh.Paint("#FFF3B0", "Buckle", 0.9f), new Vector3(0f, 0.07f, (depth * 0.5f) + 0.015f));
                break;
            case 4:
                // Z holds just a sign, 1 for one face and -1 for the opposite one; half the depth
                // turns it into a position on the cloth, so the spots fit any body.
                ReadOnlySpan<Vector3> spots = [new(-0.1f, -0.02f, 1f), new(0.08f, -0.1f, 1f), new(0.12f, 0.02f, -1f), new(-0.06f, -0.08f, -1f)];
                for (int i = 0; i < spots.Length; i++)
                {
                    var at = new Vector3(spots[i].X, spots[i].Y, spots[i].Z * depth * 0.5f);
                    AccessoryMesh.Shape(seat, "Spot" + i.ToString(CultureInfo.InvariantCulture), new MeshDesc(MeshShape.Sphere, new Vector3(0.09f, 0.07f, 0.03f)), trim, at);
                }

                break;
            default:
                break;
        }
    }

    private static SceneObject Leg(BoxerBody body, string thighName, Style style, Material cloth, Material trim, float side, string suffix)
    {
        float diameter = body.Proportions.ThighDiameter + 0.055f;
        var leg = AccessoryMesh.Group(body.Joint(thighName), "ShortsLeg" + suffix);
        float length = style.LegLength;
        // The top stays 0.04 above the thigh joint whatever the length, so longer legs grow
        // downward: 0.2 gives centre -0.06 and hem -0.16, while 0.34 gives -0.13 and -0.30.
        float center = 0.04f - (length * 0.5f);
        AccessoryMesh.Shape(leg, "Tube", MeshDesc.Cylinder(diameter, length), cloth, new Vector3(0f, center, 0f));
        float hem = center - (length * 0.5f);
        switch (style.Pattern)
        {
            case 1:
                // The sign puts the stripe on the outer face: -1 for the left thigh, 1 for the
                // right.
                AccessoryMesh.Shape(leg, "Stripe", MeshDesc.Box(0.02f, length, 0.06f), trim, new Vector3(side * diameter * 0.5f, center, 0f));
                break;
            case 3:
                for (int i = 0; i < 6; i++)
                {
                    // Six flames stand 60 degrees apart. Even ones are 0.09 tall in the trim
                    // colour, odd ones 0.12 in a fixed orange.
                    float a = i * MathF.PI / 3f;
                    var at = new Vector3(MathF.Cos(a) * diameter * 0.42f, hem + 0.04f, MathF.Sin(a) * diameter * 0.42f);
                    var flame = AccessoryMesh.Shape(leg, "Flame" + i.ToString(CultureInfo.InvariantCulture), MeshDesc.Cone(0.05f, 0.09f + (0.03f * (i % 2))), i % 2 == 0 ? trim : AccessoryMesh.Paint("#FF8A1F", "Flame"), at);
                    flame.Transform.LocalPosition = at + new Vector3(MathF.Cos(a) * 0.012f, 0f, MathF.Sin(a) * 0.012f);
                }

                break;
            case 5:
                for (int i = 0; i < 2; i++)
                {
                    // The hoops sit 0.035 and 0.095 above the hem, and are 0.01 wider than the
                    // tube so the cloth does not hide them.
                    AccessoryMesh.Shape(leg, "Hoop" + i.ToString(CultureInfo.InvariantCulture), MeshDesc.Cylinder(diameter + 0.01f, 0.03f), trim, new Vector3(0f, hem + 0.035f + (i * 0.06f), 0f));
                }

                break;
            case 6:
                // Raised by half its own height, so its lower edge is level with the end of the
                // tube.
                AccessoryMesh.Shape(leg, "Hem", MeshDesc.Cylinder(diameter + 0.015f, 0.04f), trim, new Vector3(0f, hem + 0.02f, 0f));
                break;
            default:
                break;
        }

        return leg;
    }
}
