using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Rendering;
using Ringside.Engine.Rendering;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Bench;

/// <summary>
/// The count-matched yardstick: raw raylib calls drawing as many lit spheres, opaque rectangles and short
/// texts as the real frame did. It matches the counts, not the picture, so its ratio moves with content;
/// the replayed recording is the honest one and this stays beside it for comparison.
/// </summary>
internal sealed unsafe class BaselineLoop
{
    private readonly SceneRenderer _world;
    private readonly FontLibrary _font;
    private readonly Matrix4x4[] _transforms;
    private readonly int _rectangles;
    private readonly int _texts;
    private readonly sbyte* _label;
    private readonly Mesh _mesh;
    private readonly Camera3D _camera = new(new Vector3(0f, 2f, 6f), new Vector3(0f, 1f, 0f), Vector3.UnitY, 50f, CameraProjection.Perspective);

    public BaselineLoop(FrameRenderer renderer, int meshes, int rectangles, int texts)
    {
        _world = renderer.World;
        _font = renderer.Font;
        _mesh = _world.Meshes.Get(MeshDesc.Sphere(0.4f));
        _label = renderer.Text.Buffers.Get("12,450");
        _rectangles = rectangles;
        _texts = texts;
        _transforms = new Matrix4x4[meshes];
        for (int i = 0; i < meshes; i++)
        {
            var at = new Vector3(((i % 8) * 0.5f) - 2f, (i / 8) * 0.5f, 0f);
            _transforms[i] = MatrixConversion.ToRaylib(Matrix4x4.CreateTranslation(at));
        }
    }

    public void DrawFrame(Vector2 viewport)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Beige);
        var shader = _world.Shader;
        shader.SetScene(Vector3.Normalize(new Vector3(-0.3f, -1f, -0.4f)), Color.White, new Color(0.3f, 0.3f, 0.35f), _camera.Position);
        Raylib.BeginMode3D(_camera);
        for (int i = 0; i < _transforms.Length; i++)
        {
            shader.SetSurface(LitShaderSource.ModeLit, new Color(0.9f, 0.3f, 0.2f), Color.Black, 0.4f);
            Raylib.DrawMesh(_mesh, shader.Material, _transforms[i]);
        }

        Raylib.EndMode3D();
        for (int i = 0; i < _rectangles; i++)
        {
            Raylib.DrawRectangle((i * 37) % (int)viewport.X, (i * 53) % (int)viewport.Y, 60, 40, Raylib_cs.Color.SkyBlue);
        }

        for (int i = 0; i < _texts; i++)
        {
            Raylib.DrawTextEx(_font.Font, _label, new Vector2((i * 41) % (int)viewport.X, (i * 67) % (int)viewport.Y), 32f, 0f, Raylib_cs.Color.White);
        }

        Raylib.EndDrawing();
    }
}
