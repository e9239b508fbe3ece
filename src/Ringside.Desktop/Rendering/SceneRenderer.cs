using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;
using Camera = Ringside.Engine.Rendering.Camera;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The 3D pass: clears to the camera's background, lights from the scene's lights, draws opaque meshes,
/// then shadow blobs, translucent meshes back to front and particles, all with <see cref="LitShader"/>.
/// Each lit mesh is drawn with the program for the point lights whose range reaches its bounding sphere
/// (the others add exactly nothing there), so distant stands do not pay for the ring's spotlights.
/// A program is linked the first time a mesh needs it (about a millisecond each under software GL), so a
/// scene keeps only those for the light counts it uses: the gym draws with two of the five.
/// </summary>
internal sealed partial class SceneRenderer : IDisposable
{
    private static readonly Color DefaultBackground = new(0.1f, 0.1f, 0.12f);
    private static readonly MeshDesc QuadDesc = MeshDesc.Plane(1f, 1f);

    // The lighting of a scene without a key or ambient light of its own.
    private static readonly Vector3 DefaultKeyDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f));
    private static readonly Color DefaultKeyColor = new(0.9f, 0.9f, 0.88f);
    private static readonly Color DefaultAmbient = new(0.35f, 0.35f, 0.4f);

    private readonly LitShader?[] _programs = new LitShader?[LitShaderSource.MaxPointLights + 1];
    private readonly MeshCache _meshes = new();
    private readonly List<float> _depths = new(128);
    private readonly Vector3[] _pointPositions = new Vector3[LitShaderSource.MaxPointLights];
    private readonly Color[] _pointColors = new Color[LitShaderSource.MaxPointLights];
    private readonly float[] _pointRanges = new float[LitShaderSource.MaxPointLights];
    // Per program (by light count): which scene lights it holds this frame, as a bit mask; -1 for none yet.
    private readonly int[] _programLights = new int[LitShaderSource.MaxPointLights + 1];
    private int _pointCount;
    private Vector3 _keyDirection = DefaultKeyDirection;
    private Color _keyColor = DefaultKeyColor;
    private Color _ambient = DefaultAmbient;
    private Camera3D _camera;
    private Vector3 _viewRight = Vector3.UnitX;
    private Vector3 _viewUp = Vector3.UnitY;
    private Vector3 _toViewer = Vector3.UnitZ;

    public MeshCache Meshes => _meshes;

    /// <summary>The program with every point light (the count-matched baseline draws with it).</summary>
    public LitShader Shader => Program(LitShaderSource.MaxPointLights);

    /// <summary>The program without point lights; shadows, particles and unlit surfaces use it.</summary>
    private LitShader Plain => Program(0);

    /// <summary>Lights each mesh only with the point lights that reach it (off: every mesh gets them all, for comparison).</summary>
    public bool CullLights { get; set; } = true;

    /// <summary>Meshes drawn in the last frame (opaque, translucent and shadows).</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Builds every mesh the collected scene uses, so the first frame pays no build cost.</summary>
    public void Prepare(SceneCollector scene)
    {
        _ = _meshes.Get(QuadDesc);
        for (int i = 0; i < scene.Opaque.Count; i++)
        {
            _ = _meshes.Get(scene.Opaque[i].Mesh);
        }

        for (int i = 0; i < scene.Translucent.Count; i++)
        {
            _ = _meshes.Get(scene.Translucent[i].Mesh);
        }
    }

    /// <summary>Clears the target and draws the collected scene.</summary>
    public void Draw(SceneCollector scene, Vector2 viewport)
    {
        MeshesDrawn = 0;
        var camera = scene.Camera;
        DrawCalls.ClearBackground(ColorConversion.ToRaylib(camera?.Background ?? DefaultBackground));
        SetCamera(camera, viewport);
        SetLights(scene);
        DrawCalls.BeginMode3D(_camera);
        for (int i = 0; i < scene.Opaque.Count; i++)
        {
            DrawMesh(scene.Opaque[i]);
        }

        DrawCalls.DisableDepthMask();
        DrawShadows(scene);
        SortBackToFront(scene.Translucent);
        for (int i = 0; i < scene.Translucent.Count; i++)
        {
            DrawMesh(scene.Translucent[i]);
        }

        DrawCalls.EnableDepthMask();
        DrawCalls.EndMode3D();
    }

    /// <summary>
    /// Draws particles as soft round billboards; call between <see cref="BeginParticles"/> and
    /// <see cref="EndParticles"/> (inside the 3D pass).
    /// </summary>
    public void DrawParticles(ReadOnlySpan<Particle> particles)
    {
        var quad = _meshes.Get(QuadDesc);
        var plain = Plain;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Size <= 0f || p.Color.A <= 0f)
            {
                continue;
            }

            plain.SetSurface(LitShaderSource.ModeBlob, p.Color, Color.Black, 0f);
            var world = MatrixConversion.Billboard(p.Position, p.Size, _viewRight, _viewUp, _toViewer);
            DrawCalls.DrawMesh(quad, plain.Material, MatrixConversion.ToRaylib(world));
        }
    }

    /// <summary>Re-enters the 3D pass of the last <see cref="Draw"/> for particles.</summary>
    public void BeginParticles()
    {
        DrawCalls.BeginMode3D(_camera);
        DrawCalls.DisableDepthMask();
        DrawCalls.BeginBlendMode(BlendMode.Additive);
    }

    public void EndParticles()
    {
        DrawCalls.EndBlendMode();
        DrawCalls.EnableDepthMask();
        DrawCalls.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.Dispose();
            _programs[i] = null;
        }
    }

    private void SetCamera(Camera? camera, Vector2 viewport)
    {
        if (camera is null)
        {
            _camera = new Camera3D(new Vector3(0f, 2f, 6f), new Vector3(0f, 1f, 0f), Vector3.UnitY, 50f, CameraProjection.Perspective);
        }
        else
        {
            var eye = camera.EyePosition;
            _camera = new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        }

        var view = Matrix4x4.CreateLookAt(_camera.Position, _camera.Target, _camera.Up);
        _viewRight = new Vector3(view.M11, view.M21, view.M31);
        _viewUp = new Vector3(view.M12, view.M22, view.M32);
        _toViewer = new Vector3(view.M13, view.M23, view.M33);
        _ = viewport;
    }

    private void SetLights(SceneCollector scene)
    {
        var keyDirection = DefaultKeyDirection;
        var keyColor = DefaultKeyColor;
        var ambient = DefaultAmbient;
        bool haveKey = false;
        bool haveAmbient = false;
        int points = 0;
        for (int i = 0; i < scene.Lights.Count; i++)
        {
            var light = scene.Lights[i];
            var color = light.Color.Scaled(light.Intensity);
            if (light.Kind == LightKind.Directional && !haveKey)
            {
                keyDirection = light.Transform.Forward;
                keyColor = color;
                haveKey = true;
            }
            else if (light.Kind == LightKind.Ambient && !haveAmbient)
            {
                ambient = color;
                haveAmbient = true;
            }
            else if (light.Kind == LightKind.Point && points < LitShaderSource.MaxPointLights && !IsDark(color))
            {
                _pointPositions[points] = light.Transform.Position;
                _pointColors[points] = color;
                _pointRanges[points] = light.Range;
                points++;
            }
        }

        _pointCount = points;
        _keyDirection = keyDirection;
        _keyColor = keyColor;
        _ambient = ambient;
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i]?.SetScene(keyDirection, keyColor, ambient, _camera.Position);
            _programLights[i] = -1;
        }
    }

    // Linked on first use and given this frame's scene lighting; its point lights are loaded by ProgramFor.
    private LitShader Program(int pointLights)
    {
        if (_programs[pointLights] is not { } program)
        {
            program = new LitShader(pointLights);
            program.SetScene(_keyDirection, _keyColor, _ambient, _camera.Position);
            _programs[pointLights] = program;
        }

        return program;
    }

    private static bool IsDark(Color c) => c.R <= 0f && c.G <= 0f && c.B <= 0f;

    // The program for the point lights that reach the mesh, loaded with them (in scene order) if it holds others.
    private LitShader ProgramFor(in MeshDesc desc, in Matrix4x4 world)
    {
        int mask = CullLights
            ? PointLightReach.Mask(_meshes.BoundsOf(desc), world, _pointPositions.AsSpan(0, _pointCount), _pointRanges.AsSpan(0, _pointCount))
            : (1 << _pointCount) - 1;
        int count = BitOperations.PopCount((uint)mask);
        var program = Program(count);
        if (_programLights[count] != mask)
        {
            int slot = 0;
            for (int i = 0; i < _pointCount; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    program.SetPointLight(slot++, _pointPositions[i], _pointColors[i], _pointRanges[i]);
                }
            }

            _programLights[count] = mask;
        }

        return program;
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var material = renderer.Material;
        int mode = material.Unlit ? LitShaderSource.ModeUnlit : LitShaderSource.ModeLit;
        var emission = ColorConversion.Add(material.Emission, renderer.ExtraEmission);
        var mesh = _meshes.Get(renderer.Mesh);
        var world = renderer.Transform.WorldMatrix;
        var program = material.Unlit ? Plain : ProgramFor(renderer.Mesh, world);
        program.SetSurface(mode, material.Color * renderer.Tint, emission, material.Glossiness);
        DrawCalls.DrawMesh(mesh, program.Material, MatrixConversion.ToRaylib(world));
        MeshesDrawn++;
    }

    private void DrawShadows(SceneCollector scene)
    {
        var quad = _meshes.Get(QuadDesc);
        for (int i = 0; i < scene.Shadows.Count; i++)
        {
            var shadow = scene.Shadows[i];
            var at = shadow.Transform.Position;
            // Fades and shrinks as the object rises, so a jump reads from the shadow alone.
            float height = MathF.Max(0f, at.Y - shadow.GroundHeight);
            float lift = 1f / (1f + (height * 0.35f));
            float diameter = shadow.Radius * 2f * (0.7f + (0.3f * lift));
            var world = Matrix4x4.CreateScale(diameter, 1f, diameter)
                * Matrix4x4.CreateTranslation(at.X, shadow.GroundHeight + 0.012f, at.Z);
            Plain.SetSurface(LitShaderSource.ModeBlob, new Color(0.05f, 0.03f, 0.02f, shadow.Opacity * lift), Color.Black, 0f);
            DrawCalls.DrawMesh(quad, Plain.Material, MatrixConversion.ToRaylib(world));
            MeshesDrawn++;
        }
    }

    private void SortBackToFront(List<MeshRenderer> list)
    {
        _depths.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            _depths.Add(Vector3.DistanceSquared(list[i].Transform.Position, _camera.Position));
        }

        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float depth = _depths[i];
            int j = i - 1;
            while (j >= 0 && _depths[j] < depth)
            {
                list[j + 1] = list[j];
                _depths[j + 1] = _depths[j];
                j--;
            }

            list[j + 1] = item;
            _depths[j + 1] = depth;
        }
    }
}
