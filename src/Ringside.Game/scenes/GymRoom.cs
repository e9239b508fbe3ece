/*
 * Builds the gym's scenery from simple meshes, then lights it and frames it with the camera. Build
 * creates one Room object and hands it to a helper for each feature; bench and rack also take a
 * floor position and measure their parts from it. The main wood, brick and metal materials are
 * static and shared between builds, while the others are made anew from the current palette.
 * Planks and bricks are gathered into lists and added as merged props, and the remaining pieces
 * are added one mesh at a time.
 */
using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Game.Core;

namespace Ringside.Game.Scenes;

/// <summary>
/// The gym: a plank floor, a brick back wall over a wooden wainscot, two posters, a window and a hanging
/// lamp, a bench and a dumbbell rack at the sides, warm lights and the camera. The middle stays free for
/// the fighter (x ≈ -0.5) and the hanging bag (x ≈ +0.7).
/// </summary>
public static class GymRoom
{
    /// <summary>
    /// Centre plane of the back wall, not its face: the wall is 0.3 thick, so its front lies at
    /// WallZ + 0.15. Everything mounted on the wall is offset from this value and moves with it.
    /// </summary>
    private const float WallZ = -2.2f;

    // The room's materials are made once and shared by every load, from the palette loaded at start-up.
    private static Palette Shipped => GameContent.Shipped.Palette;

    /// <summary>
    /// These initialisers run no later than the first use of the fields, so GameContent.Shipped has
    /// to be loaded by then. Later builds reuse the same materials, unlike the colours read through
    /// ctx.Palette or Palette.Of.
    /// </summary>
    private static readonly Material WoodLight = RoomMesh.Matte(Shipped[PaletteKeys.GymWood], "Wood", 0.3f);
    private static readonly Material WoodDark = RoomMesh.Matte(Shipped[PaletteKeys.GymWoodDark], "Wood dark", 0.3f);
    private static readonly Material Trim = RoomMesh.Matte(Shipped[PaletteKeys.GymTrim], "Wall trim");
    private static readonly Material Mortar = RoomMesh.Matte(Shipped[PaletteKeys.GymMortar], "Mortar", 0.02f);
    /// <summary>
    /// BuildWall picks a shade by scaling a hash to this array's length, so adding or removing an
    /// entry reshuffles the whole wall. The first entry is also the material of the merged bricks.
    /// </summary>
    private static readonly Material[] Bricks =
    [
        RoomMesh.Matte(Shipped[PaletteKeys.GymBrick], "Brick", 0.05f),
        RoomMesh.Matte(Shipped[PaletteKeys.GymBrickDark], "Brick dark", 0.05f),
        RoomMesh.Matte(Shipped[PaletteKeys.GymBrickLight], "Brick light", 0.05f),
    ];

    private static readonly Material Steel = RoomMesh.Matte(Shipped[PaletteKeys.GymSteel], "Steel", 0.9f);
    private static readonly Material Iron = RoomMesh.Matte(Shipped[PaletteKeys.GymIron], "Iron", 0.5f);
    private static readonly Material Padding = RoomMesh.Matte(Shipped[PaletteKeys.GymPadding], "Bench padding", 0.35f);

