/*
 * Draws each UI icon out of a few flat primitives laid over one another. DrawIcon fits a square
 * into the target rectangle, stores its corner and side in _origin and _unit, and picks one shape
 * method. Shape methods give coordinates as fractions of that square, and helpers such as Box,
 * Circle and Tri turn them into pixels through P and L before calling DrawCalls. Both fields are
 * shared state, so they must be set before a shape method or helper runs. Later calls paint over
 * earlier ones, so the order of lines inside a shape is part of its look.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Engine.UI;
using Color = Ringside.Engine.Mathematics.Color;
using Rect = Ringside.Engine.UI.UiRect;

namespace Ringside.Desktop.Rendering;

/// <summary>The icon shapes, each drawn on a unit square (0..1, Y down).</summary>
internal sealed partial class SpriteDrawer
{
    private static readonly Color White = Color.White;

    private void DrawIcon(SpriteShape shape, Rect rect)
    {
        // The shorter side becomes the unit, so icons keep their proportions in a rectangle of
        // another shape. A 200 by 100 rectangle at (0, 0) gives _unit 100 and _origin (50, 0),
        // leaving 50 pixels free on the left and right.
        _unit = MathF.Min(rect.Width, rect.Height);
        _origin = new Vector2(rect.X + ((rect.Width - _unit) * 0.5f), rect.Y + ((rect.Height - _unit) * 0.5f));
        switch (shape)
        {
            case SpriteShape.Coin: Coin(); break;
            case SpriteShape.Diamond: Diamond(); break;
            case SpriteShape.Star: Star(0.5f, 0.52f, 0.48f, Gold); break;
            case SpriteShape.Lock: Lock(); break;
            case SpriteShape.Heart: Heart(); break;
            case SpriteShape.Bolt: Bolt(); break;
            case SpriteShape.Fist: Fist(); break;
            case SpriteShape.Gear: Gear(); break;
            case SpriteShape.Play: Tri(P(0.27f, 0.14f), P(0.27f, 0.86f), P(0.88f, 0.5f), White); break;
            case SpriteShape.Check: Check(); break;
            case SpriteShape.Cross: Cross(); break;
            case SpriteShape.Arrow: Arrow(); break;
            case SpriteShape.ArrowUp: ArrowUp(); break;
            case SpriteShape.ArrowDown: ArrowDown(); break;
            case SpriteShape.Crown: Crown(); break;
            case SpriteShape.Belt: Belt(); break;
            case SpriteShape.Trophy: Trophy(); break;
            case SpriteShape.Video: Video(); break;
            case SpriteShape.Speaker: Speaker(); break;
            case SpriteShape.PunchBag: PunchBag(); break;
            // A shape without a case of its own shows as a plain white square filling the unit
            // area.
            default: Box(0f, 0f, 1f, 1f, White); break;
        }
    }

    private void Speaker()
    {
        Box(0.08f, 0.36f, 0.2f, 0.28f, White);
        // These two triangles share the diagonal from (0.26, 0.36) to (0.52, 0.88) and together
        // fill one four-sided cone; moving a shared corner in only one of them opens a gap.
        Tri(P(0.26f, 0.36f), P(0.52f, 0.12f), P(0.52f, 0.88f), White);
        Tri(P(0.26f, 0.36f), P(0.52f, 0.88f), P(0.26f, 0.64f), White);
        RingArc(0.52f, 0.5f, 0.16f, 0.23f, -50f, 50f, White);
        RingArc(0.52f, 0.5f, 0.32f, 0.39f, -50f, 50f, White);
    }

    private void Coin()
    {
        // The dark disc reaches down to 0.98 and the lighter one, set 0.04 higher, only to 0.88,
        // so the rim shows 0.10 thick below but 0.02 above.
        Circle(0.5f, 0.5f, 0.48f, DarkGold);
        Circle(0.5f, 0.46f, 0.42f, Gold);
        RingArc(0.5f, 0.46f, 0.27f, 0.32f, 0f, 360f, DarkGold.WithAlpha(0.8f));
        Box(0.44f, 0.3f, 0.12f, 0.32f, DarkGold.WithAlpha(0.85f));
        RingArc(0.5f, 0.46f, 0.34f, 0.39f, 195f, 255f, Shine);
        Circle(0.3f, 0.3f, 0.035f, Shine);
    }

    private void Diamond()
    {
        var crownLeft = P(0.05f, 0.38f);
        var crownRight = P(0.95f, 0.38f);
        var tableLeft = P(0.27f, 0.1f);
        var tableRight = P(0.73f, 0.1f);
        var tip = P(0.5f, 0.94f);
        Tri(crownLeft, tableLeft, tableRight, new Color(0.6f, 0.96f, 1f));
        Tri(crownLeft, tableRight, crownRight, new Color(0.45f, 0.9f, 1f));
        Tri(crownLeft, crownRight, tip, new Color(0.1f, 0.7f, 0.95f));
        // Must follow the wider, darker triangle, which would otherwise hide it; both end in the
        // same tip.
        Tri(P(0.32f, 0.38f), P(0.68f, 0.38f), tip, new Color(0.3f, 0.85f, 1f));
        Tri(tableLeft, P(0.5f, 0.38f), P(0.32f, 0.38f), new Color(0.85f, 1f, 1f, 0.9f));
    }

    private void Star(float cx, float cy, float outer, Color color)
    {
        float inner = outer * 0.45f;
        var centre = P(cx, cy);
        for (int k = 0; k < 5; k++)
        {
            // Starts at -90 degrees, which is straight up because Y points down, and steps 72
            // degrees per tip.
            float a = (-MathF.PI * 0.5f) + (k * MathF.Tau / 5f);
            var tipPoint = P(cx + (MathF.Cos(a) * outer), cy + (MathF.Sin(a) * outer));
            // Inner corners lie 36 degrees either side of the tip, so neighbouring points meet:
            // the right corner of k = 0 and the left corner of k = 1 are both at -54 degrees.
            var left = P(cx + (MathF.Cos(a - (MathF.PI / 5f)) * inner), cy + (MathF.Sin(a - (MathF.PI / 5f)) * inner));
            var right = P(cx + (MathF.Cos(a + (MathF.PI / 5f)) * inner), cy + (MathF.Sin(a + (MathF.PI / 5f)) * inner));
            Tri(centre, left, tipPoint, color);
            Tri(centre, tipPoint, right, color.Scaled(0.88f));
        }
    }

    private void Lock()
    {
        var steel = new Color(0.72f, 0.75f, 0.82f);
        RingArc(0.5f, 0.42f, 0.16f, 0.25f, 180f, 360f, steel);
        // The legs continue the half ring: 0.09 is its thickness (0.25 - 0.16), and they start at
        // 0.5 - 0.25 and 0.5 + 0.16. They run down to 0.50, past the body's top at 0.46, so the
        // body drawn next covers their ends.
        Box(0.25f, 0.42f, 0.09f, 0.08f, steel);
        Box(0.66f, 0.42f, 0.09f, 0.08f, steel);
        Rounded(0.16f, 0.46f, 0.68f, 0.46f, 0.3f, DarkGold);
        Rounded(0.16f, 0.46f, 0.68f, 0.4f, 0.3f, Gold);
        Circle(0.5f, 0.62f, 0.07f, new Color(0.35f, 0.22f, 0.05f));
        Box(0.47f, 0.64f, 0.06f, 0.12f, new Color(0.35f, 0.22f, 0.05f));
    }

    private void Heart()
    {
        var red = new Color(0.95f, 0.22f, 0.32f);
        Circle(0.3f, 0.36f, 0.22f, red);
        Circle(0.7f, 0.36f, 0.22f, red);
        // The top corners sit on the circles' outer edges: at y 0.43 the left circle's edge is at
        // 0.3 - sqrt(0.22² - 0.07²), about 0.09.
        Tri(P(0.09f, 0.43f), P(0.91f, 0.43f), P(0.5f, 0.9f), red);
        Circle(0.27f, 0.3f, 0.06f, Shine.WithAlpha(0.6f));
    }

    private void Bolt()
    {
        var yellow = new Color(1f, 0.84f, 0.15f);
        var a = P(0.64f, 0.04f);
        var b = P(0.2f, 0.57f);
        var c = P(0.48f, 0.57f);
        var d = P(0.36f, 0.96f);
        var e = P(0.82f, 0.41f);
        var f = P(0.55f, 0.41f);
        // The outline a-b-c-d-e-f is concave, so it is cut into four triangles that share edges.
        Tri(a, b, c, yellow);
        Tri(a, c, f, yellow);
        Tri(f, c, e, yellow);
        Tri(c, d, e, yellow.Scaled(0.9f));
    }

    private void Fist()
    {
        var red = new Color(0.92f, 0.16f, 0.14f);
        Rounded(0.2f, 0.08f, 0.62f, 0.64f, 0.45f, red);
        Circle(0.24f, 0.5f, 0.15f, red.Scaled(0.85f));
        Rounded(0.3f, 0.18f, 0.3f, 0.14f, 0.5f, Shine.WithAlpha(0.35f));
        Rounded(0.28f, 0.68f, 0.46f, 0.26f, 0.2f, new Color(0.96f, 0.96f, 0.96f));
        Box(0.28f, 0.76f, 0.46f, 0.04f, new Color(0.75f, 0.75f, 0.78f));
    }

    private void Gear()
    {
        var steel = new Color(0.66f, 0.7f, 0.78f);
        for (int k = 0; k < 8; k++)
        {
            float angle = k * 45f;
            float a = angle * MathF.PI / 180f;
            var at = P(0.5f + (MathF.Cos(a) * 0.36f), 0.5f + (MathF.Sin(a) * 0.36f));
            float size = 0.2f * _unit;
            // Bypasses Box because the squares are rotated, so the size is scaled by hand. The
            // half-size origin puts each square's centre on the point and turns it about that
            // centre; the call takes degrees, while Cos and Sin above need radians.
            DrawCalls.DrawRectanglePro(new Rectangle(at.X, at.Y, size, size), new Vector2(size * 0.5f), angle, Own(steel));
        }

        // Covers the inner halves of the teeth, leaving about 0.1 of each sticking out.
        Circle(0.5f, 0.5f, 0.36f, steel);
        Circle(0.5f, 0.5f, 0.14f, steel.Scaled(0.55f));
    }

    private void Check() => Polyline(0.16f, P(0.16f, 0.52f), P(0.4f, 0.76f), P(0.86f, 0.26f));

    private void Cross()
    {
        Polyline(0.17f, P(0.2f, 0.2f), P(0.8f, 0.8f));
        Polyline(0.17f, P(0.8f, 0.2f), P(0.2f, 0.8f));
    }

    private void Arrow()
    {
        // The shaft runs to 0.6, beyond the head's base at 0.52, so no seam shows between them.
        Box(0.1f, 0.4f, 0.5f, 0.2f, White);
        Tri(P(0.52f, 0.16f), P(0.52f, 0.84f), P(0.92f, 0.5f), White);
    }

    private void ArrowUp()
    {
        Box(0.36f, 0.46f, 0.28f, 0.44f, White);
        Tri(P(0.1f, 0.5f), P(0.9f, 0.5f), P(0.5f, 0.08f), White);
    }

    private void ArrowDown()
    {
        Box(0.36f, 0.1f, 0.28f, 0.44f, White);
        Tri(P(0.1f, 0.5f), P(0.9f, 0.5f), P(0.5f, 0.92f), White);
    }

    private void Crown()
    {
        Tri(P(0.1f, 0.22f), P(0.14f, 0.62f), P(0.42f, 0.6f), Gold);
        Tri(P(0.5f, 0.12f), P(0.28f, 0.6f), P(0.72f, 0.6f), Gold);
        Tri(P(0.9f, 0.22f), P(0.58f, 0.6f), P(0.86f, 0.62f), Gold);
        Rounded(0.14f, 0.52f, 0.72f, 0.28f, 0.2f, Gold);
        Box(0.14f, 0.7f, 0.72f, 0.1f, DarkGold);
        // The three balls are centred on the spikes' tips, so they must move together with the
        // triangles above.
        Circle(0.1f, 0.22f, 0.06f, Gold);
        Circle(0.5f, 0.12f, 0.06f, Gold);
        Circle(0.9f, 0.22f, 0.06f, Gold);
        Circle(0.5f, 0.62f, 0.07f, new Color(0.9f, 0.15f, 0.25f));
        Circle(0.3f, 0.63f, 0.045f, new Color(0.2f, 0.75f, 0.95f));
        Circle(0.7f, 0.63f, 0.045f, new Color(0.2f, 0.75f, 0.95f));
    }

    private void Belt()
    {
        var leather = new Color(0.62f, 0.12f, 0.12f);
        Rounded(0.02f, 0.36f, 0.96f, 0.28f, 0.4f, leather);
        Box(0.02f, 0.47f, 0.96f, 0.03f, leather.Scaled(0.7f));
        Rounded(0.26f, 0.18f, 0.48f, 0.64f, 0.35f, DarkGold);
        Rounded(0.3f, 0.22f, 0.4f, 0.54f, 0.35f, Gold);
        Star(0.5f, 0.5f, 0.14f, new Color(1f, 0.95f, 0.7f));
    }

    private void PunchBag()
    {
        var leather = new Color(0.82f, 0.16f, 0.14f);
        Box(0.47f, 0.02f, 0.06f, 0.14f, new Color(0.55f, 0.57f, 0.6f));
        Rounded(0.36f, 0.12f, 0.28f, 0.08f, 0.5f, leather.Scaled(0.6f));
        Rounded(0.28f, 0.16f, 0.44f, 0.8f, 0.45f, leather);
        Box(0.28f, 0.3f, 0.44f, 0.05f, leather.Scaled(0.6f));
        Box(0.28f, 0.78f, 0.44f, 0.05f, leather.Scaled(0.6f));
        Box(0.34f, 0.38f, 0.06f, 0.36f, Shine.WithAlpha(0.4f));
    }

    private void Trophy()
    {
        RingArc(0.22f, 0.34f, 0.08f, 0.14f, 90f, 270f, DarkGold);
        RingArc(0.78f, 0.34f, 0.08f, 0.14f, -90f, 90f, DarkGold);
        Box(0.2f, 0.1f, 0.6f, 0.2f, Gold);
        // The half disc has the box's width (0.6) and starts at its lower edge (y 0.3), so the two
        // join into one cup.
        Sector(0.5f, 0.3f, 0.3f, 0f, 180f, Gold);
        Box(0.44f, 0.56f, 0.12f, 0.2f, DarkGold);
        Rounded(0.26f, 0.74f, 0.48f, 0.16f, 0.3f, DarkGold);
        Box(0.3f, 0.14f, 0.07f, 0.3f, Shine.WithAlpha(0.45f));
    }

    private void Video()
    {
        Rounded(0.06f, 0.26f, 0.62f, 0.48f, 0.3f, White);
        Tri(P(0.66f, 0.5f), P(0.94f, 0.28f), P(0.94f, 0.72f), White);
        Tri(P(0.28f, 0.38f), P(0.28f, 0.62f), P(0.46f, 0.5f), new Color(0f, 0f, 0f, 0.35f));
    }

    /// <summary>
    /// Maps a position, so it adds the origin; lengths go through L, which only scales.
    /// </summary>
    private Vector2 P(float x, float y) => _origin + (new Vector2(x, y) * _unit);

    private float L(float length) => length * _unit;

    private void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // raylib fills counter-clockwise triangles only (as seen with Y down: negative cross product).
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        // Swapping two corners reverses the winding without changing the shape, so callers may
        // list corners in either order. For (0,0), (1,0), (0,1) cross is 1, and after the swap it
        // is -1.
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }

        DrawCalls.DrawTriangle(a, b, c, Own(color));
    }

    private void Circle(float x, float y, float r, Color color) => DrawCalls.DrawCircleV(P(x, y), L(r), Own(color));

    private void Box(float x, float y, float w, float h, Color color) =>
        DrawCalls.DrawRectangleRec(new Rectangle(P(x, y), L(w), L(h)), Own(color));

    /// <summary>
    /// Roundness is a ratio from 0 to 1 of the shorter side, so unlike the other measures it is not
    /// scaled by L.
    /// </summary>
    private void Rounded(float x, float y, float w, float h, float roundness, Color color) =>
        DrawCalls.DrawRectangleRounded(new Rectangle(P(x, y), L(w), L(h)), roundness, 8, Own(color));

    /// <summary>
    /// Angles are in degrees from the right and grow clockwise on screen, so 180 to 360 is the
    /// upper half.
    /// </summary>
    private void RingArc(float x, float y, float inner, float outer, float start, float end, Color color) =>
        DrawCalls.DrawRing(P(x, y), L(inner), L(outer), start, end, 32, Own(color));

    private void Sector(float x, float y, float r, float start, float end, Color color) =>
        DrawCalls.DrawCircleSector(P(x, y), L(r), start, end, 32, Own(color));

    /// <summary>
    /// Takes points already mapped by P but a width still in unit fractions. The discs at both
    /// ends, as wide as the line, round it off.
    /// </summary>
    private void Polyline(float width, Vector2 a, Vector2 b)
    {
        DrawCalls.DrawLineEx(a, b, L(width), Own(White));
        DrawCalls.DrawCircleV(a, L(width) * 0.5f, Own(White));
        DrawCalls.DrawCircleV(b, L(width) * 0.5f, Own(White));
    }

    /// <summary>
    /// Both strokes put a disc on b, which fills the notch at the bend.
    /// </summary>
    private void Polyline(float width, Vector2 a, Vector2 b, Vector2 c)
    {
        Polyline(width, a, b);
        Polyline(width, b, c);
    }
}
