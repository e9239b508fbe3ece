using System.Globalization;
using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Fight;
using Ringside.Game.Training;

namespace Ringside.Game.Scenes;

/// <summary>
/// The ring: a blue canvas (its top at y = 0, where the fighters stand) on a platform with a skirted apron,
/// four corner posts with pads and three ropes a side, a lighting truss with spotlights, and a dark arena
/// whose stepped stands hold a crowd of simple coloured figures. The camera frames it for portrait.
/// </summary>
public static class RingRoom
{
    private const float Half = 2.4f;
    private static readonly float[] RopeHeights = [0.45f, 0.85f, 1.25f];

    // The arena floor (40 m square, top at y = -1) is laid only where it can show: round the platform and, behind
    // the barrier, beyond the ends of the stands.
    private const float FloorHalf = 20f;
    private const float FloorY = -1.05f;
    private const float FloorThickness = 0.1f;
    private const float PlatformEdge = Half + 0.4f;
    private const float BarrierZ = -6.7f;
    private const float StandsEnd = 12.5f;
    private const float WallBottom = 1.2f;
    private const float WallTop = 7f;

    // The room's materials are made once and shared by every load, from the palette loaded at start-up.
    private static Palette Shipped => GameContent.Shipped.Palette;

    private static readonly Material Canvas = RoomMesh.Matte(Shipped[PaletteKeys.RingCanvas], "Ring canvas", 0.15f);
    private static readonly Material Apron = RoomMesh.Matte(Shipped[PaletteKeys.RingApron], "Ring apron", 0.2f);
    private static readonly Material Skirt = RoomMesh.Matte(Shipped[PaletteKeys.RingSkirt], "Ring skirt", 0.1f);
    private static readonly Material Post = RoomMesh.Matte(Shipped[PaletteKeys.RingPost], "Post", 0.85f);
    private static readonly Material Rope = RoomMesh.Matte(Shipped[PaletteKeys.RingRope], "Rope", 0.4f);
    private static readonly Material RedPad = RoomMesh.Matte(Shipped[PaletteKeys.RingRedCorner], "Red corner", 0.4f);
    private static readonly Material BluePad = RoomMesh.Matte(Shipped[PaletteKeys.RingBlueCorner], "Blue corner", 0.4f);
    private static readonly Material WhitePad = RoomMesh.Matte(Shipped[PaletteKeys.RingNeutralCorner], "Neutral corner", 0.4f);
    private static readonly Material ArenaFloor = RoomMesh.Matte(Shipped[PaletteKeys.RingArenaFloor], "Arena floor", 0.1f);
    private static readonly Material Stand = RoomMesh.Matte(Shipped[PaletteKeys.RingStand], "Stand", 0.1f);
    private static readonly Material Truss = RoomMesh.Matte(Shipped[PaletteKeys.RingTruss], "Truss", 0.6f);
    private static readonly Material Lens = RoomMesh.Glow(Shipped[PaletteKeys.RingSpotLens], "Spot lens");

    private static readonly Material[] Shirts =
    [
        RoomMesh.Matte(Shipped[PaletteKeys.RingShirtRed], "Shirt red"), RoomMesh.Matte(Shipped[PaletteKeys.RingShirtYellow], "Shirt yellow"), RoomMesh.Matte(Shipped[PaletteKeys.RingShirtBlue], "Shirt blue"),
        RoomMesh.Matte(Shipped[PaletteKeys.RingShirtGreen], "Shirt green"), RoomMesh.Matte(Shipped[PaletteKeys.RingShirtPurple], "Shirt purple"), RoomMesh.Matte(Shipped[PaletteKeys.RingShirtWhite], "Shirt white"),
        RoomMesh.Matte(Shipped[PaletteKeys.RingShirtOrange], "Shirt orange"),
    ];

    private static readonly Material[] Skins =
    [
        RoomMesh.Matte(Shipped[PaletteKeys.RingCrowdSkinLight], "Crowd skin light"), RoomMesh.Matte(Shipped[PaletteKeys.RingCrowdSkinTan], "Crowd skin tan"), RoomMesh.Matte(Shipped[PaletteKeys.RingCrowdSkinDark], "Crowd skin dark"),
    ];

