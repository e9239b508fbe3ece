using System.Numerics;
using Raylib_cs;
using Ringside.Desktop.Input;
using Ringside.Engine.Hosting;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// Draws one frame of a host: the 3D pass, particles, world texts projected on top, then the UI. Owns the GPU
/// resources (shader, meshes, font, text buffers); create it after the window, dispose before closing it.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly SceneCollector _scene = new();
    private readonly SceneRenderer _world = new();
    private readonly FontLibrary _font;
    private readonly TextRenderer _text;
    private readonly UiRenderer _ui;
    private readonly ModelPictureCache _pictures;
    private Scene? _prepared;

    public FrameRenderer(string? fontPath = null)
        : this(fontPath is null ? FontRaster.FromSystem() : FontRaster.FromFile(fontPath))
    {
    }

    /// <summary>Creates the renderer with a font rasterised beforehand (see <see cref="FontRaster"/>).</summary>
    public FrameRenderer(FontRaster font)
    {
        _font = FontLibrary.Load(font);
        _text = new TextRenderer(_font);
        _pictures = new ModelPictureCache(_world);
        _ui = new UiRenderer(_text, _pictures);
    }

    public FontLibrary Font => _font;

    public SceneRenderer World => _world;

    public TextRenderer Text => _text;

    public SceneCollector Scene => _scene;

    public ModelPictureCache Pictures => _pictures;

    /// <summary>The active scene the last <see cref="Draw"/> showed (null before the first, or with none loaded).</summary>
    public Scene? LastDrawnScene { get; private set; }

    /// <summary>Meshes, UI shapes and text blocks of the last frame (the bench's baseline draws as many).</summary>
    public (int Meshes, int Shapes, int Texts) LastCounts { get; private set; }

    /// <summary>
    /// Builds the meshes and text buffers the host's scenes use now, so the first frames do not stall. A frame
    /// of a newly loaded scene prepares it again first (its meshes, and the strings it will show replace the
    /// old scene's warm list; the old scene's labels lose their buffers).
    /// </summary>
    public void Prepare(EngineHost host)
    {
        _prepared = host.Scenes.Active;
        _text.ForgetDestroyedTexts();
        host.SetService(_font);
        host.SetService<IGlyphCoverage>(_font);
        host.SetService<ITextMeasure>(_font);
        _scene.CollectTextWarmups(host);
        _world.Prepare(_scene);
        _world.Meshes.ForgetPrebuilt();
        TouchWarmTexts(host.Viewport, host.UiZoom);
    }

    /// <summary>
    /// Draws the host's scenes into the current target (call between BeginDrawing and EndDrawing). With
    /// <paramref name="input"/>, the input is polled between the 3D pass and the UI, which halves the longest
    /// stretch of a frame without a poll.
    /// </summary>
    public void Draw(EngineHost host, Vector2 viewport, InputFeeder? input = null)
    {
        if (host.Scenes.Active != _prepared)
        {
            Prepare(host);
        }

        _scene.Collect(host);
        LastDrawnScene = host.Scenes.Active;
        _text.BeginFrame();
        TouchWarmTexts(viewport, host.UiZoom);
        _pictures.Sweep();
        _ui.Collect(host, viewport);
        _world.Draw(_scene, viewport);
        DrawParticles();
        DrawWorldTexts(viewport);
        input?.Poll();
        _ui.Draw();
        _text.EndFrame();
        LastCounts = (_world.MeshesDrawn, _ui.ShapesDrawn, _text.TextsDrawn);
    }

    public void Dispose()
    {
        _text.Dispose();
        _font.Dispose();
        _pictures.Dispose();
        _world.Dispose();
    }

    // Lays out strings shown later, and keeps them from idling out of the caches between showings.
    private void TouchWarmTexts(Vector2 viewport, float zoom)
    {
        var texts = _scene.WarmTexts;
        float scale = CanvasScaler.Scale(viewport, zoom);
        for (int i = 0; i < texts.Count; i++)
        {
            _text.Warm(texts[i].Text, texts[i].FontSize * scale);
        }
    }

    private void DrawParticles()
    {
        var systems = _scene.Particles;
        if (systems.Count == 0)
        {
            return;
        }

        _world.BeginParticles();
        for (int i = 0; i < systems.Count; i++)
        {
            _world.DrawParticles(systems[i].AliveParticles);
        }

        _world.EndParticles();
    }

    private void DrawWorldTexts(Vector2 viewport)
    {
        var camera = _scene.Camera;
        if (camera is null)
        {
            return;
        }

        float scale = CanvasScaler.Scale(viewport);
        for (int i = 0; i < _scene.WorldTexts.Count; i++)
        {
            var label = _scene.WorldTexts[i];
            var screen = camera.WorldToScreenPoint(label.Transform.Position, viewport);
            if (screen.Z <= 0f || label.Text.Length == 0 || label.Color.A <= 0.01f)
            {
                continue;
            }

            // The outline fades with the text, so a fading label leaves no dark ghost behind.
            var outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * label.Color.A);
            _text.DrawCentred(label.Text, new Vector2(screen.X, screen.Y), label.FontSize * scale, label.Color, outline, 1f);
        }
    }

    /// <summary>True when the GPU context compiled the lighting shader.</summary>
    public bool ShaderReady => _world.Shader.IsCustom && Raylib.IsShaderValid(_world.Shader.Shader);
}
