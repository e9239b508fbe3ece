namespace Ringside.Desktop.Rendering;

/// <summary>The raylib calls a frame is made of, as <see cref="DrawCalls"/> records them.</summary>
internal enum DrawCommandKind
{
    Clear,
    BeginMode3D,
    EndMode3D,
    ShaderInt,
    ShaderFloat,
    ShaderVec3,
    ShaderVec4,
    Mesh,
    DepthMaskOff,
    DepthMaskOn,
    BeginBlend,
    EndBlend,
    BeginScissor,
    EndScissor,
    Rectangle,
    RectangleRounded,
    RectangleRoundedLines,
    RectanglePro,
    Circle,
    CircleSector,
    Ring,
    Triangle,
    Line,
    Text,
    Texture,
}
