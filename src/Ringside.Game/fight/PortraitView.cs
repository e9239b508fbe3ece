using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Fight;

/// <summary>
/// An opponent's portrait drawn from shapes: a backdrop in his shorts colour, the face in his skin, his
/// hair cut and beard in his hair colour, eyes and brows, and a glove in his gloves colour. A tint greys
/// it out (a beaten opponent) without losing its colours.
/// </summary>
public sealed class PortraitView
{
    private readonly Image _back;
    private readonly Image _face;
    private readonly Image _hair;
    private readonly Image _beard;
    private readonly Image _glove;
    private readonly Image[] _features;
    private readonly RectTransform _hairRect;
    private OpponentTemplate? _shown;
    private Color _tint = Color.White;

    private PortraitView(SceneObject root, float size)
    {
        Root = root;
        _back = Part(root, "Back", Vector2.Zero, new Vector2(size, size), Sprite.Rounded(0.3f));
        _face = Part(root, "Face", new Vector2(0f, size * 0.08f), new Vector2(size * 0.56f, size * 0.62f), new Sprite(SpriteShape.Circle));
        _beard = Part(root, "Beard", new Vector2(0f, size * 0.27f), new Vector2(size * 0.46f, size * 0.22f), Sprite.Rounded(0.5f));
        _hair = Part(root, "Hair", new Vector2(0f, -size * 0.2f), new Vector2(size * 0.6f, size * 0.26f), Sprite.Rounded(0.5f));
        _hairRect = _hair.SceneObject.GetComponent<RectTransform>()!;
        var eyeL = Part(root, "EyeL", new Vector2(-size * 0.1f, size * 0.04f), new Vector2(size * 0.08f, size * 0.09f), new Sprite(SpriteShape.Circle));
        var eyeR = Part(root, "EyeR", new Vector2(size * 0.1f, size * 0.04f), new Vector2(size * 0.08f, size * 0.09f), new Sprite(SpriteShape.Circle));
        var browL = Part(root, "BrowL", new Vector2(-size * 0.1f, -size * 0.04f), new Vector2(size * 0.13f, size * 0.035f), Sprite.Rounded(0.5f));
        var browR = Part(root, "BrowR", new Vector2(size * 0.1f, -size * 0.04f), new Vector2(size * 0.13f, size * 0.035f), Sprite.Rounded(0.5f));
        _glove = Part(root, "Glove", new Vector2(size * 0.3f, size * 0.3f), new Vector2(size * 0.34f, size * 0.34f), new Sprite(SpriteShape.Fist));
        _features = [eyeL, eyeR, browL, browR];
    }

    /// <summary>The portrait's root element.</summary>
    public SceneObject Root { get; }

    /// <summary>A portrait of <paramref name="size"/> canvas units centred in <paramref name="parent"/>.</summary>
    public static PortraitView Build(SceneObject parent, string name, float size)
    {
        var root = parent.CreateChild(name);
        root.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size)));
        return new PortraitView(root, size);
    }

    /// <summary>Draws <paramref name="template"/>; an empty one leaves the portrait as it is.</summary>
    public void Show(OpponentTemplate? template)
    {
        if (template is null)
        {
            return;
        }

        _shown = template;
        var size = _hairRect.SizeDelta;
        float width = _face.SceneObject.GetComponent<RectTransform>()!.SizeDelta.X;
        _hair.SceneObject.SetActive(template.HairStyle != OpponentHair.Bald);
        _hairRect.SizeDelta = template.HairStyle switch
        {
            OpponentHair.Mohawk => new Vector2(width * 0.28f, size.Y),
            OpponentHair.Afro => new Vector2(width * 1.35f, size.Y * 1.5f),
            _ => new Vector2(width * 1.05f, size.Y),
        };
        _beard.SceneObject.SetActive(template.Beard);
        Paint();
    }

    /// <summary>Multiplies every colour by <paramref name="tint"/> (white for the own colours).</summary>
    public void SetTint(Color tint)
    {
        _tint = tint;
        Paint();
    }

    private void Paint()
    {
        if (_shown is not { } t)
        {
            return;
        }

        var look = t.Look;
        _back.Color = Times(look.Shorts.Scaled(0.8f) with { A = 1f });
        _face.Color = Times(look.Skin);
        _hair.Color = Times(look.Hair);
        _beard.Color = Times(look.Hair);
        _glove.Color = Times(look.Gloves);
        for (int i = 0; i < _features.Length; i++)
        {
            _features[i].Color = Times(Color.FromHex("#1B1420"));
        }
    }

    private Color Times(Color c) => new(c.R * _tint.R, c.G * _tint.G, c.B * _tint.B, c.A * _tint.A);

    private static Image Part(SceneObject root, string name, Vector2 offset, Vector2 size, Sprite sprite)
    {
        var part = root.CreateChild(name);
        part.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), offset, size));
        return part.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }
}
