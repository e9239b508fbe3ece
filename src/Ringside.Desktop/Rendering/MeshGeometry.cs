using System.Numerics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Triangle-list geometry on the CPU: positions, normals, texture coordinates, 16-bit indices and, for
/// merged meshes, a colour per vertex (RGBA bytes; none means white).
/// </summary>
internal sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices, byte[]? colors = null)
    {
        Positions = positions;
        Normals = normals;
        TexCoords = texCoords;
        Indices = indices;
        Colors = colors;
    }

    public byte[]? Colors { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Vector2[] TexCoords { get; }

    public ushort[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;
}
