/*
 * Runs the real gym and ring scenes headless at several window sizes and compares rectangles in
 * canvas units. Start sets the viewport, loads a scene and lets a few frames pass before anything
 * is measured. HUD rectangles come straight from their RectTransform through CanvasRect, while
 * things in the 3D world are projected through the scene camera and then converted to canvas
 * units, so that both kinds can go to Overlaps. Tests that need preview scenes or a prepared save
 * build their RealScene themselves, because both must be in place before the scene is loaded.
 * Canvas Y grows downward throughout.
 */
using System.Numerics;
using Ringside.Engine.Rendering;
using Ringside.Engine.UI;
using Ringside.Game.Scenes;

namespace Ringside.Game.Tests.Scenes;

/// <summary>
/// Where the HUD sits against the 3D scene at the window shapes the game is played in: nothing of the
/// fighter under the gym's round cooldown button, the ring's banner below the top bar, the upgrade panel
/// at its portrait width and centred, grown a little in landscape.
/// </summary>
public class HudPlacementTests
{
    public static TheoryData<float, float> WindowShapes => new()
    {
        { 720f, 1280f },
        { 1080f, 1920f },
        { 540f, 960f },
        { 1280f, 720f },
    };

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_cooldown_button_and_its_label_are_clear_of_every_part_of_the_fighter(float width, float height)
    {
        var game = Start("training", width, height);
        var button = CanvasRect(game, "UI/BoxingImage");
        var label = CanvasRect(game, "UI/BoxingImageLabel");

        // The label sits under the button, centred on it, and says what the button is.
        Assert.InRange(label.Y, button.Y + button.Height, button.Y + button.Height + 12f);
        // Half a canvas unit of slack absorbs rounding in the layout while still catching a label
        // that is visibly off centre.
        Assert.Equal(button.Center.X, label.Center.X, 0.5f);
        Assert.Equal("COMBO", game.Scene.Find("UI/BoxingImageLabel")!.GetComponent<Text>()!.Value);

        var fighterParts = FighterParts(game);
        // An empty list would let the loop below pass without comparing anything, for instance if
        // the fighter were hidden or moved to another parent.
        Assert.NotEmpty(fighterParts);
        foreach (var (name, part) in fighterParts)
        {
            Assert.False(Overlaps(part, button), $"the fighter's {name} ({part}) is under the cooldown button ({button})");
            Assert.False(Overlaps(part, label), $"the fighter's {name} ({part}) is under the button's label ({label})");
        }
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_ring_banner_shows_below_the_top_bar_and_within_its_width(float width, float height)
    {
        var game = Start("match", width, height);
        var bar = CanvasRect(game, "UI/TopBar");
        var banner = CanvasRect(game, "UI/ArenaBanner");

        // Y grows downward, so the bar's lower edge is Y plus height and the banner's top must lie
        // strictly beyond it; touching edges fail. The width check below does allow the ends to
        // line up exactly.
        Assert.True(banner.Y > bar.Y + bar.Height, $"the banner ({banner}) reaches up behind the top bar ({bar})");
        Assert.True(banner.X >= bar.X && banner.X + banner.Width <= bar.X + bar.Width, $"the banner ({banner}) sticks out past the top bar's ends ({bar})");
    }

    // The "+N" of a blow rises by the bag; over its whole rise it keeps clear of the HUD around it.
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_floating_income_rises_clear_of_the_fighters_bars_and_the_league_panel(float width, float height)
    {
        var game = Start("training", width, height);
        // One rectangle stands for the whole rise, so a single comparison per panel covers the
        // start, the end and everything between.
        var number = FloatingNumber(game);
        foreach (string path in (string[])["UI/PlayerBars", "UI/LeagueProgress", "UI/TopBar"])
        {
            var rect = CanvasRect(game, path);
            Assert.False(Overlaps(number, rect), $"the floating income ({number}) crowds {path} ({rect})");
        }
    }

    // Buttons near the window's edges keep a margin from them: the gym's SPECIAL, the store's close button.
    [Theory]
    [InlineData("training", "UI/SpecialMove", 720f, 1280f)]
    [InlineData("training", "UI/SpecialMove", 1080f, 1920f)]
    [InlineData("training", "UI/SpecialMove", 540f, 960f)]
    [InlineData("training", "UI/SpecialMove", 1280f, 720f)]
    [InlineData("training+store-0", "Overlay/Store/Panel/Close", 720f, 1280f)]
    [InlineData("training+store-0", "Overlay/Store/Panel/Close", 1080f, 1920f)]
    [InlineData("training+store-0", "Overlay/Store/Panel/Close", 540f, 960f)]
    [InlineData("training+store-0", "Overlay/Store/Panel/Close", 1280f, 720f)]
    public void Edge_buttons_stand_wholly_inside_the_window_clear_of_its_edges(string scene, string path, float width, float height)
    {
        // Built by hand and not through Start, because the preview scenes must be registered on
        // the host before a name such as "training+store-0" can be loaded.
        var game = new RealScene();
        ScenePreviews.Register(game.Host);
        game.Host.Viewport = new Vector2(width, height);
        game.Start(scene);
        game.Host.RunFrames(3);
        var canvas = CanvasScaler.CanvasSize(game.Host.Viewport);
        var rect = CanvasRect(game, path);

        // A rectangle can be read from an object that is not showing, so the margin check alone
        // would not prove that the button is there to press.
        Assert.True(game.Scene.Find(path)!.ActiveInHierarchy, path + " shows");
        // The margin is in canvas units, not pixels, and is inclusive: on a canvas 720 units wide
        // a right edge at 712 still passes and one at 713 fails.
        Assert.True(
            rect.X >= 8f && rect.Y >= 8f && rect.X + rect.Width <= canvas.X - 8f && rect.Y + rect.Height <= canvas.Y - 8f,
            $"{path} ({rect}) comes within 8 units of the {canvas} window's edge");
    }

    // The boss introduction pushes the camera in on the boss, the knock-out swings it round the fallen
    // fighter: the banner and the player's bars must stay wholly in the window all the while.
    [Theory]
    [InlineData(MatchPreviews.Boss, 720f, 1280f)]
    [InlineData(MatchPreviews.Boss, 1080f, 1920f)]
    [InlineData(MatchPreviews.Boss, 540f, 960f)]
    [InlineData(MatchPreviews.Boss, 1280f, 720f)]
    [InlineData(MatchPreviews.Win, 720f, 1280f)]
    [InlineData(MatchPreviews.Win, 540f, 960f)]
    [InlineData(MatchPreviews.Win, 1280f, 720f)]
    public void The_banner_and_the_players_bars_stay_inside_the_window_while_the_camera_moves(string scene, float width, float height)
    {
        var game = new RealScene();
        MatchPreviews.Register(game.Host);
        game.Host.Viewport = new Vector2(width, height);
        game.Start(scene);
        var canvas = CanvasScaler.CanvasSize(game.Host.Viewport);
        // 300 steps of a sixtieth of a second cover five seconds of the scene, and the rectangles
        // are checked after each step, so a panel that leaves the window only briefly is still
        // caught.
        for (int frame = 0; frame < 300; frame++)
        {
            // Frames 0, 6, 12 and so on up to 294 get a tap, ten a second, so the fight is being
            // played while the camera moves.
            if (frame % 6 == 0)
            {
                game.Host.Tap();
            }

            game.Host.Step(1f / 60f);
            foreach (string path in (string[])["UI/ArenaBanner", "UI/PlayerBars"])
            {
                var rect = CanvasRect(game, path);
                Assert.True(
                    rect.X >= 0f && rect.Y >= 0f && rect.X + rect.Width <= canvas.X && rect.Y + rect.Height <= canvas.Y,
                    $"{path} ({rect}) leaves the {canvas} window at frame {frame}");
            }
        }
    }

    /// <summary>
    /// The last number is the expected scale. The square window is the boundary case: width equal
    /// to height does not count as landscape, so the panel stays at 1.
    /// </summary>
    [Theory]
    [InlineData(720f, 1280f, 1f)]
    [InlineData(1080f, 1920f, 1f)]
    [InlineData(540f, 960f, 1f)]
    [InlineData(1280f, 720f, 1.3f)]
    [InlineData(1280f, 1280f, 1f)]
    public void The_upgrade_panel_keeps_its_portrait_width_centred_at_the_bottom_and_grows_only_in_landscape(float width, float height, float scale)
    {
        var game = Start("training", width, height);
        var canvas = CanvasScaler.CanvasSize(game.Host.Viewport);
        var panel = CanvasRect(game, "UI/Upgrades");

        Assert.Equal(UpgradePanelPart.PanelWidth * scale, panel.Width, 0.01f);
        Assert.Equal(UpgradePanelPart.PanelHeight * scale, panel.Height, 0.01f);
        Assert.Equal(canvas.X * 0.5f, panel.Center.X, 0.01f);
        // The panel's lower edge is compared with the unscaled margin, so growth in landscape has
        // to go upward and sideways and leave the gap below the panel as it was.
        Assert.Equal(canvas.Y - UpgradePanelPart.BottomMargin, panel.Y + panel.Height, 0.01f);
    }

    [Fact]
    public void In_landscape_a_press_on_a_grown_card_reaches_that_card()
    {
        // The money is put in the save before the program starts, so the card can be afforded when
        // it is pressed.
        var game = new RealScene(store => store.SetFloat("money", 10000f));
        game.Host.Viewport = new Vector2(1280f, 720f);
        game.Start("training");
        game.Host.RunFrames(3);
        var power = CanvasRect(game, "UI/Upgrades/POWER");

        // Near the card's drawn right edge, which lies past where an unscaled card would end.
        var point = new Vector2(power.X + (power.Width * 0.95f), power.Center.Y);
        // The point was worked out in canvas units but the pointer queue takes screen positions,
        // hence the conversion. Press and release are queued in separate steps so the button sees
        // them in different frames.
        game.Host.Input.QueuePointerDown(CanvasScaler.CanvasToScreen(point, game.Host.Viewport));
        game.Host.Step(1f / 60f);
        game.Host.Input.QueuePointerUp(CanvasScaler.CanvasToScreen(point, game.Host.Viewport));
        game.Host.Step(1f / 60f);

        // The save starts without this key, so 1 means the press bought exactly one level of this
        // upgrade.
        Assert.Equal(1, game.Store.GetInt("UpgradePower"));
    }

    /// <summary>
    /// The viewport is set before the scene loads, so the first layout already uses the tested
    /// shape. RealScene.Start runs one step, and three more frames follow before the caller
    /// measures.
    /// </summary>
    private static RealScene Start(string scene, float width, float height)
    {
        var game = new RealScene();
        game.Host.Viewport = new Vector2(width, height);
        game.Start(scene);
        game.Host.RunFrames(3);
        return game;
    }

    // About three digits at the number's size, from where it starts to where it has risen, with a little air.
    private static UiRect FloatingNumber(RealScene game)
    {
        // The effect is looked up even while inactive, since the number need not be showing when
        // its path is measured.
        var effect = game.Scene.FindComponent<Ringside.Game.Training.MoneyEffect>(includeInactive: true)!;
        var camera = game.Scene.FindComponent<Camera>()!;
        var viewport = game.Host.Viewport;
        var label = effect.text!.Transform.Position;
        var low = ToCanvas(camera.WorldToScreenPoint(label, viewport), viewport);
        // The rise is added to the world position before projecting, so its length on the canvas
        // follows from the camera and the window shape.
        var high = ToCanvas(camera.WorldToScreenPoint(label + new Vector3(0f, effect.rise, 0f), viewport), viewport);
        const float halfWidth = 75f;
        const float halfHeight = 40f;
        // The higher point has the smaller Y, so it gives the top. With low.Y 500 and high.Y 400
        // the rectangle starts at 360 and is 100 + 80 = 180 high, ending at 540, which is 40 below
        // the low point.
        return new UiRect(low.X - halfWidth, high.Y - halfHeight, halfWidth * 2f, low.Y - high.Y + (halfHeight * 2f));
    }

    /// <summary>
    /// Only X and Y matter on the canvas; the third component of the projected point is dropped.
    /// </summary>
    private static Vector2 ToCanvas(Vector3 screen, Vector2 viewport) => CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), viewport);

    /// <summary>
    /// A path that is missing or has no RectTransform fails the test with a null reference here, so
    /// renaming a HUD object means updating the paths in these tests.
    /// </summary>
    private static UiRect CanvasRect(RealScene game, string path) =>
        game.Scene.Find(path)!.GetComponent<RectTransform>()!.GetCanvasRect();

    /// <summary>
    /// Collects the renderers under the player area and keeps just those that are drawn: an
    /// inactive object or a disabled renderer cannot appear under a button.
    /// </summary>
    private static List<(string Name, UiRect Rect)> FighterParts(RealScene game)
    {
        var renderers = new List<MeshRenderer>();
        game.Scene.Find("World/PlayerArea")!.GetComponentsInChildren(renderers);
        var parts = new List<(string, UiRect)>();
        foreach (var renderer in renderers)
        {
            if (renderer.SceneObject.ActiveInHierarchy && renderer.Enabled)
            {
                parts.Add((renderer.SceneObject.Name, ProjectedBounds(game, renderer)));
            }
        }

        return parts;
    }

    /// <summary>The canvas rectangle around the eight corners of a mesh's box, as the camera sees it.</summary>
    private static UiRect ProjectedBounds(RealScene game, MeshRenderer renderer)
    {
        var camera = game.Scene.FindComponent<Camera>()!;
        var viewport = game.Host.Viewport;
        var half = renderer.Mesh.Size * 0.5f;
        var world = renderer.Transform.WorldMatrix;
        // Starting from the opposite extremes lets the first projected corner replace both values,
        // whatever its coordinates.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // Each of the three low bits of the counter picks a side on one axis, so 0 to 7 gives
            // every corner once. Corner 5, binary 101, is +X, -Y, +Z.
            var local = new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            // Corners are moved by the world matrix first, so rotation and scale of the part and
            // its parents count. The result is a box around the mesh's box, so it can be larger
            // than the drawn shape and errs towards reporting an overlap.
            var screen = camera.WorldToScreenPoint(Vector3.Transform(local, world), viewport);
            var point = CanvasScaler.ScreenToCanvas(new Vector2(screen.X, screen.Y), viewport);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one
    /// spanning 0 to 10 and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlaps(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
