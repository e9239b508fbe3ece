using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Sandbox;

/// <summary>
/// Swings the bag on its pivot like a damped pendulum and flashes its surface when hit. Driven by hand
/// rather than by tweens so a hit allocates nothing.
/// </summary>
internal sealed class BagSwing : Component
{
    private const float Stiffness = 26f;
    private const float Damping = 3.2f;
    private const float FlashFade = 7f;

    private static readonly Color FlashColor = new(1f, 0.75f, 0.45f);

    private Quaternion _rest = Quaternion.Identity;
    private Vector3 _angle;
    private Vector3 _angularVelocity;
    private float _flash;

    /// <summary>The surface that lights up on a hit.</summary>
    public MeshRenderer? Surface { get; set; }

    /// <summary>Hits taken since the scene started.</summary>
    public int Hits { get; private set; }

    /// <summary>How far the bag is out of plumb, in radians.</summary>
    public float Deflection => _angle.Length();

    /// <summary>Pushes the bag along the horizontal <paramref name="direction"/> and flashes it.</summary>
    public void Hit(Vector3 direction, float strength)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() > 1e-6f)
        {
            // The bottom moves along the push: rotate about the axis across it.
            var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flat));
            _angularVelocity += axis * strength;
        }

        _flash = 1f;
        Hits++;
    }

    protected override void Awake() => _rest = Transform.LocalRotation;

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        _angularVelocity += ((-Stiffness * _angle) - (Damping * _angularVelocity)) * dt;
        _angle += _angularVelocity * dt;
        float length = _angle.Length();
        Transform.LocalRotation = length > 1e-5f ? Quaternion.CreateFromAxisAngle(_angle / length, length) * _rest : _rest;

        _flash = MathF.Max(0f, _flash - (FlashFade * dt));
        if (Surface is not null)
        {
            Surface.ExtraEmission = FlashColor.Scaled(_flash * _flash * 0.3f);
        }
    }
}
