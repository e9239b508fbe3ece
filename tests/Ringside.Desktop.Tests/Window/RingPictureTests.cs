/*
 * Checks two rendering shortcuts, light culling and trimmed scenery, by drawing the same moment of
 * a scene twice and comparing the pictures. DrawTwice warms the scene up, draws it, applies the
 * change a test passes in, and draws again without stepping the host, so the change is the only
 * cause of a difference. Compare then counts the pixels that differ and the distinct colours of
 * the first picture. The tests share no picture or window: each call opens and closes its own.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.App;
using Ringside.Desktop.Rendering;
using Ringside.Desktop.Tests.Cli;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;
using Color = Raylib_cs.Color;
using Material = Ringside.Engine.Rendering.Material;
using Ringside.Game.Core;

namespace Ringside.Desktop.Tests.Window;

// The game keeps class-wide state, and raylib has one window: this runs alone, in the window collection.
[Collection(WindowCollection.Name)]
public sealed unsafe class RingPictureTests : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        GameRun.StartFresh();
        _temp.Dispose();
    }

    [SkippableTheory]
    [InlineData("training")]
    [InlineData("match")]
    public void Lighting_each_mesh_only_with_the_lights_that_reach_it_changes_no_pixel(string scene)
    {
        // The first picture uses the renderer's setting as it comes, the second has culling
        // switched off.
        var (culled, all) = DrawTwice(scene, (host, renderer) => renderer.World.CullLights = false);

        var (differing, shades) = Compare(culled, all, 0);
        // Two blank frames would also match exactly, so the first picture must show many colours
        // before equality means anything.
        Assert.True(shades > 500, $"the {scene} frame should be a lit picture, had {shades} shades");
        Assert.Equal(0, differing);
    }

    [SkippableFact]
    public void The_trimmed_arena_hides_nothing_the_full_slabs_would_show()
    {
        // The floor, skirt, apron and back wall are laid only where they show. Putting the full slabs back
        // (same surfaces, same places) may only touch pixels along the edges where surfaces meet.
        var (trimmed, full) = DrawTwice("match", (host, _) => AddFullSlabs(host));

        // With a tolerance of 2, a channel that moves by 3 levels marks the pixel as different.
        // Fewer than 60 of the 230,400 pixels may do so, which leaves room for edges but not for a
        // visible hole.
        var (differing, _) = Compare(trimmed, full, 2);
        Assert.True(differing < 60, $"{differing} pixels changed: some of the trimmed scenery left a hole");
    }

    private static void Draw(RenderTexture2D target, Action draw)
    {
        Raylib.BeginTextureMode(target);
        draw();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// The rows stay in the order the texture stores them. That is enough here, because both
    /// pictures are read the same way and compared index by index.
    /// </summary>
    private static Color[] Pixels(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var pixels = Raylib.LoadImageColors(image);
        try
        {
            return new ReadOnlySpan<Color>(pixels, Width * Height).ToArray();
        }
        finally
        {
            Raylib.UnloadImageColors(pixels);
            Raylib.UnloadImage(image);
        }
    }

    // Pixels with a channel more than <tolerance> levels apart, and the number of distinct colours of the first picture.
    private static (int Differing, int Shades) Compare(Color[] a, Color[] b, int tolerance)
    {
        int differing = 0;
        var shades = new HashSet<int>();
        for (int i = 0; i < a.Length; i++)
        {
            var pa = a[i];
            var pb = b[i];
            // Packs the three channels into one int so the set can count colours: (1, 2, 3)
            // becomes 1 + 512 + 196608 = 197121. Alpha is left out, here and in the comparison.
            shades.Add(pa.R | (pa.G << 8) | (pa.B << 16));
            if (Math.Abs(pa.R - pb.R) > tolerance || Math.Abs(pa.G - pb.G) > tolerance || Math.Abs(pa.B - pb.B) > tolerance)
            {
                differing++;
            }
        }

        return (differing, shades.Count);
    }

    /// <summary>
    /// Adds four plain boxes beside the trimmed pieces, under the same parents, so the positions
    /// are local to the arena or the ring. The trimmed pieces stay in place, so a box shows up in
    /// the picture only where they leave it uncovered.
    /// </summary>
    private static void AddFullSlabs(EngineHost host)
    {
        var scene = host.Scenes.Active!;
        var arena = scene.Find("World/Arena")!;
        var ring = scene.Find("World/Ring")!;
        Slab(arena, "World/Arena/Floor", new Vector3(0f, -1.05f, 0f), new Vector3(40f, 0.1f, 40f));
        Slab(arena, "World/Arena/BackWall", new Vector3(0f, 2.5f, -13.4f), new Vector3(40f, 9f, 0.3f));
        Slab(ring, "World/Ring/Skirt", new Vector3(0f, -0.62f, 0f), new Vector3(5.8f, 0.86f, 5.8f));
        Slab(ring, "World/Ring/Apron", new Vector3(0f, -0.14f, 0f), new Vector3(5.9f, 0.14f, 5.9f));

        void Slab(SceneObject parent, string like, Vector3 at, Vector3 size)
        {
            // Colour and glossiness come from the trimmed piece itself, so a slab seen in its
            // place is shaded alike and only a real gap changes pixels.
            var shown = scene.Find(like)!.GetComponent<MeshRenderer>()!;
            var colour = ColourOf(shown);
            var slab = parent.CreateChild("FullSlab");
            slab.Transform.LocalPosition = at;
            slab.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshDesc.Box(size.X, size.Y, size.Z);
                r.Material = new Material(colour) { Glossiness = shown.Material.Glossiness };
            });
        }
    }

    // A merged mesh carries its colour in its parts; a plain one in its material.
    private static Ringside.Engine.Mathematics.Color ColourOf(MeshRenderer shown) =>
        shown.Mesh.Parts is { } parts ? parts.Parts[0].Color * shown.Material.Color : shown.Material.Color;

    /// <summary>
    /// Returns the picture before and after the change. Both targets live in one window and are
    /// drawn by one renderer, so they share its loaded meshes and settings.
    /// </summary>
    private (Color[] First, Color[] Second) DrawTwice(string scene, Action<EngineHost, FrameRenderer> change)
    {
        DisplayRequirement.SkipWithoutDisplay();
        GameRun.StartFresh();
        var host = RealGameHost.Create(_temp.Path);
        WindowBootstrap.Open(Width, Height, hidden: true, vsync: false);
        var first = Raylib.LoadRenderTexture(Width, Height);
        var second = Raylib.LoadRenderTexture(Width, Height);
        try
        {
            using var renderer = new FrameRenderer();
            var viewport = new Vector2(Width, Height);
            host.Viewport = viewport;
            host.LoadScene(scene);
            renderer.Prepare(host);
            // Twenty stepped and drawn frames let the scene get under way before the pair that
            // counts; each overwrites the one before it in the same target.
            for (int i = 0; i < 20; i++)
            {
                host.Step(1f / 60f);
                Draw(first, () => renderer.Draw(host, viewport));
            }

            host.Step(1f / 60f);
            Draw(first, () => renderer.Draw(host, viewport));
            // No Step may come between the two draws: it would move the scene on and make pixels
            // differ for reasons unrelated to the change.
            change(host, renderer);
            Draw(second, () => renderer.Draw(host, viewport));
            // Both arrays are filled before the finally block unloads the targets. The renderer,
            // scoped to the try block, is disposed before the window closes.
            return (Pixels(first), Pixels(second));
        }
        finally
        {
            Raylib.UnloadRenderTexture(first);
            Raylib.UnloadRenderTexture(second);
            Raylib.CloseWindow();
        }
    }
}
