using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Rendering;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// One GPU mesh per distinct <see cref="MeshDesc"/>, built on first use and kept until disposed.
/// Box, plane and round spheres come from raylib's generators; the rest from <see cref="MeshGenerator"/>,
/// merged meshes from <see cref="MeshMerger"/>.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<MeshDesc, Mesh> _meshes = [];
    private readonly Dictionary<MeshDesc, Vector4> _bounds = [];
    private Dictionary<MeshDesc, MeshGeometry>? _prebuilt;

    /// <summary>Number of distinct meshes built.</summary>
    public int Count => _meshes.Count;

    /// <summary>The mesh for <paramref name="desc"/>, built now if it is new.</summary>
    public Mesh Get(in MeshDesc desc)
    {
        var key = Normalize(desc);
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            mesh = Build(key);
            // The bounds are read from the vertex arrays, so before they are dropped.
            _bounds[key] = SphereAround(Raylib.GetMeshBoundingBox(mesh));
            DropVertexArrays(ref mesh);
            _meshes.Add(key, mesh);
        }

        return mesh;
    }

    /// <summary>
    /// A sphere round the mesh built for <paramref name="desc"/> in its own space: centre in XYZ, radius in W
    /// (infinite for a mesh not built yet, so nothing is culled by mistake).
    /// </summary>
    public Vector4 BoundsOf(in MeshDesc desc) =>
        _bounds.TryGetValue(Normalize(desc), out var sphere) ? sphere : new Vector4(0f, 0f, 0f, float.PositiveInfinity);

    /// <summary>
    /// Computes, on any thread, the vertex data of the generated and merged meshes among <paramref name="descs"/>
    /// (raylib's own cubes, planes and round spheres are left to it), keyed as the cache keys them.
    /// </summary>
    public static Dictionary<MeshDesc, MeshGeometry> Prebuild(IEnumerable<MeshDesc> descs)
    {
        var built = new Dictionary<MeshDesc, MeshGeometry>();
        foreach (var desc in descs)
        {
            var key = Normalize(desc);
            if (!built.ContainsKey(key) && Generate(key) is { } geometry)
            {
                built.Add(key, geometry);
            }
        }

        return built;
    }

    /// <summary>Takes vertex data made by <see cref="Prebuild"/>: the meshes it covers then only need their upload.</summary>
    public void Adopt(Dictionary<MeshDesc, MeshGeometry> prebuilt) => _prebuilt = prebuilt;

    /// <summary>Drops adopted vertex data that no mesh asked for.</summary>
    public void ForgetPrebuilt() => _prebuilt = null;

    /// <summary>
    /// The cache key: sizes rounded to 0.1 mm so values that differ only by float noise share a mesh, and
    /// the detail value dropped for shapes that do not use it.
    /// </summary>
    public static MeshDesc Normalize(in MeshDesc desc)
    {
        if (desc.Shape == MeshShape.Merged)
        {
            return desc with { Size = Vector3.One, Detail = 0f };
        }

        bool usesDetail = desc.Shape is MeshShape.Torus or MeshShape.RoundedBox;
        return new MeshDesc(desc.Shape, Round(desc.Size), usesDetail ? Round(desc.Detail) : 0f);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        _meshes.Clear();
        _bounds.Clear();
    }

    private static Vector4 SphereAround(BoundingBox box) =>
        new((box.Min + box.Max) * 0.5f, (box.Max - box.Min).Length() * 0.5f);

    private Mesh Build(in MeshDesc desc)
    {
        if (_prebuilt is not null && _prebuilt.Remove(desc, out var prebuilt))
        {
            return Upload(prebuilt);
        }

        if (Generate(desc) is { } geometry)
        {
            return Upload(geometry);
        }

        var s = Size(desc);
        return desc.Shape switch
        {
            MeshShape.Plane => Raylib.GenMeshPlane(s.X, s.Z, 1, 1),
            MeshShape.Sphere => Raylib.GenMeshSphere(s.X * 0.5f, 16, 24),
            _ => Raylib.GenMeshCube(s.X, s.Y, s.Z),
        };
    }

    // The vertex data of the shapes made here; null for those raylib generates and uploads itself.
    private static MeshGeometry? Generate(in MeshDesc desc)
    {
        var s = Size(desc);
        return desc.Shape switch
        {
            MeshShape.Sphere when s.X != s.Y || s.Y != s.Z => MeshGenerator.Capsule(s, 12),
            MeshShape.Capsule => MeshGenerator.Capsule(s),
            MeshShape.Cylinder => MeshGenerator.Cylinder(s),
            MeshShape.Cone => MeshGenerator.Cone(s),
            MeshShape.Torus => MeshGenerator.Torus(s.X, desc.Detail),
            MeshShape.RoundedBox => MeshGenerator.RoundedBox(s, desc.Detail),
            MeshShape.Merged when desc.Parts is { } parts => MeshMerger.Merge(parts),
            _ => null,
        };
    }

    private static Vector3 Size(in MeshDesc desc) => Vector3.Max(desc.Size, new Vector3(1e-3f));

    private static unsafe Mesh Upload(MeshGeometry geometry)
    {
        // raylib frees these arrays with its own allocator on UnloadMesh, so they come from MemAlloc.
        var mesh = new Mesh(geometry.VertexCount, geometry.TriangleCount);
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(geometry.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(geometry.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(geometry.VertexCount * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(geometry.Indices.Length * sizeof(ushort)));
        geometry.Positions.AsSpan().CopyTo(new Span<Vector3>(mesh.Vertices, geometry.VertexCount));
        geometry.Normals.AsSpan().CopyTo(new Span<Vector3>(mesh.Normals, geometry.VertexCount));
        geometry.TexCoords.AsSpan().CopyTo(new Span<Vector2>(mesh.TexCoords, geometry.VertexCount));
        geometry.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, geometry.Indices.Length));
        if (geometry.Colors is { } colors)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)colors.Length);
            colors.AsSpan().CopyTo(new Span<byte>(mesh.Colors, colors.Length));
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Drawing reads only the uploaded buffers, so raylib's CPU copies of the vertex arrays are freed once
    // uploaded (under software GL the buffers already live in process memory; the copies would double it).
    // The indices stay: DrawMesh draws indexed only while they are set. Nulled, so UnloadMesh skips them.
    private static unsafe void DropVertexArrays(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.TexCoords2);
        Raylib.MemFree(mesh.Tangents);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.TexCoords2 = null;
        mesh.Tangents = null;
        mesh.Colors = null;
    }

    private static float Round(float value) => MathF.Round(value * 10000f) / 10000f;

    private static Vector3 Round(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));
}
