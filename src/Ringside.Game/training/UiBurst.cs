using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// The UI's particle effect: a handful of small images thrown out from one point of the canvas, falling,
/// shrinking and fading on the game clock. The pieces are made once when the burst wakes and reused.
/// </summary>
public sealed class UiBurst : Component
{
    private readonly List<Image> _pieces = [];
    private readonly List<RectTransform> _rects = [];
    private Vector2[] _velocities = [];
    private float _age;

    /// <summary>Number of pieces.</summary>
    public int Count = 12;

    /// <summary>Shape of every piece.</summary>
    public Sprite Sprite = new(SpriteShape.Star);

    /// <summary>Tint at the start (white keeps the icon's own colours); the pieces fade out in the second half of their life.</summary>
    public Color StartColor = Color.White;

    /// <summary>Seconds a burst lasts.</summary>
    public float Lifetime = 0.7f;

    /// <summary>Slowest and fastest launch speed, canvas units per second.</summary>
    public float MinSpeed = 420f;

    public float MaxSpeed = 760f;

    /// <summary>Downward pull, canvas units per second squared.</summary>
    public float Gravity = 1400f;

    /// <summary>Size of a piece at launch, in canvas units; it shrinks to a third.</summary>
    public float StartSize = 46f;

    /// <summary>Flies on real time, so the burst plays while the game's clock is stopped.</summary>
    public bool UseRealTime;

    /// <summary>Plays every time the burst is shown.</summary>
    public bool PlayOnEnable;

    /// <summary>True while pieces are flying.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Places the burst's centre at a canvas point (its parent is laid out from the canvas's top-left).</summary>
    public void MoveTo(Vector2 canvasPoint)
    {
        var rect = SceneObject.GetComponent<RectTransform>()!;
        var parent = SceneObject.Parent?.GetComponent<RectTransform>();
        var origin = parent is null ? Vector2.Zero : parent.GetLayoutRect().Min;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = canvasPoint - origin;
    }

    /// <summary>Throws every piece out again from the centre, upwards and to the sides.</summary>
    public void Play()
    {
        var random = Host.Random;
        for (int i = 0; i < _pieces.Count; i++)
        {
            float angle = (-MathF.PI * 0.5f) + ((float)(random.NextDouble() - 0.5) * MathF.PI * 0.9f);
            float speed = MinSpeed + ((float)random.NextDouble() * (MaxSpeed - MinSpeed));
            _velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            _rects[i].AnchoredPosition = Vector2.Zero;
            _pieces[i].Color = StartColor;
        }

        _age = 0f;
        IsPlaying = true;
        SetPiecesActive(true);
    }

    protected override void Awake()
    {
        _velocities = new Vector2[Count];
        for (int i = 0; i < Count; i++)
        {
            var piece = SceneObject.CreateChild("Piece");
            _rects.Add(piece.AddComponent<RectTransform>(r => r.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(StartSize, StartSize))));
            _pieces.Add(piece.AddComponent<Image>(image =>
            {
                image.Sprite = Sprite;
                image.Color = StartColor;
                image.RaycastTarget = false;
            }));
            piece.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        float dt = UseRealTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        _age += dt;
        if (_age >= Lifetime)
        {
            IsPlaying = false;
            SetPiecesActive(false);
            return;
        }

        float life = 1f - (_age / Lifetime);
        float size = StartSize * ((life * 2f / 3f) + (1f / 3f));
        var color = StartColor with { A = StartColor.A * MathF.Min(1f, life * 2f) };
        for (int i = 0; i < _pieces.Count; i++)
        {
            _velocities[i].Y += Gravity * dt;
            _rects[i].AnchoredPosition += _velocities[i] * dt;
            _rects[i].SizeDelta = new Vector2(size, size);
            _pieces[i].Color = color;
        }
    }

    private void SetPiecesActive(bool active)
    {
        for (int i = 0; i < _pieces.Count; i++)
        {
            _pieces[i].SceneObject.SetActive(active);
        }
    }
}
