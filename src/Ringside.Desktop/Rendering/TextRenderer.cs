using System.Numerics;
using Raylib_cs;
using Ringside.Engine.UI;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Rendering;

/// <summary>Draws aligned, wrapped, outlined text from cached UTF-8 buffers and cached line layouts.</summary>
internal sealed unsafe class TextRenderer : IDisposable
{
    private const float LineHeight = 1.12f;
    private const int OutlineSamples = 8;

    private static readonly Vector2[] OutlineDirections = MakeOutlineDirections();

    private readonly FontLibrary _font;
    private readonly Utf8TextCache _buffers = new();
    private readonly OwnedTextBuffers _owned = new();
    private readonly TextLayoutCache _layouts;

    public TextRenderer(FontLibrary font)
    {
        _font = font;
        _layouts = new TextLayoutCache((text, size) => _font.MeasureWidth(text, size));
    }

    /// <summary>Text blocks drawn this frame.</summary>
    public int TextsDrawn { get; private set; }

    public Utf8TextCache Buffers => _buffers;

    /// <summary>The per-label buffers of single-line UI texts.</summary>
    public OwnedTextBuffers OwnedBuffers => _owned;

    /// <summary>Builds (or keeps) the layout and buffer of an unwrapped <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public void Warm(string text, float size)
    {
        if (IsOneLine(text, false))
        {
            _ = _buffers.Get(text);
            return;
        }

        var lines = _layouts.Lines(text, size, 0f);
        for (int i = 0; i < lines.Length; i++)
        {
            _ = _buffers.ByteLength(lines[i]);
        }
    }

    /// <summary>
    /// Draws a UI label inside <paramref name="rect"/> (pixels) at <paramref name="scale"/> pixels per canvas
    /// unit. A single line is drawn from the label's own buffer, straight from its characters; wrapped or
    /// multi-line labels go through the string layouts.
    /// </summary>
    public void Draw(Text text, UiRect rect, float scale, float alpha)
    {
        var chars = text.Chars;
        if (text.WordWrap || chars.Contains('\n'))
        {
            Draw(text.Value, rect, text.FontSize * scale, text.Alignment, text.WordWrap, text.Color, text.OutlineColor, text.OutlineWidth * scale, alpha);
            return;
        }

        float size = text.FontSize * scale;
        if (chars.Length == 0 || size < 1f || alpha <= 0.002f)
        {
            return;
        }

        var buffer = _owned.Get(text);
        if (text.ShrinkToFit)
        {
            size = FittedSize(Raylib.MeasureTextEx(_font.Font, buffer, size, 0f).X, size, rect.Width);
        }

        float top = VerticalStart(text.Alignment, rect, size);
        DrawLine(buffer, rect, top, size, text.Alignment, text.Color, text.OutlineColor, text.OutlineWidth * scale * (size / (text.FontSize * scale)), alpha);
        TextsDrawn++;
    }

