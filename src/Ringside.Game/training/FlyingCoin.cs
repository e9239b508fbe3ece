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
    private static readonly Func<FlyingCoin, float> GetFlight = static c => c._flown;
    private static readonly Action<FlyingCoin, float> SetFlight = static (c, t) => c.Fly(t);
    private static readonly Func<FlyingCoin, float> GetSpin = static c => c._angle;
    private static readonly Action<FlyingCoin, float> SetSpin = static (c, a) => c.Spin(a);

    public RectTransform? target;
    public float hang = 0.25f;
    public float flight = 0.5f;
    public float spinSpeed = 720f;

    private RectTransform? _rect;
    private RectTransform? _face;
    private Vector2 _startFace;
    private Vector2 _delta;
    private float _flown;
    private float _angle;

    protected override void Start()
    {
        _rect = SceneObject.GetComponent<RectTransform>();
        _face = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject.GetComponent<RectTransform>() : null;
        _startFace = _face?.AnchoredPosition ?? Vector2.Zero;
        if (_rect is not null && target is not null)
        {
            _delta = target.GetLayoutRect().Center - _rect.GetLayoutRect().Center;
        }

        // The face turns at a steady rate for the coin's whole life; the flight accelerates (in-quad) after the hang.
        float life = hang + flight;
        if (_face is not null)
        {
            Host.Tweens.To(this, GetSpin, SetSpin, life * spinSpeed, life).SetEase(Ease.Linear).SetUpdate(true);
        }

        if (_rect is not null)
        {
            Host.Tweens.To(this, GetFlight, SetFlight, 1f, flight).SetDelay(hang).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(Arrive);
        }
    }

    /// <summary>Poses the coin <paramref name="eased"/> of the way to the icon (0 to 1).</summary>
    private void Fly(float eased)
    {
        _flown = eased;
        _rect!.AnchoredPosition = _delta * eased;
        if (_face is not null)
        {
            _face.AnchoredPosition = _startFace * (1f - eased);
        }

        float scale = 1f - (0.4f * eased);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void Arrive()
    {
        target?.Transform.PunchScale(0.12f, 0.15f);
        SceneObject.Destroy();
    }

    private void Spin(float degrees)
    {
        _angle = degrees;
        float angle = degrees * (MathF.PI / 180f);
        _face!.Transform.LocalScale = new Vector3(MathF.Max(0.15f, MathF.Abs(MathF.Cos(angle))), 1f, 1f);
    }
}