    /// <summary>Adds the ring, the arena, the lights and the camera framing to the match scene.</summary>
    public static void Build(SceneContext ctx)
    {
        var arena = ctx.Scene.CreateObject("Arena", ctx.World);
        var ring = ctx.Scene.CreateObject("Ring", ctx.World);
        BuildPlatform(ring);
        BuildCorners(ring);
        BuildRopes(ring);
        BuildArena(arena);
        CrowdPart.Build(arena, Shirts, Skins, ctx.Hub.PunchManager);
        BuildTruss(ctx, arena);
        BuildBanner(ctx);

        GameSceneBuilder.AddLight(ctx, "Ambient", LightKind.Ambient, ctx.Palette[PaletteKeys.RingAmbient], 0.32f, Vector3.Zero);
        GameSceneBuilder.AddLight(ctx, "KeyLight", LightKind.Directional, ctx.Palette[PaletteKeys.RingKeyLight], 1.15f, new Vector3(1.5f, 9f, 4f), Vector3.Zero);

        ctx.Camera.Background = ctx.Palette[PaletteKeys.RingBackground];
        ctx.Camera.FieldOfView = 46f;
        ctx.Camera.Transform.LocalPosition = new Vector3(1.1f, 3.5f, 8.6f);
        ctx.Camera.Transform.LookAt(new Vector3(0f, 0.5f, -0.3f));
        ctx.Camera.SceneObject.AddComponent<CameraController>();
    }

    private static void BuildPlatform(SceneObject ring)
    {
        RoomMesh.Add(ring, "Canvas", new Vector3(0f, -0.04f, 0f), MeshDesc.Box((Half * 2f) + 0.6f, 0.08f, (Half * 2f) + 0.6f), Canvas);
        // The apron is only the rim round the canvas and the skirt only its four sides: their hidden insides
        // cost as much to fill under software GL as the faces that show.
        MergedProps.Add(ring, "Apron", Frame(new Vector3(0f, -0.14f, 0f), Half + 0.55f, 0.14f, 0.35f, Apron.Color), Apron);
        MergedProps.Add(ring, "Skirt", Frame(new Vector3(0f, -0.62f, 0f), Half + 0.5f, 0.86f, 0.1f, Skirt.Color), Skirt);
        RoomMesh.Add(ring, "Step", new Vector3(Half + 0.4f, -0.85f, Half + 1f), MeshDesc.Box(1.2f, 0.3f, 0.6f), Truss);
    }

    private static void BuildCorners(SceneObject ring)
    {
        Material[] pads = [RedPad, WhitePad, BluePad, WhitePad];
        for (int i = 0; i < 4; i++)
        {
            float x = i is 0 or 3 ? -Half : Half;
            float z = i < 2 ? -Half : Half;
            var post = RoomMesh.Add(ring, "Post" + Index(i), new Vector3(x, 0.75f, z), MeshDesc.Cylinder(0.14f, 1.5f), Post);
            RoomMesh.Add(post, "Pad", new Vector3(0f, 0.1f, 0f), MeshDesc.RoundedBox(0.26f, 1.1f, 0.26f, 0.08f), pads[i]);
            RoomMesh.Add(post, "Cap", new Vector3(0f, 0.78f, 0f), MeshDesc.Sphere(0.18f), Post);
        }
    }

    private static void BuildRopes(SceneObject ring)
    {
        float length = Half * 2f;
        for (int r = 0; r < RopeHeights.Length; r++)
        {
            float y = RopeHeights[r];
            string level = Index(r);
            RoomMesh.Add(ring, "RopeBack" + level, new Vector3(0f, y, -Half), MeshDesc.Cylinder(0.05f, length), Rope, new Vector3(0f, 0f, 90f));
            RoomMesh.Add(ring, "RopeFront" + level, new Vector3(0f, y, Half), MeshDesc.Cylinder(0.05f, length), Rope, new Vector3(0f, 0f, 90f));
            RoomMesh.Add(ring, "RopeLeft" + level, new Vector3(-Half, y, 0f), MeshDesc.Cylinder(0.05f, length), Rope, new Vector3(90f, 0f, 0f));
            RoomMesh.Add(ring, "RopeRight" + level, new Vector3(Half, y, 0f), MeshDesc.Cylinder(0.05f, length), Rope, new Vector3(90f, 0f, 0f));
        }
    }

    private static void BuildArena(SceneObject arena)
    {
        MergedProps.Add(arena, "Floor", FloorPieces(), ArenaFloor);
        for (int tier = 0; tier < 5; tier++)
        {
            float y = -1f + (tier * 0.5f);
            float z = -7.4f - (tier * 1.1f);
            RoomMesh.Add(arena, "Tier" + Index(tier), new Vector3(0f, y + 0.25f, z), MeshDesc.Box(26f, 0.5f + (tier * 0.02f), 1.1f), Stand);
        }

        // From just under the line of sight over the top tier (with the boss push-in) up past the top of the view.
        RoomMesh.Add(arena, "BackWall", new Vector3(0f, WallBottom + ((WallTop - WallBottom) * 0.5f), -13.4f), MeshDesc.Box(40f, WallTop - WallBottom, 0.3f), Skirt);
        RoomMesh.Add(arena, "Barrier", new Vector3(0f, -0.7f, -6.6f), MeshDesc.Box(26f, 0.6f, 0.1f), Apron);
    }

