using System.Numerics;
using Raylib_cs;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Image = Ringside.Engine.UI.Image;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The UI pass: the engine's traversal gives every visible element in draw order (canvases by sorting
/// order, depth first in sibling order) with its rectangle, mask clip and group alpha; images and texts
/// are drawn at those rectangles scaled to the window. Model pictures are drawn into their textures in
/// <see cref="Collect"/>, before the frame's own drawing, and shown as images.
/// </summary>
internal sealed class UiRenderer
{
    private readonly SpriteDrawer _sprites = new();
    private readonly UiTraversal _traversal = new();
    private readonly TextRenderer _text;
    private readonly ModelPictureCache _pictures;
    private float _scale = 1f;
    private Vector2 _viewport;
    private UiRect _scissor;
    private bool _scissorOn;

    public UiRenderer(TextRenderer text, ModelPictureCache pictures)
    {
        _text = text;
        _pictures = pictures;
    }

    public int ShapesDrawn => _sprites.ShapesDrawn;

    /// <summary>Lays out the visible elements and brings the model pictures among them up to date (before any drawing of the frame).</summary>
    public void Collect(EngineHost host, Vector2 viewport)
    {
        _viewport = viewport;
        _scale = CanvasScaler.Scale(viewport, host.UiZoom);
        _traversal.Collect(host);
        for (int i = 0; i < _traversal.Count; i++)
        {
            var element = _traversal[i];
            if (Shows(element) && element.SceneObject.GetComponent<ModelPicture>() is { Enabled: true } picture)
            {
                _pictures.Prepare(picture, element.CanvasRect.Width * _scale, element.CanvasRect.Height * _scale);
            }
        }
    }

    /// <summary>Draws what <see cref="Collect"/> laid out.</summary>
    public void Draw()
    {
        _sprites.BeginFrame();
        var full = new UiRect(0f, 0f, _viewport.X / _scale, _viewport.Y / _scale);
        for (int i = 0; i < _traversal.Count; i++)
        {
            var element = _traversal[i];
            if (!Shows(element))
            {
                continue;
            }

            ClipTo(element.Clip, full);
            DrawElement(element);
        }

        EndClip();
    }

    private static bool Shows(in UiElement element) => element.Alpha > 0.002f && !element.VisibleRect.IsEmpty;

    private void DrawElement(in UiElement element)
    {
        var obj = element.SceneObject;
        var image = obj.GetComponent<Image>();
        var text = obj.GetComponent<Text>();
        var picture = obj.GetComponent<ModelPicture>();
        bool drawImage = image is not null && image.Enabled;
        bool drawText = text is not null && text.Enabled && text.Length > 0;
        bool drawPicture = picture is not null && picture.Enabled;
        if (!drawImage && !drawText && !drawPicture)
        {
            return;
        }

        var canvasRect = element.CanvasRect;
        var rect = new UiRect(canvasRect.X * _scale, canvasRect.Y * _scale, canvasRect.Width * _scale, canvasRect.Height * _scale);
        if (drawImage)
        {
            _sprites.Draw(image!, rect, _scale, element.Alpha);
        }

        if (drawPicture)
        {
            DrawPicture(picture!, rect, element.Alpha);
        }

        if (drawText)
        {
            float scale = _scale * MathF.Abs(obj.Transform.LossyScale.Y);
            _text.Draw(text!, rect, scale, element.Alpha);
        }
    }

    // The texture holds opaque colour over a clear background, which is the premultiplied form; drawn so,
    // its filtered edges fade out instead of darkening. Render textures are stored upside down.
    private void DrawPicture(ModelPicture picture, UiRect rect, float alpha)
    {
        if (!_pictures.TryGet(picture, out var texture))
        {
            return;
        }

        byte a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        DrawCalls.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawCalls.DrawTexturePro(
            texture,
            new Rectangle(0f, 0f, texture.Width, -texture.Height),
            new Rectangle(rect.X, rect.Y, rect.Width, rect.Height),
            new Raylib_cs.Color(a, a, a, a));
        DrawCalls.EndBlendMode();
    }

    private void ClipTo(UiRect clip, UiRect full)
    {
        // Half a canvas unit of slack keeps rounding noise from opening a scissor: against a full
        // width of 800, a clip 799.7 wide counts as unclipped.
        bool needed = clip.X > full.X + 0.5f || clip.Y > full.Y + 0.5f || clip.Width < full.Width - 0.5f || clip.Height < full.Height - 0.5f;
        if (!needed)
        {
            EndClip();
            return;
        }

        if (_scissorOn && _scissor == clip)
        {
            return;
        }

        EndClip();
        // Origin rounds down and size rounds up: at scale 1.5, X 10.5 becomes 15.75 and then 15,
        // and width 100.3 becomes 150.45 and then 151.
        DrawCalls.BeginScissorMode(
            (int)MathF.Floor(clip.X * _scale),
            (int)MathF.Floor(clip.Y * _scale),
            (int)MathF.Ceiling(clip.Width * _scale),
            (int)MathF.Ceiling(clip.Height * _scale));
        _scissor = clip;
        _scissorOn = true;
    }

    private void EndClip()
    {
        if (_scissorOn)
        {
            DrawCalls.EndScissorMode();
            _scissorOn = false;
        }
    }
}
