using System.Numerics;
using Raylib_cs;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// One recorded raylib call with its arguments. Fields are shared between kinds: <see cref="A"/> and
/// <see cref="B"/> hold points, rectangles and uniform values, <see cref="F"/>/<see cref="G"/> scalars,
/// <see cref="I"/>/<see cref="J"/> counts, locations and integer uniforms.
/// </summary>
internal struct DrawCommand
{
    public DrawCommandKind Kind;
    public Matrix4x4 Matrix;
    public Vector4 A;
    public Vector4 B;
    public float F;
    public float G;
    public int I;
    public int J;
    public Color Color;
    public Mesh Mesh;
    public Material Material;
    public Shader Shader;
    public Camera3D Camera;
    public Font Font;
    public Texture2D Texture;

    /// <summary>A null-terminated UTF-8 copy owned by the recording (texts only).</summary>
    public nint Text;
}