    /// <summary>Adds the room, its lights and the camera framing to the gym.</summary>
    public static void Build(SceneContext ctx)
    {
        var room = ctx.Scene.CreateObject("Room", ctx.World);
        BuildFloor(room);
        BuildWall(room);
        BuildPosters(room);
        BuildWindow(room);
        BuildLamp(ctx, room);
        BuildBench(room, new Vector3(2.05f, 0f, -1.35f));
        BuildRack(room, new Vector3(-2.15f, 0f, -1.65f));
        BuildMat(room);

        GameSceneBuilder.AddLight(ctx, "Ambient", LightKind.Ambient, ctx.Palette[PaletteKeys.GymAmbient], 0.5f, Vector3.Zero);
        // The position only matters together with the target: the light is turned from (3, 6, 5)
        // towards the origin, so it falls from above and from the camera's side of the room.
        GameSceneBuilder.AddLight(ctx, "KeyLight", LightKind.Directional, ctx.Palette[PaletteKeys.GymKeyLight], 0.95f, new Vector3(3f, 6f, 5f), Vector3.Zero);

        ctx.Camera.Background = ctx.Palette[PaletteKeys.GymBackground];
        ctx.Camera.FieldOfView = 46f;
        ctx.Camera.Transform.LocalPosition = new Vector3(0.1f, 2.3f, 6.1f);
        // LookAt works from the current position, so it has to follow the line that sets it. Both
        // points share x = 0.1, which keeps the view square to the back wall; it drops 1.55 over a
        // depth of 6.1, a tilt of about 14 degrees.
        ctx.Camera.Transform.LookAt(new Vector3(0.1f, 0.75f, 0f));
    }

    private static void BuildFloor(SceneObject room)
    {
        var planks = new List<MeshPart>(17);
        for (int i = 0; i < 17; i++)
        {
            // Planks are 1.47 wide at a pitch of 1.5, so a 0.03 gap shows the darker base below.
            // Their centres run from -12 to 12, and their tops lie at y = 0, the level the props
            // stand on.
            float x = -12f + (i * 1.5f);
            planks.Add(MeshPart.At(MeshDesc.Box(1.47f, 0.04f, 10.4f), new Vector3(x, -0.02f, 3f), (i % 2 == 0 ? WoodLight : WoodDark).Color));
        }

        // The merged set takes a single material, so the alternating wood shades travel as the
        // colour of each part.
        MergedProps.Add(room, "Planks", planks, WoodLight);

        RoomMesh.Add(room, "FloorBase", new Vector3(0f, -0.06f, 3f), MeshDesc.Box(26f, 0.04f, 10.4f), Trim);
    }

