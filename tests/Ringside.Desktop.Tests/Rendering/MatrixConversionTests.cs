/*
 * Checks the matrices handed from System.Numerics to raylib. The conversion is compared with the
 * same transform built by raymath, both element by element and by moving a point. The billboard
 * matrix is checked through what it does to the axes and the origin. AssertClose compares to four
 * decimals, since the two libraries round differently.
 */
using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Rendering;

namespace Ringside.Desktop.Tests.Rendering;

public class MatrixConversionTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(30f, 0f, 0f, 2f, 1f, 1f)]
    [InlineData(0f, 75f, 0f, 1f, 3f, 0.5f)]
    [InlineData(20f, -40f, 65f, 0.3f, 1.7f, 2.2f)]
    public void Converted_world_matrix_moves_points_like_raymath_does(float pitch, float yaw, float roll, float sx, float sy, float sz)
    {
        // The test takes pitch first and in degrees, while this call wants yaw first and in
        // radians.
        var rotation = Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, pitch * MathF.PI / 180f, roll * MathF.PI / 180f);
        var translation = new Vector3(1.5f, -2f, 3.25f);
        var scale = new Vector3(sx, sy, sz);
        // System.Numerics multiplies row vectors, so the leftmost matrix applies first: scale,
        // then rotate, then translate.
        var engine = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(translation);

        var raylib = MatrixConversion.ToRaylib(engine);
        var expected = Raymath.MatrixMultiply(
            Raymath.MatrixMultiply(Raymath.MatrixScale(sx, sy, sz), Raymath.QuaternionToMatrix(rotation)),
            Raymath.MatrixTranslate(translation.X, translation.Y, translation.Z));

        AssertClose(expected, raylib);
        var point = new Vector3(0.3f, -0.7f, 1.1f);
        AssertClose(Vector3.Transform(point, engine), Raymath.Vector3Transform(point, raylib));
    }

    [Fact]
    public void Billboard_faces_the_viewer_with_its_plane_normal_and_keeps_handedness()
    {
        var right = Vector3.UnitX;
        var up = Vector3.UnitY;
        var toViewer = Vector3.UnitZ;
        var m = MatrixConversion.Billboard(new Vector3(1f, 2f, 3f), 0.5f, right, up, toViewer);

        // The quad lies in its local XZ plane, so local Y is the normal and must point at the
        // viewer.
        AssertClose(toViewer, Vector3.TransformNormal(Vector3.UnitY, m));
        AssertClose(right * 0.5f, Vector3.TransformNormal(Vector3.UnitX, m));
        AssertClose(new Vector3(1f, 2f, 3f), Vector3.Transform(Vector3.Zero, m));
        // With X going to right and Y to the viewer, local Z has to map to minus up for the
        // determinant to stay positive.
        Assert.True(m.GetDeterminant() > 0f, "a mirrored quad would be culled");
    }

    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                Assert.Equal(expected[r, c], actual[r, c], 4);
            }
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