    // The arena's name, on the HUD under the top bar: as a sign on the back wall it slid out of the window
    // whenever the camera pushed in on a boss or swung round a knock-out. Built before the other HUD parts,
    // so the bars and panels draw over it.
    private static void BuildBanner(SceneContext ctx)
    {
        var banner = UiKit.Element(ctx.Canvas, "ArenaBanner", UiKit.Top, new Vector2(0f, 132f), new Vector2(500f, 64f));
        banner.AddComponent<Image>(i =>
        {
            i.Color = ctx.Palette[PaletteKeys.RingBanner];
            i.Sprite = Sprite.Rounded(0.2f) with { EdgeHeight = 6f, Accent = new Color(0.45f, 0.1f, 0.2f, 0.6f) };
            i.RaycastTarget = false;
        });
        UiKit.Caption(UiKit.Fill(banner, "Title"), "ring.banner", 38f).SceneObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -3f);
    }

    private static void BuildTruss(SceneContext ctx, SceneObject arena)
    {
        var truss = arena.CreateChild("Truss");
        truss.Transform.LocalPosition = new Vector3(0f, 5.6f, 0f);
        RoomMesh.Add(truss, "BeamFront", new Vector3(0f, 0f, 2.2f), MeshDesc.Box(6.4f, 0.18f, 0.18f), Truss);
        RoomMesh.Add(truss, "BeamBack", new Vector3(0f, 0f, -2.2f), MeshDesc.Box(6.4f, 0.18f, 0.18f), Truss);
        for (int i = 0; i < 4; i++)
        {
            float x = -2.1f + (i * 1.4f);
            float z = i % 2 == 0 ? 2.2f : -2.2f;
            var spot = RoomMesh.Add(truss, "Spot" + Index(i), new Vector3(x, -0.25f, z), MeshDesc.Cylinder(0.36f, 0.5f), Truss, new Vector3(z > 0f ? 35f : -35f, 0f, 0f));
            RoomMesh.Add(spot, "Lens", new Vector3(0f, -0.26f, 0f), MeshDesc.Cylinder(0.3f, 0.04f), Lens);
        }

        GameSceneBuilder.AddLight(ctx, "SpotLeft", LightKind.Point, ctx.Palette[PaletteKeys.RingSpot], 1.2f, new Vector3(-1.6f, 4.2f, 1f)).Range = 8f;
        GameSceneBuilder.AddLight(ctx, "SpotRight", LightKind.Point, ctx.Palette[PaletteKeys.RingSpot], 1.2f, new Vector3(1.6f, 4.2f, 1f)).Range = 8f;
        GameSceneBuilder.AddLight(ctx, "CrowdGlow", LightKind.Point, ctx.Palette[PaletteKeys.RingCrowdGlow], 0.7f, new Vector3(0f, 3f, -7f)).Range = 9f;
    }

    // Four bars of a square outline (outer half-size, height, bar width), the side bars overlapping the end
    // bars so the shared corners leave no seam.
    private static MeshPart[] Frame(Vector3 centre, float outerHalf, float height, float width, Color color)
    {
        float along = (outerHalf * 2f) - width;
        float offset = outerHalf - (width * 0.5f);
        return
        [
            MeshPart.At(MeshDesc.Box(outerHalf * 2f, height, width), centre + new Vector3(0f, 0f, offset), color),
            MeshPart.At(MeshDesc.Box(outerHalf * 2f, height, width), centre - new Vector3(0f, 0f, offset), color),
            MeshPart.At(MeshDesc.Box(width, height, along), centre + new Vector3(offset, 0f, 0f), color),
            MeshPart.At(MeshDesc.Box(width, height, along), centre - new Vector3(offset, 0f, 0f), color),
        ];
    }

    // The floor slabs: in front of the platform, both sides of it up to the barrier, the strip between platform and
    // barrier, and the far corners past the stands. Neighbours overlap a little so no seam opens between them.
    private static MeshPart[] FloorPieces()
    {
        const float overlap = 0.05f;
        var color = ArenaFloor.Color;
        return
        [
            Slab(-FloorHalf, FloorHalf, PlatformEdge - overlap, FloorHalf, color),
            Slab(-FloorHalf, -PlatformEdge, BarrierZ, PlatformEdge + overlap, color),
            Slab(PlatformEdge, FloorHalf, BarrierZ, PlatformEdge + overlap, color),
            Slab(-PlatformEdge - overlap, PlatformEdge + overlap, BarrierZ, -PlatformEdge, color),
            Slab(-FloorHalf, -StandsEnd, -FloorHalf, BarrierZ + overlap, color),
            Slab(StandsEnd, FloorHalf, -FloorHalf, BarrierZ + overlap, color),
        ];
    }

    private static MeshPart Slab(float minX, float maxX, float minZ, float maxZ, Color color) =>
        MeshPart.At(MeshDesc.Box(maxX - minX, FloorThickness, maxZ - minZ), new Vector3((minX + maxX) * 0.5f, FloorY, (minZ + maxZ) * 0.5f), color);

    private static string Index(int i) => i.ToString(CultureInfo.InvariantCulture);
}