    private static void BuildWall(SceneObject room)
    {
        // Each layer's front stands further out than the one behind, so no two faces share a
        // plane: wall at WallZ + 0.15, wainscot + 0.20, rail + 0.25, skirting + 0.26.
        RoomMesh.Add(room, "BackWall", new Vector3(0f, 3f, WallZ), MeshDesc.Box(26f, 6f, 0.3f), Mortar);
        RoomMesh.Add(room, "Wainscot", new Vector3(0f, 0.5f, WallZ + 0.17f), MeshDesc.Box(26f, 1f, 0.06f), WoodDark);
        RoomMesh.Add(room, "WainscotRail", new Vector3(0f, 1.02f, WallZ + 0.2f), MeshDesc.Box(26f, 0.08f, 0.1f), Trim);
        RoomMesh.Add(room, "Skirting", new Vector3(0f, 0.08f, WallZ + 0.22f), MeshDesc.Box(26f, 0.16f, 0.08f), Trim);

        // Plaster pillars frame the brick panel, so its staggered ends never show in a wide window.
        var plaster = RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPlaster], "Plaster", 0.05f);
        RoomMesh.Add(room, "PillarLeft", new Vector3(-4.75f, 3f, WallZ + 0.25f), MeshDesc.Box(0.9f, 6f, 0.2f), plaster);
        RoomMesh.Add(room, "PillarRight", new Vector3(4.75f, 3f, WallZ + 0.25f), MeshDesc.Box(0.9f, 6f, 0.2f), plaster);

        const float width = 0.62f;
        const float height = 0.28f;
        var bricks = new List<MeshPart>(17 * 14);
        for (int row = 0; row < 17; row++)
        {
            // Row 0 spans 1.06 to 1.34, so the lowest bricks rest exactly on the top of the
            // wainscot rail (1.02 + 0.04). Changing the rail or the brick height means changing
            // 1.2 as well.
            float y = 1.2f + (row * (height + 0.04f));
            // Odd rows shift by half a brick. Even rows run from x = -4.61 to 4.59 and odd ones
            // from -4.30 to 4.90, which keeps all the ends at or behind the pillars, whose inner
            // edges are at -4.3 and 4.3.
            float offset = row % 2 == 0 ? 0f : width * 0.5f;
            for (int column = 0; column < 14; column++)
            {
                float x = -4.3f + offset + (column * (width + 0.04f));
                // The hash must be at least 0 and below 1: 0.7 * 3 = 2.1 gives index 2, while 1
                // would give 3 and run past the array.
                var material = Bricks[(int)(RoomMesh.Hash(row, column) * Bricks.Length)];
                bricks.Add(MeshPart.At(MeshDesc.Box(width, height, 0.05f), new Vector3(x, y, WallZ + 0.17f), material.Color));
            }
        }

        MergedProps.Add(room, "Bricks", bricks, Bricks[0]);
    }

    private static void BuildPosters(SceneObject room)
    {
        // The poster's back lies at WallZ + 0.2, just in front of the brick faces at + 0.195. Its
        // ink pieces are children, so their offsets are local and they move with it.
        var fight = RoomMesh.Add(room, "FightPoster", new Vector3(-2.45f, 2.75f, WallZ + 0.22f), MeshDesc.RoundedBox(0.95f, 1.3f, 0.04f, 0.02f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPoster], "Poster"));
        var ink = RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterInk], "Poster ink");
        // A cylinder stands upright by default, so a quarter turn about X makes its flat side face
        // the room.
        RoomMesh.Add(fight, "Circle", new Vector3(0f, 0.2f, 0.03f), MeshDesc.Cylinder(0.58f, 0.02f), ink, new Vector3(90f, 0f, 0f));
        RoomMesh.Add(fight, "Title", new Vector3(0f, -0.38f, 0.03f), MeshDesc.Box(0.8f, 0.14f, 0.02f), ink);
        RoomMesh.Add(fight, "Date", new Vector3(0f, -0.56f, 0.03f), MeshDesc.Box(0.5f, 0.07f, 0.02f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterText], "Poster text"));

        var champ = RoomMesh.Add(room, "ChampPoster", new Vector3(1.8f, 2.95f, WallZ + 0.22f), MeshDesc.RoundedBox(0.8f, 1.1f, 0.04f, 0.02f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterBlue], "Poster blue"));
        var gold = RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterGold], "Poster gold", 0.4f);
        RoomMesh.Add(champ, "Belt", new Vector3(0f, 0.12f, 0.03f), MeshDesc.RoundedBox(0.62f, 0.22f, 0.02f, 0.05f), gold);
        // The plate starts at 0.04, exactly where the belt's front ends, so it sits on the belt
        // instead of inside it.
        RoomMesh.Add(champ, "Plate", new Vector3(0f, 0.12f, 0.05f), MeshDesc.Cylinder(0.3f, 0.02f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterPlate], "Poster plate"), new Vector3(90f, 0f, 0f));
        RoomMesh.Add(champ, "Line", new Vector3(0f, -0.34f, 0.03f), MeshDesc.Box(0.56f, 0.1f, 0.02f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymPosterWhite], "Poster white"));
    }

    private static void BuildWindow(SceneObject room)
    {
        var window = RoomMesh.Add(room, "Window", new Vector3(0.1f, 3.1f, WallZ + 0.2f), MeshDesc.Box(1.2f, 0.9f, 0.08f), Trim);
        // The pane reaches 0.01 in front of the frame box, which would otherwise cover it, and
        // leaves a visible border of 0.07 all round. The bars then start at the pane's front,
        // 0.05.
        RoomMesh.Add(window, "Sky", new Vector3(0f, 0f, 0.03f), MeshDesc.Box(1.06f, 0.76f, 0.04f), RoomMesh.Glow(Palette.Of(room)[PaletteKeys.GymSky], "Sky"));
        RoomMesh.Add(window, "Mullion", new Vector3(0f, 0f, 0.07f), MeshDesc.Box(0.06f, 0.76f, 0.04f), Trim);
        RoomMesh.Add(window, "Transom", new Vector3(0f, 0f, 0.07f), MeshDesc.Box(1.06f, 0.06f, 0.04f), Trim);
        RoomMesh.Add(window, "Sill", new Vector3(0f, -0.5f, 0.1f), MeshDesc.Box(1.35f, 0.08f, 0.22f), WoodDark);
    }

    private static void BuildLamp(SceneContext ctx, SceneObject room)
    {
        var lamp = room.CreateChild("Lamp");
        lamp.Transform.LocalPosition = new Vector3(-3.1f, 3.4f, -1.2f);
        RoomMesh.Add(lamp, "Cord", new Vector3(0f, 0.8f, 0f), MeshDesc.Cylinder(0.03f, 1.6f), Iron);
        RoomMesh.Add(lamp, "Shade", Vector3.Zero, MeshDesc.Cone(0.7f, 0.38f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymLampShade], "Lamp shade", 0.5f));
        RoomMesh.Add(lamp, "Bulb", new Vector3(0f, -0.2f, 0f), MeshDesc.Sphere(0.22f), RoomMesh.Glow(Palette.Of(room)[PaletteKeys.GymBulb], "Bulb"));
        // The light hangs under the world root, not under the lamp, so moving the lamp means
        // moving this position too. AddLight has no range parameter, hence the setting on the
        // returned light.
        GameSceneBuilder.AddLight(ctx, "LampLight", LightKind.Point, ctx.Palette[PaletteKeys.GymLamp], 1.1f, new Vector3(-2.6f, 3f, -0.6f)).Range = 8f;
    }

    // A training mat under the fighter and the bag, so the middle of the floor reads as the workout spot.
    private static void BuildMat(SceneObject room)
    {
        RoomMesh.Add(room, "MatBorder", new Vector3(0.15f, 0.005f, 0.1f), MeshDesc.Box(3.5f, 0.03f, 2.5f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymMatBorder], "Mat border", 0.2f));
        // The mat's top is at 0.027 and the border's at 0.02, so the mat wins where they overlap
        // and a rim of 0.1 stays visible on each side.
        RoomMesh.Add(room, "Mat", new Vector3(0.15f, 0.012f, 0.1f), MeshDesc.Box(3.3f, 0.03f, 2.3f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymMat], "Mat", 0.2f));
    }

    private static void BuildBench(SceneObject room, Vector3 at)
    {
        var bench = room.CreateChild("Bench");
        bench.Transform.LocalPosition = at;
        bench.Transform.LocalEulerAngles = new Vector3(0f, -25f, 0f);
        RoomMesh.Add(bench, "Pad", new Vector3(0f, 0.5f, 0f), MeshDesc.RoundedBox(0.5f, 0.16f, 1.5f, 0.06f), Padding);
        RoomMesh.Add(bench, "LegFront", new Vector3(0f, 0.22f, 0.55f), MeshDesc.Box(0.42f, 0.44f, 0.08f), Iron);
        RoomMesh.Add(bench, "LegBack", new Vector3(0f, 0.22f, -0.55f), MeshDesc.Box(0.42f, 0.44f, 0.08f), Iron);
        // The quarter turn about Z lays the bar across the bench along X. It rests just below the
        // tops of the uprights, 1.05 against 1.1, and the plates need the same turn to stay in
        // line with it.
        RoomMesh.Add(bench, "Bar", new Vector3(0f, 1.05f, -0.45f), MeshDesc.Cylinder(0.05f, 1.9f), Steel, new Vector3(0f, 0f, 90f));
        RoomMesh.Add(bench, "PlateLeft", new Vector3(-0.72f, 1.05f, -0.45f), MeshDesc.Cylinder(0.5f, 0.08f), Iron, new Vector3(0f, 0f, 90f));
        RoomMesh.Add(bench, "PlateRight", new Vector3(0.72f, 1.05f, -0.45f), MeshDesc.Cylinder(0.5f, 0.08f), Iron, new Vector3(0f, 0f, 90f));
        RoomMesh.Add(bench, "UprightLeft", new Vector3(-0.3f, 0.55f, -0.45f), MeshDesc.Box(0.06f, 1.1f, 0.06f), Steel);
        RoomMesh.Add(bench, "UprightRight", new Vector3(0.3f, 0.55f, -0.45f), MeshDesc.Box(0.06f, 1.1f, 0.06f), Steel);
    }

    private static void BuildRack(SceneObject room, Vector3 at)
    {
        var rack = room.CreateChild("DumbbellRack");
        rack.Transform.LocalPosition = at;
        rack.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        RoomMesh.Add(rack, "Frame", new Vector3(0f, 0.45f, 0f), MeshDesc.Box(1.4f, 0.08f, 0.45f), Iron);
        RoomMesh.Add(rack, "Shelf", new Vector3(0f, 0.9f, -0.05f), MeshDesc.Box(1.4f, 0.08f, 0.4f), Iron);
        RoomMesh.Add(rack, "SideLeft", new Vector3(-0.68f, 0.47f, 0f), MeshDesc.Box(0.06f, 0.94f, 0.45f), Iron);
        RoomMesh.Add(rack, "SideRight", new Vector3(0.68f, 0.47f, 0f), MeshDesc.Box(0.06f, 0.94f, 0.45f), Iron);
        Color[] colors = [Palette.Of(room)[PaletteKeys.GymDumbbellRed], Palette.Of(room)[PaletteKeys.GymDumbbellBlue], Palette.Of(room)[PaletteKeys.GymDumbbellYellow]];
        for (int i = 0; i < 3; i++)
        {
            // One material per colour serves both the low and the high dumbbell of a column; the
            // columns stand at x = -0.45, 0 and 0.45.
            var weight = new Material(colors[i], "Dumbbell") { Glossiness = 0.5f };
            Dumbbell(rack, "Low" + Index(i), new Vector3(-0.45f + (i * 0.45f), 0.58f, 0.02f), weight);
            Dumbbell(rack, "High" + Index(i), new Vector3(-0.45f + (i * 0.45f), 1.03f, -0.05f), weight);
        }

        // The ball belongs to the room, so the rack's 20 degree turn does not swing its offset: it
        // lies at (-1.1, 0.2, -0.9).
        RoomMesh.Add(room, "MedicineBall", at + new Vector3(1.05f, 0.2f, 0.75f), MeshDesc.Sphere(0.4f), RoomMesh.Matte(Palette.Of(room)[PaletteKeys.GymMedicineBall], "Medicine ball", 0.35f));
    }

    private static void Dumbbell(SceneObject rack, string name, Vector3 at, Material weight)
    {
        // The handle is the parent of both ends and is turned to lie front to back. The ends are
        // therefore placed along its local Y, and each spans 0.105 to 0.195, covering the handle's
        // tip at 0.18.
        var dumbbell = RoomMesh.Add(rack, "Dumbbell" + name, at, MeshDesc.Cylinder(0.05f, 0.36f), Steel, new Vector3(90f, 0f, 0f));
        RoomMesh.Add(dumbbell, "EndA", new Vector3(0f, 0.15f, 0f), MeshDesc.Cylinder(0.17f, 0.09f), weight);
        RoomMesh.Add(dumbbell, "EndB", new Vector3(0f, -0.15f, 0f), MeshDesc.Cylinder(0.17f, 0.09f), weight);
    }

    /// <summary>
    /// The invariant culture keeps object names such as "DumbbellLow0" the same under any system
    /// language.
    /// </summary>
    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
