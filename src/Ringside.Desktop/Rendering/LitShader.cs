using System.Numerics;
using Raylib_cs;
using Color = Ringside.Engine.Mathematics.Color;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// One program of the lighting shader (compiled for a fixed number of point lights), its uniform locations
/// and the raylib material that carries it.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _glossiness;
    private readonly int _mode;
    private readonly int _keyDirection;
    private readonly int _keyColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int[] _pointPosition = new int[LitShaderSource.MaxPointLights];
    private readonly int[] _pointColor = new int[LitShaderSource.MaxPointLights];
    private readonly int[] _pointRange = new int[LitShaderSource.MaxPointLights];
    private Material _material;

    public LitShader(int pointLights = LitShaderSource.MaxPointLights)
    {
        PointLights = Math.Clamp(pointLights, 0, LitShaderSource.MaxPointLights);
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.FragmentFor(PointLights));
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _glossiness = Location("glossiness");
        _mode = Location("mode");
        _keyDirection = Location("keyDirection");
        _keyColor = Location("keyColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        for (int i = 0; i < PointLights; i++)
        {
            _pointPosition[i] = Location(PointUniform("pointPosition", i));
            _pointColor[i] = Location(PointUniform("pointColor", i));
            _pointRange[i] = Location(PointUniform("pointRange", i));
        }

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>How many point lights this program adds (it reads that many entries of the light arrays).</summary>
    public int PointLights { get; }

    /// <summary>True when the driver compiled the shader (raylib falls back to its default one otherwise).</summary>
    public bool IsCustom => _baseColor >= 0;

    public Material Material => _material;

    public void SetScene(Vector3 keyDirection, Color keyColor, Color ambient, Vector3 viewPosition)
    {
        SetVector(_keyDirection, keyDirection);
        SetVector(_keyColor, Rgb(keyColor));
        SetVector(_ambientColor, Rgb(ambient));
        SetVector(_viewPosition, viewPosition);
    }

    /// <summary>Sets the program's point lights (the first <see cref="PointLights"/> of the spans).</summary>
    public void SetPointLights(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Color> colors, ReadOnlySpan<float> ranges)
    {
        int count = Math.Min(positions.Length, PointLights);
        for (int i = 0; i < count; i++)
        {
            SetPointLight(i, positions[i], colors[i], ranges[i]);
        }
    }

    /// <summary>Sets one point light of the program (slot below <see cref="PointLights"/>).</summary>
    public void SetPointLight(int slot, Vector3 position, Color color, float range)
    {
        SetVector(_pointPosition[slot], position);
        SetVector(_pointColor[slot], Rgb(color));
        DrawCalls.SetShaderValue(Shader, _pointRange[slot], LitShaderSource.ClampRange(range));
    }

    public void SetSurface(int mode, Color color, Color emission, float glossiness)
    {
        DrawCalls.SetShaderValue(Shader, _mode, mode);
        DrawCalls.SetShaderValue(Shader, _baseColor, color.ToVector4());
        SetVector(_emission, Rgb(emission));
        DrawCalls.SetShaderValue(Shader, _glossiness, glossiness);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private static string PointUniform(string name, int index) => name + "[" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "]";

    private void SetVector(int location, Vector3 value) => DrawCalls.SetShaderValue(Shader, location, value);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
