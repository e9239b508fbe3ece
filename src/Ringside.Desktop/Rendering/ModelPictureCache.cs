using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The render textures of the model pictures on screen. A picture is drawn when it first shows, and again
/// only when its model changes (<see cref="ModelPicture.Version"/>) or its size on screen does; its texture
/// is freed once its widget is destroyed. Pictures are drawn at twice their size on screen and filtered
/// down, which smooths their edges.
/// </summary>
internal sealed class ModelPictureCache : IDisposable
{
    private const float Supersample = 2f;
    private const int MinSide = 8;
    private const int MaxSide = 1024;

    private readonly Dictionary<ModelPicture, Entry> _entries = [];
    private readonly List<ModelPicture> _gone = new(16);
    private readonly PictureScene _scene = new();
    private readonly SceneRenderer _world;

    public ModelPictureCache(SceneRenderer world) => _world = world;

    /// <summary>Pictures that hold a texture now.</summary>
    public int Count => _entries.Count;

    /// <summary>Pictures drawn into their textures since start (each first showing and each redraw).</summary>
    public int Renders { get; private set; }

    /// <summary>
    /// Draws the picture into its texture if it has none yet, its model changed or its size on screen
    /// (<paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>) moved away from the texture's. Call
    /// before the frame's own drawing starts.
    /// </summary>
    public void Prepare(ModelPicture picture, float pixelWidth, float pixelHeight)
    {
        if (picture.Model is not { } model)
        {
            return;
        }

        int width = Side(pixelWidth);
        int height = Side(pixelHeight);
        if (!_entries.TryGetValue(picture, out var entry))
        {
            entry = new Entry();
            _entries.Add(picture, entry);
        }

        if (entry.Drawn && entry.Version == picture.Version && Near(entry.Width, width) && Near(entry.Height, height))
        {
            return;
        }

        if (!entry.Drawn || !Near(entry.Width, width) || !Near(entry.Height, height))
        {
            Resize(entry, width, height);
        }

        Render(picture, model, entry);
    }

    /// <summary>The picture's texture, once it has been drawn.</summary>
    public bool TryGet(ModelPicture picture, out Texture2D texture)
    {
        if (_entries.TryGetValue(picture, out var entry) && entry.Drawn)
        {
            texture = entry.Target.Texture;
            return true;
        }

        texture = default;
        return false;
    }

    /// <summary>Frees the textures of pictures whose widget is gone.</summary>
    public void Sweep()
    {
        foreach (var (picture, entry) in _entries)
        {
            if (picture.IsDestroyed || picture.SceneObject.IsDestroyed)
            {
                Free(entry);
                _gone.Add(picture);
            }
        }

        for (int i = 0; i < _gone.Count; i++)
        {
            _entries.Remove(_gone[i]);
        }

        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Free(entry);
        }

        _entries.Clear();
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Ceiling(pixels * Supersample), MinSide, MaxSide);

    // Drawn at twice the size on screen, a texture still serves a picture shown up to 1.6 times larger (an
    // item's pulse) or down to 0.6 times: a pulse or a slightly resized window does not draw it again.
    private static bool Near(int current, int wanted) => wanted * 10 <= current * 16 && wanted * 10 >= current * 6;

    private static void Resize(Entry entry, int width, int height)
    {
        Free(entry);
        entry.Target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(entry.Target.Texture, TextureFilter.Bilinear);
        entry.Width = width;
        entry.Height = height;
        entry.Loaded = true;
    }

    private void Render(ModelPicture picture, SceneObject model, Entry entry)
    {
        // A picture is not part of the frame's own picture: the bench's recording of a frame leaves it out.
        var recorder = DrawCalls.Recorder;
        DrawCalls.Recorder = null;
        // The frame may itself be drawn into a texture (a test's, or any caller's); it is bound again after.
        uint outer = Rlgl.GetActiveFramebuffer();
        var outerSize = (Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
        try
        {
            _scene.Collect(model);
            var toModel = ToModelSpace(model);
            Raylib.BeginTextureMode(entry.Target);
            Raylib.ClearBackground(ColorConversion.ToRaylib(picture.Background));
            _world.DrawPicture(_scene, toModel);
            Raylib.EndTextureMode();
        }
        finally
        {
            DrawCalls.Recorder = recorder;
            if (outer != 0)
            {
                Raylib.BeginTextureMode(new RenderTexture2D { Id = outer, Texture = new Texture2D { Width = outerSize.Item1, Height = outerSize.Item2 } });
            }
        }

        entry.Version = picture.Version;
        entry.Drawn = true;
        Renders++;
    }

    // The model may hang under a widget that moves or pulses; the picture is drawn in the model root's own space.
    private static Matrix4x4 ToModelSpace(SceneObject model) =>
        Matrix4x4.Invert(model.Transform.WorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private static void Free(Entry entry)
    {
        if (entry.Loaded)
        {
            Raylib.UnloadRenderTexture(entry.Target);
            entry.Loaded = false;
        }

        entry.Drawn = false;
    }

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int Width;
        public int Height;
        public int Version;
        public bool Loaded;
        public bool Drawn;
    }
}
