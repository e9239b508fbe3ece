using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The raylib calls the renderers draw with. Each forwards at once; while a <see cref="Recorder"/> is
/// attached it is also written down, so the bench can replay exactly the picture of a real frame.
/// </summary>
internal static unsafe class DrawCalls
{
    /// <summary>Set for one frame to capture it; null otherwise (the frame then pays one field read per call).</summary>
    public static DrawRecording? Recorder { get; set; }

    /// <summary>
    /// While set, the calls are not issued (a recorder still writes them down). The panel sweep's allocation
    /// check runs the renderers' whole managed path this way without paying the rasteriser for every panel.
    /// </summary>
    public static bool Muted { get; set; }

    public static void ClearBackground(Color color)
    {
        if (!Muted)
        {
            Raylib.ClearBackground(color);
        }

        // With no recorder the null-conditional call skips its argument too, so the command is not
        // even built.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Clear, Color = color });
    }

    /// <summary>
    /// Muted is read afresh by each half of a pair: switching it between this call and EndMode3D
    /// would leave raylib's 3D mode open, or end one never begun.
    /// </summary>
    public static void BeginMode3D(Camera3D camera)
    {
        if (!Muted)
        {
            Raylib.BeginMode3D(camera);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.BeginMode3D, Camera = camera });
    }

    public static void EndMode3D()
    {
        if (!Muted)
        {
            Raylib.EndMode3D();
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.EndMode3D });
    }

    public static void SetShaderValue(Shader shader, int location, int value)
    {
        if (!Muted)
        {
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Int);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.ShaderInt, Shader = shader, I = location, J = value });
    }

    public static void SetShaderValue(Shader shader, int location, float value)
    {
        if (!Muted)
        {
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.ShaderFloat, Shader = shader, I = location, F = value });
    }

    public static void SetShaderValue(Shader shader, int location, Vector3 value)
    {
        if (!Muted)
        {
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
        }

        // The three components share the four-wide slot, padded with 0: (1, 2, 3) is kept as (1,
        // 2, 3, 0), and the kind marks the last one as padding.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.ShaderVec3, Shader = shader, I = location, A = new Vector4(value, 0f) });
    }

    public static void SetShaderValue(Shader shader, int location, Vector4 value)
    {
        if (!Muted)
        {
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.ShaderVec4, Shader = shader, I = location, A = value });
    }

    public static void DrawMesh(Mesh mesh, Material material, Matrix4x4 transform)
    {
        if (!Muted)
        {
            Raylib.DrawMesh(mesh, material, transform);
        }

        // The structs are copied, but not the vertex data and material maps they point to: those
        // must stay loaded for as long as the recording is used, and later changes to them show
        // through it.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Mesh, Mesh = mesh, Material = material, Matrix = transform });
    }

    /// <summary>
    /// The mask changes GL state at once, while raylib batches 2D shapes until a flush; for these
    /// the mask in force at the flush is the one that counts.
    /// </summary>
    public static void DisableDepthMask()
    {
        if (!Muted)
        {
            Rlgl.DisableDepthMask();
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.DepthMaskOff });
    }

    public static void EnableDepthMask()
    {
        if (!Muted)
        {
            Rlgl.EnableDepthMask();
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.DepthMaskOn });
    }

    public static void BeginBlendMode(BlendMode mode)
    {
        if (!Muted)
        {
            Raylib.BeginBlendMode(mode);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.BeginBlend, I = (int)mode });
    }

    /// <summary>
    /// Returns raylib to its default alpha blending, not to the mode set before, so blend modes do
    /// not nest.
    /// </summary>
    public static void EndBlendMode()
    {
        if (!Muted)
        {
            Raylib.EndBlendMode();
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.EndBlend });
    }

    /// <summary>
    /// Scissor areas do not nest either: a second begin replaces the first, and the end turns
    /// clipping off altogether.
    /// </summary>
    public static void BeginScissorMode(int x, int y, int width, int height)
    {
        if (!Muted)
        {
            Raylib.BeginScissorMode(x, y, width, height);
        }

        // The integers become floats here, exact up to 16,777,216, far beyond any window size.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.BeginScissor, A = new Vector4(x, y, width, height) });
    }

    public static void EndScissorMode()
    {
        if (!Muted)
        {
            Raylib.EndScissorMode();
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.EndScissor });
    }

    public static void DrawRectangleRec(Rectangle rect, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawRectangleRec(rect, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Rectangle, A = ToVector(rect), Color = color });
    }

    public static void DrawRectangleRounded(Rectangle rect, float roundness, int segments, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawRectangleRounded(rect, roundness, segments, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.RectangleRounded, A = ToVector(rect), F = roundness, I = segments, Color = color });
    }

    public static void DrawRectangleRoundedLinesEx(Rectangle rect, float roundness, int segments, float thickness, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawRectangleRoundedLinesEx(rect, roundness, segments, thickness, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.RectangleRoundedLines, A = ToVector(rect), F = roundness, G = thickness, I = segments, Color = color });
    }

    /// <summary>
    /// The rectangle's X and Y place the pivot, and origin is the pivot's offset inside it: (100,
    /// 50, 40, 20) with origin (20, 10) is centred on (100, 50). Rotation is in degrees.
    /// </summary>
    public static void DrawRectanglePro(Rectangle rect, Vector2 origin, float rotation, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawRectanglePro(rect, origin, rotation, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.RectanglePro, A = ToVector(rect), B = new Vector4(origin, 0f, 0f), F = rotation, Color = color });
    }

    public static void DrawCircleV(Vector2 centre, float radius, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawCircleV(centre, radius, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Circle, A = new Vector4(centre, 0f, 0f), F = radius, Color = color });
    }

    public static void DrawCircleSector(Vector2 centre, float radius, float start, float end, int segments, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawCircleSector(centre, radius, start, end, segments, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.CircleSector, A = new Vector4(centre, start, end), F = radius, I = segments, Color = color });
    }

    public static void DrawRing(Vector2 centre, float inner, float outer, float start, float end, int segments, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawRing(centre, inner, outer, start, end, segments, color);
        }

        // Both radii take the float slots, inner in F and outer in G, since the angles already
        // fill the vector beside the centre.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Ring, A = new Vector4(centre, start, end), F = inner, G = outer, I = segments, Color = color });
    }

    /// <summary>
    /// Raylib wants the corners counter-clockwise as seen on screen; in the other order the
    /// triangle is culled.
    /// </summary>
    public static void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawTriangle(a, b, c, color);
        }

        // Corners a and b share A, and c starts B: (0, 0), (0, 10), (10, 0) become A = (0, 0, 0,
        // 10) and B = (10, 0, 0, 0).
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Triangle, A = new Vector4(a, b.X, b.Y), B = new Vector4(c, 0f, 0f), Color = color });
    }

    public static void DrawLineEx(Vector2 start, Vector2 end, float thickness, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawLineEx(start, end, thickness, color);
        }

        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Line, A = new Vector4(start, end.X, end.Y), F = thickness, Color = color });
    }

    public static void DrawTextEx(Font font, sbyte* text, Vector2 position, float size, float spacing, Color color)
    {
        if (!Muted)
        {
            Raylib.DrawTextEx(font, text, position, size, spacing, color);
        }

        // The text pointer travels beside the command, not in it, and must stay valid until this
        // method returns.
        Recorder?.AddText(new DrawCommand { Kind = DrawCommandKind.Text, Font = font, A = new Vector4(position, 0f, 0f), F = size, G = spacing, Color = color }, text);
    }

    public static void DrawTexturePro(Texture2D texture, Rectangle source, Rectangle dest, Color tint)
    {
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
        // Origin and rotation are fixed at zero in the call above, so the command leaves them out.
        Recorder?.Add(new DrawCommand { Kind = DrawCommandKind.Texture, Texture = texture, A = ToVector(source), B = ToVector(dest), Color = tint });
    }

    private static Vector4 ToVector(Rectangle r) => new(r.X, r.Y, r.Width, r.Height);
}
