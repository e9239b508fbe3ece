/*
 * Turns one UI image at a time into raylib primitives. Draw stores the image's tint, alpha and
 * face offset in fields, rejects what would not be visible, and then picks a path by fill method:
 * a radial sweep, a shrunken rounded bar, or the full shape, clipped if the fill is horizontal or
 * vertical. DrawShape chooses the primitive for the sprite and hands the remaining shapes to
 * DrawIcon. The helpers read the stored fields, so they are only meaningful during a Draw call.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Engine.UI;
using Color = Ringside.Engine.Mathematics.Color;
using Image = Ringside.Engine.UI.Image;
using Rect = Ringside.Engine.UI.UiRect;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Draws generated sprites from 2D primitives, so they stay crisp at any size. Icons are laid out on a
/// unit square fitted into the rectangle; their own colours multiply with the image's colour.
/// </summary>
internal sealed partial class SpriteDrawer
{
    private static readonly Color Gold = new(1f, 0.8f, 0.18f);
    private static readonly Color DarkGold = new(0.84f, 0.52f, 0.08f);
    private static readonly Color Shine = new(1f, 1f, 0.92f, 0.75f);

    /// <summary>
    /// Overwritten at the start of each Draw, as are _alpha and _faceOffset, so nothing carries
    /// over from one image to the next.
    /// </summary>
    private Color _tint = Color.White;
    private float _alpha = 1f;
    private Vector2 _origin;
    private float _unit;

    /// <summary>Rectangles and shapes drawn this frame.</summary>
    public int ShapesDrawn { get; private set; }

    private float _faceOffset;

    /// <summary>
    /// Must run once per frame before drawing, or the count keeps growing. Draw adds one for an
    /// image that passes its size and alpha test, however many primitives the image needs.
    /// </summary>
    public void BeginFrame() => ShapesDrawn = 0;

    /// <summary>Draws an image: its sprite (or a plain rectangle) with its fill, in pixel space.</summary>
    public void Draw(Image image, Rect rect, float pixelsPerUnit, float alpha)
    {
        _tint = image.Color;
        _alpha = alpha;
        _faceOffset = image.FaceOffset * pixelsPerUnit;
        // An alpha of 0.002 is about half of one step in an 8-bit channel (1/255 is about 0.004),
        // so anything at or below it would not show.
        if (rect.Width <= 0f || rect.Height <= 0f || _tint.A * alpha <= 0.002f)
        {
            return;
        }

        ShapesDrawn++;
        var sprite = image.Sprite;
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(sprite, rect, fill);
            return;
        }

        bool partial = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical;
        if (partial && fill <= 0f)
        {
            return;
        }

        // A rounded bar keeps its rounded end while it fills; other shapes are cut by a clip rectangle.
        if (partial && sprite?.Shape == SpriteShape.RoundedRect)
        {
            DrawShape(sprite, ShrinkToFill(rect, image.FillMethod, fill), pixelsPerUnit);
            return;
        }

        bool clipped = partial;
        if (clipped)
        {
            // The shape is still drawn at full size and only cut off, so an icon does not squash
            // as it fills. The clip must be ended after the shape, or it would cut later images
            // too.
            BeginClip(rect, image.FillMethod, fill);
        }

        DrawShape(sprite, rect, pixelsPerUnit);
        if (clipped)
        {
            DrawCalls.EndScissorMode();
        }
    }

    private void DrawShape(Sprite? sprite, Rect rect, float pixelsPerUnit)
    {
        if (sprite is null)
        {
            DrawCalls.DrawRectangleRec(ToRectangle(rect), Own(Color.White));
            return;
        }

        switch (sprite.Shape)
        {
            case SpriteShape.Rect:
                DrawCalls.DrawRectangleRec(ToRectangle(rect), Own(Color.White));
                break;
            case SpriteShape.RoundedRect:
                DrawRounded(sprite, rect, pixelsPerUnit);
                break;
            case SpriteShape.Circle:
                // The shorter side gives the radius, so the circle stays round and inside a
                // rectangle that is not square.
                DrawCalls.DrawCircleV(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f, Own(Color.White));
                break;
            case SpriteShape.Ring:
                DrawRingArc(rect, sprite.Thickness, 0f, 360f);
                break;
            case SpriteShape.Frame:
                DrawFrame(sprite, rect);
                break;
            default:
                DrawIcon(sprite.Shape, rect);
                break;
        }
    }

    private void DrawRounded(Sprite sprite, Rect rect, float pixelsPerUnit)
    {
        // raylib measures roundness against half the shorter side, the sprite against the whole,
        // hence the doubling. A Roundness of 0.25 becomes 0.5, and on a 40 pixel side both mean a
        // radius of 10. From 0.5 upwards the ends are full half circles.
        float roundness = Math.Clamp(sprite.Roundness * 2f, 0f, 1f);
        // The edge may take at most half the height, so a face remains on small buttons. An edge
        // of half a pixel or less is dropped and one plain shape is drawn.
        float edge = MathF.Min(sprite.EdgeHeight * pixelsPerUnit, rect.Height * 0.5f);
        if (edge <= 0.5f)
        {
            DrawCalls.DrawRectangleRounded(ToRectangle(rect), roundness, 10, Own(Color.White));
            return;
        }

        // The lower edge is the whole shape in the accent blend; the face sits on top of it, shorter.
        var accent = sprite.Accent;
        // Moves the tint towards the accent by the accent's alpha and keeps the tint's own alpha.
        // With tint red 0.2, accent red 1 and accent alpha 0.25, the result is 0.4.
        var edgeColor = new Color(
            _tint.R + ((accent.R - _tint.R) * accent.A),
            _tint.G + ((accent.G - _tint.G) * accent.A),
            _tint.B + ((accent.B - _tint.B) * accent.A),
            _tint.A);
        // A pressed button's face sinks onto its edge.
        var face = rect with { Y = rect.Y + MathF.Min(_faceOffset, edge), Height = rect.Height - edge };
        // The face is shorter than the whole shape, so the same roundness would give it smaller
        // corners. Scaling keeps the radius: at 100 by 40 with an edge of 6, roundness 0.5 becomes
        // 0.5 * 40 / 34, about 0.59, and both radii are 10 pixels. The lower bound of 1 avoids
        // dividing by almost nothing.
        float faceRoundness = roundness * MathF.Min(rect.Width, rect.Height) / MathF.Max(1f, MathF.Min(face.Width, face.Height));
        // edgeColor already contains the tint, so it bypasses Own, which would multiply the tint
        // in a second time.
        DrawCalls.DrawRectangleRounded(ToRectangle(rect), roundness, 10, ColorConversion.ToRaylib(edgeColor, _alpha));
        DrawCalls.DrawRectangleRounded(ToRectangle(face), Math.Clamp(faceRoundness, 0f, 1f), 10, Own(Color.White));
    }

    private void DrawFrame(Sprite sprite, Rect rect)
    {
        // Thickness is a fraction of the shorter side, with a floor of one pixel so that thin
        // frames survive at small sizes.
        float width = MathF.Max(1f, MathF.Min(rect.Width, rect.Height) * Math.Clamp(sprite.Thickness, 0.01f, 0.5f));
        float roundness = Math.Clamp(sprite.Roundness * 2f, 0f, 1f);
        DrawCalls.DrawRectangleRoundedLinesEx(ToRectangle(rect), roundness, 10, width, Own(Color.White));
    }

    private void DrawRadial(Sprite? sprite, Rect rect, float fill)
    {
        if (fill <= 0f)
        {
            return;
        }

        // The sweep starts at the top (-90 degrees) and runs clockwise, so a fill of 0.25 ends at
        // 0 degrees, pointing right. Shapes other than a ring are swept as a plain disc sector.
        float end = -90f + (360f * fill);
        if (sprite?.Shape == SpriteShape.Ring)
        {
            DrawRingArc(rect, sprite.Thickness, -90f, end);
            return;
        }

        DrawCalls.DrawCircleSector(rect.Center, MathF.Min(rect.Width, rect.Height) * 0.5f, -90f, end, 48, Own(Color.White));
    }

    private void DrawRingArc(Rect rect, float thickness, float start, float end)
    {
        float outer = MathF.Min(rect.Width, rect.Height) * 0.5f;
        // Thickness is a fraction of the outer radius: 0.2 on a radius of 50 leaves an inner
        // radius of 40, and 1 gives a full disc.
        float inner = outer * (1f - Math.Clamp(thickness, 0.01f, 1f));
        DrawCalls.DrawRing(rect.Center, inner, outer, start, end, 64, Own(Color.White));
    }

    /// <summary>
    /// Horizontal fills keep the left edge and vertical ones the bottom edge. As Y points down, the
    /// latter must also move the top: Y 10 and height 100 at a fill of 0.25 become Y 85 and height
    /// 25.
    /// </summary>
    private static Rect ShrinkToFill(Rect rect, FillMethod method, float fill) =>
        method == FillMethod.Horizontal
            ? rect with { Width = rect.Width * fill }
            : new Rect(rect.X, rect.Y + (rect.Height * (1f - fill)), rect.Width, rect.Height * fill);

    private static void BeginClip(Rect rect, FillMethod method, float fill)
    {
        var clip = ShrinkToFill(rect, method, fill);
        // The scissor takes whole pixels, so the position is rounded down and the size up: X 10.6
        // and width 20.2 become 10 and 21.
        DrawCalls.BeginScissorMode(
            (int)MathF.Floor(clip.X),
            (int)MathF.Floor(clip.Y),
            (int)MathF.Ceiling(clip.Width),
            (int)MathF.Ceiling(clip.Height));
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    /// <summary>
    /// Combines a shape's own colour with the current image's tint, then applies the alpha passed
    /// to Draw. Passing White yields the tint itself.
    /// </summary>
    private Raylib_cs.Color Own(Color own) => ColorConversion.ToRaylib(own * _tint, _alpha);
}
