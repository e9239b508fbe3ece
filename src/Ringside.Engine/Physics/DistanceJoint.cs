using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Physics;

/// <summary>
/// Keeps this object's <see cref="RigidBody"/> at <see cref="RestDistance"/> from another body, or from a
/// fixed world point when <see cref="ConnectedBody"/> is null. With <see cref="OrientBody"/> the body also
/// turns to keep its direction from the connected point, so a limb swings instead of sliding upright.
/// </summary>
public sealed class DistanceJoint : Component
{
    private PhysicsWorld? _world;
    private Vector3 _restDirection;
    private Quaternion _restRotation = Quaternion.Identity;
    private bool _orientationCaptured;

    /// <summary>The body at the other end, or null for <see cref="ConnectedAnchor"/>.</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The fixed world point held to when there is no connected body.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>Distance kept; negative means "the distance when the joint starts".</summary>
    public float RestDistance { get; set; } = -1f;

    /// <summary>How much of the error is corrected per solver pass (0..1).</summary>
    public float Stiffness { get; set; } = 1f;

    /// <summary>Turn the body to follow the joint's direction while it is simulated.</summary>
    public bool OrientBody { get; set; } = true;

    /// <summary>The body this joint moves (the one on its own object).</summary>
    public RigidBody? Body { get; private set; }

    /// <summary>The world point of the other end.</summary>
    public Vector3 OtherPoint => ConnectedBody is { } other ? other.Position : ConnectedAnchor;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Body = SceneObject.GetComponent<RigidBody>();
        _world = Host.Physics;
        _world.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
    }

    /// <inheritdoc/>
    protected internal override void Start() => CaptureRestDistance();

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        _world = null;
        Body = null;
        _orientationCaptured = false;
    }

    internal void PrepareStep()
    {
        // The body may have been added after the joint.
        Body ??= SceneObject.GetComponent<RigidBody>();
        if (Body is null)
        {
            return;
        }

        CaptureRestDistance();

        if (!Body.IsSimulated)
        {
            _orientationCaptured = false;
        }
        else if (!_orientationCaptured)
        {
            _orientationCaptured = true;
            _restDirection = SafeDirection(Body.SimulatedPosition - OtherPointSimulated());
            _restRotation = Body.SimulatedRotation;
        }
    }

    internal void Solve()
    {
        if (Body is null)
        {
            return;
        }

        var other = ConnectedBody;
        float wa = Body.InverseMass;
        float wb = other?.InverseMass ?? 0f;
        float w = wa + wb;
        if (w <= 0f)
        {
            return;
        }

        var pa = Body.IsSimulated ? Body.SimulatedPosition : Body.Position;
        var pb = OtherPointSimulated();
        var delta = pa - pb;
        float length = delta.Length();
        if (length < 1e-6f)
        {
            return;
        }

        var correction = delta / length * ((length - RestDistance) / w * Math.Clamp(Stiffness, 0f, 1f));
        if (wa > 0f)
        {
            Body.SimulatedPosition -= correction * wa;
        }

        if (other is not null && wb > 0f)
        {
            other.SimulatedPosition += correction * wb;
        }
    }

    internal void Orient()
    {
        if (!OrientBody || Body is null || !Body.IsSimulated || !_orientationCaptured)
        {
            return;
        }

        var direction = SafeDirection(Body.SimulatedPosition - OtherPointSimulated());
        Body.SimulatedRotation = Quaternion.Normalize(FromTo(_restDirection, direction) * _restRotation);
    }

    private void CaptureRestDistance()
    {
        if (RestDistance < 0f && Body is not null)
        {
            RestDistance = Vector3.Distance(Body.Position, OtherPoint);
        }
    }

    private Vector3 OtherPointSimulated()
    {
        if (ConnectedBody is not { } other)
        {
            return ConnectedAnchor;
        }

        return other.IsSimulated ? other.SimulatedPosition : other.Position;
    }

    private static Vector3 SafeDirection(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : Vector3.UnitY;
    }

    /// <summary>The shortest rotation taking unit vector <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot < -0.9999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, from);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, from);
            }

            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }
}
