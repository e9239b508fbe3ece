using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Desktop.Rendering;

/// <summary>
/// The UI pass: each canvas in sorting order, each element depth first in sibling order, images and
/// texts at their canvas rectangles scaled to the window, faded by every <see cref="CanvasGroup"/> above.
/// </summary>
internal sealed class UiRenderer
{
    private readonly SpriteDrawer _sprites = new();
    private readonly TextRenderer _text;
    private float _scale = 1f;

    public UiRenderer(TextRenderer text) => _text = text;

    public int ShapesDrawn => _sprites.ShapesDrawn;

    public void Draw(List<Canvas> canvases, Vector2 viewport)
    {
        _sprites.BeginFrame();
        _scale = CanvasScaler.Scale(viewport);
        for (int i = 0; i < canvases.Count; i++)
        {
            Visit(canvases[i].SceneObject, 1f);
        }
    }

    private void Visit(SceneObject obj, float alpha)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var group = obj.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        }

        if (alpha <= 0.002f)
        {
            return;
        }

        var rectTransform = obj.GetComponent<RectTransform>();
        if (rectTransform is not null)
        {
            DrawElement(obj, rectTransform, alpha);
        }

        var transform = obj.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            // A nested canvas draws in its own sorting order.
            if (child.GetComponent<Canvas>() is null)
            {
                Visit(child, alpha);
            }
        }

    }

    private void DrawElement(SceneObject obj, RectTransform rectTransform, float alpha)
    {
        var image = obj.GetComponent<Image>();
        var text = obj.GetComponent<Text>();
        bool drawImage = image is not null && image.Enabled;
        bool drawText = text is not null && text.Enabled && text.Value.Length > 0;
        if (!drawImage && !drawText)
        {
            return;
        }

        var canvasRect = rectTransform.GetCanvasRect();
        var rect = new UiRect(canvasRect.X * _scale, canvasRect.Y * _scale, canvasRect.Width * _scale, canvasRect.Height * _scale);
        if (drawImage)
        {
            _sprites.Draw(image!, rect, _scale, alpha);
        }

        if (drawText)
        {
            float scale = _scale * MathF.Abs(rectTransform.Transform.LossyScale.Y);
            _text.Draw(text!.Value, rect, text.FontSize * scale, text.Alignment, text.WordWrap, text.Color, text.OutlineColor, text.OutlineWidth * scale, alpha);
        }
    }
}
