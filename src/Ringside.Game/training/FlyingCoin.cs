using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// A coin of the burst: it hangs a moment where it was made, flies to the money counter's coin icon on
/// real time, gives the icon a small pulse and removes itself. Its first child spins like a flipped coin.
/// </summary>
public class FlyingCoin : Component
{
    public RectTransform? target;
    public float hang = 0.25f;
    public float flight = 0.5f;
    public float spinSpeed = 720f;

    private RectTransform? _rect;
    private RectTransform? _face;
    private Vector2 _startFace;
    private Vector2 _delta;
    private float _age;

    protected override void Start()
    {
        _rect = SceneObject.GetComponent<RectTransform>();
        _face = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
        _startFace = _face?.AnchoredPosition ?? Vector2.Zero;
        if (_rect is not null && target is not null)
        {
            _delta = target.GetLayoutRect().Center - _rect.GetLayoutRect().Center;
        }
    }

    protected override void Update()
    {
        _age += Clock.UnscaledDeltaTime;
        Spin();
        if (_rect is null || _age < hang)
        {
            return;
        }

        float t = Math.Min(1f, (_age - hang) / flight);
        float eased = t * t;
        _rect.AnchoredPosition = _delta * eased;
        if (_face is not null)
        {
            _face.AnchoredPosition = _startFace * (1f - eased);
        }

        float scale = 1f - (0.4f * eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (t >= 1f)
        {
            target?.Transform.PunchScale(0.12f, 0.15f);
            SceneObject.Destroy();
        }
    }

    private void Spin()
    {
        if (_face is null)
        {
            return;
        }

        float angle = _age * spinSpeed * (MathF.PI / 180f);
        _face.Transform.LocalScale = new Vector3(MathF.Max(0.15f, MathF.Abs(MathF.Cos(angle))), 1f, 1f);
    }
}
