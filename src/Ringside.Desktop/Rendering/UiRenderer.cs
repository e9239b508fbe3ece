using System.Numerics;
using Ringside.Engine.Hosting;
using Ringside.Engine.UI;
using Image = Ringside.Engine.UI.Image;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The UI pass: the engine's traversal gives every visible element in draw order (canvases by sorting
/// order, depth first in sibling order) with its rectangle, mask clip and group alpha; images and texts
/// are drawn at those rectangles scaled to the window.
/// </summary>
internal sealed class UiRenderer
{
    private readonly SpriteDrawer _sprites = new();
    private readonly UiTraversal _traversal = new();
    private readonly TextRenderer _text;
    private float _scale = 1f;
    private UiRect _scissor;
    private bool _scissorOn;

    public UiRenderer(TextRenderer text) => _text = text;

    public int ShapesDrawn => _sprites.ShapesDrawn;

    public void Draw(EngineHost host, Vector2 viewport)
    {
        _sprites.BeginFrame();
        _scale = CanvasScaler.Scale(viewport, host.UiZoom);
        _traversal.Collect(host);
        var full = new UiRect(0f, 0f, viewport.X / _scale, viewport.Y / _scale);
        for (int i = 0; i < _traversal.Count; i++)
        {
            var element = _traversal[i];
            if (element.Alpha <= 0.002f || element.VisibleRect.IsEmpty)
            {
                continue;
            }

            ClipTo(element.Clip, full);
            DrawElement(element);
        }

        EndClip();
    }

    private void DrawElement(in UiElement element)
    {
        var obj = element.SceneObject;
        var image = obj.GetComponent<Image>();
        var text = obj.GetComponent<Text>();
        bool drawImage = image is not null && image.Enabled;
        bool drawText = text is not null && text.Enabled && text.Length > 0;
        if (!drawImage && !drawText)
        {
            return;
        }

        var canvasRect = element.CanvasRect;
        var rect = new UiRect(canvasRect.X * _scale, canvasRect.Y * _scale, canvasRect.Width * _scale, canvasRect.Height * _scale);
        if (drawImage)
        {
            _sprites.Draw(image!, rect, _scale, element.Alpha);
        }

        if (drawText)
        {
            float scale = _scale * MathF.Abs(obj.Transform.LossyScale.Y);
            _text.Draw(text!, rect, scale, element.Alpha);
        }
    }

    private void ClipTo(UiRect clip, UiRect full)
    {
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
