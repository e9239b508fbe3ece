using System.Numerics;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The engine's matrices are System.Numerics row-vector matrices (translation in M41..M43); Raylib-cs
/// reuses <see cref="Matrix4x4"/> but lays raylib's column-vector matrix into it (translation in M14..M34).
/// </summary>
internal static class MatrixConversion
{
    /// <summary>An engine world matrix as raylib expects it.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>
    /// A camera-facing quad's world matrix for a plane mesh (which lies in XZ facing +Y): X along the
    /// screen's right, the face towards the viewer.
    /// </summary>
    public static Matrix4x4 Billboard(Vector3 position, float size, Vector3 right, Vector3 up, Vector3 toViewer) =>
        new(
            right.X * size, right.Y * size, right.Z * size, 0f,
            toViewer.X, toViewer.Y, toViewer.Z, 0f,
            -up.X * size, -up.Y * size, -up.Z * size, 0f,
            position.X, position.Y, position.Z, 1f);
}