    /// <summary>Draws <paramref name="text"/> inside <paramref name="rect"/> (pixels).</summary>
    public void Draw(string text, UiRect rect, float size, TextAlignment alignment, bool wrap, Color fill, Color outline, float outlineWidth, float alpha)
    {
        if (text.Length == 0 || size < 1f || alpha <= 0.002f)
        {
            return;
        }

        if (IsOneLine(text, wrap))
        {
            // One unwrapped line needs no layout: drawn straight from its buffer, so a string's first showing
            // (a floating number) takes no managed memory.
            DrawLine(_buffers.Get(text), rect, VerticalStart(alignment, rect, size), size, alignment, fill, outline, outlineWidth, alpha);
            TextsDrawn++;
            return;
        }

        var lines = _layouts.Lines(text, size, wrap ? rect.Width : 0f);
        float lineStep = size * LineHeight;
        float blockHeight = (lines.Length * lineStep) - (lineStep - size);
        float top = VerticalStart(alignment, rect, blockHeight);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length > 0)
            {
                DrawLine(_buffers.Get(line), rect, top + (i * lineStep), size, alignment, fill, outline, outlineWidth, alpha);
            }
        }

        TextsDrawn++;
    }

    /// <summary>Draws one line centred on <paramref name="centre"/> (world text).</summary>
    public void DrawCentred(string text, Vector2 centre, float size, Color fill, Color outline, float alpha)
    {
        var rect = new UiRect(centre.X - 1000f, centre.Y - size, 2000f, size * 2f);
        Draw(text, rect, size, TextAlignment.Center, false, fill, outline, MathF.Max(1.5f, size * 0.07f), alpha);
    }

    /// <summary>
    /// The glyph size at which one line of <paramref name="text"/> (pixels, at <paramref name="scale"/> pixels
    /// per canvas unit) is drawn inside a rectangle <paramref name="rectWidth"/> pixels wide: its own size,
    /// or smaller when it shrinks to fit.
    /// </summary>
    public float DrawnSize(Text text, float rectWidth, float scale)
    {
        float size = text.FontSize * scale;
        return text.ShrinkToFit ? FittedSize(_font.MeasureWidth(text.Chars, size), size, rectWidth) : size;
    }

    /// <summary>
    /// The pixel width (widest line) and height of <paramref name="text"/> as drawn inside a rectangle
    /// <paramref name="rectWidth"/> pixels wide at <paramref name="scale"/> pixels per canvas unit: wrapped and
    /// multi-line texts by their lines, one line at its drawn (perhaps shrunk) size.
    /// </summary>
    public (float Width, float Height) DrawnExtent(Text text, float rectWidth, float scale)
    {
        if (!text.WordWrap && !text.Chars.Contains('\n'))
        {
            float size = DrawnSize(text, rectWidth, scale);
            return (_font.MeasureWidth(text.Chars, size), size);
        }

        float glyphs = text.FontSize * scale;
        var lines = _layouts.Lines(text.Value, glyphs, text.WordWrap ? rectWidth : 0f);
        float widest = 0f;
        for (int i = 0; i < lines.Length; i++)
        {
            widest = MathF.Max(widest, _font.MeasureWidth(lines[i], glyphs));
        }

        float lineStep = glyphs * LineHeight;
        return (widest, (lines.Length * lineStep) - (lineStep - glyphs));
    }

    /// <summary>Pixel width of one line of <paramref name="text"/> at <paramref name="size"/>.</summary>
    public float LineWidth(ReadOnlySpan<char> text, float size) => _font.MeasureWidth(text, size);

    // Glyph widths grow in proportion to the size (no letter spacing), so one measure gives the fitting size.
    private static float FittedSize(float width, float size, float rectWidth) =>
        width > rectWidth && width > 0f ? size * MathF.Max(rectWidth, 0f) / width : size;

    /// <summary>Pixel width of one line of text.</summary>
    public float Measure(string text, float size) => Raylib.MeasureTextEx(_font.Font, _buffers.Get(text), size, 0f).X;

    public void BeginFrame() => TextsDrawn = 0;

    public void EndFrame()
    {
        _buffers.EndFrame();
        _owned.EndFrame();
        _layouts.EndFrame();
    }

    /// <summary>Lets go of the labels of scenes that have gone (call once a new scene is loaded).</summary>
    public void ForgetDestroyedTexts() => _owned.FreeDestroyed();

    public void Dispose()
    {
        _buffers.Dispose();
        _owned.Dispose();
    }

    private static bool IsOneLine(string text, bool wrap) => !wrap && !text.Contains('\n', StringComparison.Ordinal);

    private void DrawLine(sbyte* buffer, UiRect rect, float top, float size, TextAlignment alignment, Color fill, Color outline, float outlineWidth, float alpha)
    {
        float width = Raylib.MeasureTextEx(_font.Font, buffer, size, 0f).X;
        var at = new Vector2(HorizontalStart(alignment, rect, width), top);
        if (outline.A > 0f && outlineWidth > 0.1f)
        {
            DrawOutline(buffer, at, size, outlineWidth, ColorConversion.ToRaylib(outline, alpha));
        }

        DrawCalls.DrawTextEx(_font.Font, buffer, at, size, 0f, ColorConversion.ToRaylib(fill, alpha));
    }

    private void DrawOutline(sbyte* buffer, Vector2 at, float size, float width, Raylib_cs.Color color)
    {
        for (int k = 0; k < OutlineSamples; k++)
        {
            DrawCalls.DrawTextEx(_font.Font, buffer, at + (OutlineDirections[k] * width), size, 0f, color);
        }
    }

    private static float VerticalStart(TextAlignment alignment, UiRect rect, float height) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Y + rect.Height - height,
        _ => rect.Y + ((rect.Height - height) * 0.5f),
    };

    private static float HorizontalStart(TextAlignment alignment, UiRect rect, float width) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.X + rect.Width - width,
        _ => rect.X + ((rect.Width - width) * 0.5f),
    };

    private static Vector2[] MakeOutlineDirections()
    {
        var directions = new Vector2[OutlineSamples];
        for (int k = 0; k < OutlineSamples; k++)
        {
            float a = MathF.Tau * k / OutlineSamples;
            directions[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        return directions;
    }
}
