/*
 * Keeps a frame as a list of DrawCommand values that callers fill in through Add and AddText, and
 * plays it back through Replay, where Issue turns each command's Kind into one raylib or rlgl
 * call. Commands run in the order they were added, so state changes such as blend, scissor and
 * depth mask apply to the same draws again. The recording owns only the unmanaged text copies,
 * which Dispose frees. Meshes, materials, shaders, fonts and textures are held as plain struct
 * values, so their GPU resources must still be loaded when Replay runs.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The raylib calls of one frame, in order, with copies of the texts they drew. <see cref="Replay"/> issues
/// exactly those calls again with nothing of the engine in between: the bench's yardstick.
/// </summary>
internal sealed unsafe class DrawRecording : IDisposable
{
    private readonly List<DrawCommand> _commands = [];
    /// <summary>
    /// Holds the same pointers as the Text fields of the commands, so Dispose can free each copy
    /// once without searching the commands.
    /// </summary>
    private readonly List<nint> _texts = [];
    /// <summary>
    /// Array snapshot of the list for Replay: an array element can be passed by reference, while
    /// the list's indexer would copy the whole large struct for each call.
    /// </summary>
    private DrawCommand[] _frozen = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>How many recorded calls are of <paramref name="kind"/>.</summary>
    public int Count(DrawCommandKind kind)
    {
        int n = 0;
        foreach (var c in _commands)
        {
            n += c.Kind == kind ? 1 : 0;
        }

        return n;
    }

    public void Add(in DrawCommand command) => _commands.Add(command);

    /// <summary>Adds a text call with its own copy of the caller's (cache-owned) UTF-8 buffer.</summary>
    public void AddText(DrawCommand command, sbyte* text)
    {
        // Counts bytes up to the terminator, so the buffer must be null-terminated; an empty text
        // gives 0 and still gets a one-byte copy.
        int length = 0;
        while (text[length] != 0)
        {
            length++;
        }

        // The extra byte carries the terminator along: "Jab" has length 3, so 4 bytes are
        // allocated and copied.
        nint copy = Marshal.AllocHGlobal(length + 1);
        Buffer.MemoryCopy(text, (void*)copy, length + 1, length + 1);
        _texts.Add(copy);
        command.Text = copy;
        _commands.Add(command);
    }

    /// <summary>Issues the recorded calls (between BeginDrawing and EndDrawing, or into a render texture).</summary>
    public void Replay()
    {
        // Comparing counts is enough because commands are only appended, or all dropped together
        // with the snapshot in Dispose. With 3 frozen and a fourth added, 4 differs from 3 and the
        // array is rebuilt; otherwise replays allocate nothing.
        if (_frozen.Length != _commands.Count)
        {
            _frozen = [.. _commands];
        }

        var commands = _frozen;
        for (int i = 0; i < commands.Length; i++)
        {
            Issue(in commands[i]);
        }
    }

    public void Dispose()
    {
        foreach (var text in _texts)
        {
            Marshal.FreeHGlobal(text);
        }

        // The commands still hold the freed pointers, so both copies of them are emptied too; a
        // later Replay then issues nothing and a second Dispose frees nothing.
        _texts.Clear();
        _commands.Clear();
        _frozen = [];
    }

    private static void Issue(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawCommandKind.Clear: Raylib.ClearBackground(c.Color); break;
            case DrawCommandKind.BeginMode3D: Raylib.BeginMode3D(c.Camera); break;
            case DrawCommandKind.EndMode3D: Raylib.EndMode3D(); break;
            case DrawCommandKind.ShaderInt: Raylib.SetShaderValue(c.Shader, c.I, c.J, ShaderUniformDataType.Int); break;
            case DrawCommandKind.ShaderFloat: Raylib.SetShaderValue(c.Shader, c.I, c.F, ShaderUniformDataType.Float); break;
            case DrawCommandKind.ShaderVec3: Raylib.SetShaderValue(c.Shader, c.I, new Vector3(c.A.X, c.A.Y, c.A.Z), ShaderUniformDataType.Vec3); break;
            case DrawCommandKind.ShaderVec4: Raylib.SetShaderValue(c.Shader, c.I, c.A, ShaderUniformDataType.Vec4); break;
            case DrawCommandKind.Mesh: Raylib.DrawMesh(c.Mesh, c.Material, c.Matrix); break;
            case DrawCommandKind.DepthMaskOff: Rlgl.DisableDepthMask(); break;
            case DrawCommandKind.DepthMaskOn: Rlgl.EnableDepthMask(); break;
            case DrawCommandKind.BeginBlend: Raylib.BeginBlendMode((BlendMode)c.I); break;
            case DrawCommandKind.EndBlend: Raylib.EndBlendMode(); break;
            // The casts drop fractions, so an x of 10.7 becomes 10.
            case DrawCommandKind.BeginScissor: Raylib.BeginScissorMode((int)c.A.X, (int)c.A.Y, (int)c.A.Z, (int)c.A.W); break;
            case DrawCommandKind.EndScissor: Raylib.EndScissorMode(); break;
            case DrawCommandKind.Rectangle: Raylib.DrawRectangleRec(Rect(c.A), c.Color); break;
            case DrawCommandKind.RectangleRounded: Raylib.DrawRectangleRounded(Rect(c.A), c.F, c.I, c.Color); break;
            case DrawCommandKind.RectangleRoundedLines: Raylib.DrawRectangleRoundedLinesEx(Rect(c.A), c.F, c.I, c.G, c.Color); break;
            case DrawCommandKind.RectanglePro: Raylib.DrawRectanglePro(Rect(c.A), new Vector2(c.B.X, c.B.Y), c.F, c.Color); break;
            case DrawCommandKind.Circle: Raylib.DrawCircleV(new Vector2(c.A.X, c.A.Y), c.F, c.Color); break;
            case DrawCommandKind.CircleSector: Raylib.DrawCircleSector(new Vector2(c.A.X, c.A.Y), c.F, c.A.Z, c.A.W, c.I, c.Color); break;
            // A packs the centre in X and Y and the start and end angles in Z and W; F is the
            // inner radius and G the outer.
            case DrawCommandKind.Ring: Raylib.DrawRing(new Vector2(c.A.X, c.A.Y), c.F, c.G, c.A.Z, c.A.W, c.I, c.Color); break;
            case DrawCommandKind.Triangle: Raylib.DrawTriangle(new Vector2(c.A.X, c.A.Y), new Vector2(c.A.Z, c.A.W), new Vector2(c.B.X, c.B.Y), c.Color); break;
            case DrawCommandKind.Line: Raylib.DrawLineEx(new Vector2(c.A.X, c.A.Y), new Vector2(c.A.Z, c.A.W), c.F, c.Color); break;
            case DrawCommandKind.Text: Raylib.DrawTextEx(c.Font, (sbyte*)c.Text, new Vector2(c.A.X, c.A.Y), c.F, c.G, c.Color); break;
            case DrawCommandKind.Texture: Raylib.DrawTexturePro(c.Texture, Rect(c.A), Rect(c.B), Vector2.Zero, 0f, c.Color); break;
            default: break;
        }
    }

    private static Rectangle Rect(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
