using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Physics;

/// <summary>
/// A point mass simulated by the host's <see cref="PhysicsWorld"/> in world space. While simulated it owns
/// its world position (a moving parent does not drag it); kinematic, it follows its transform and is not
/// moved. Registered with the world while active and enabled.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _isKinematic;
    private PhysicsWorld? _world;

    /// <summary>Mass in kilograms (at least a small positive value).</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>True when the world's gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Linear drag: velocity loses this fraction per second.</summary>
    public float Drag { get; set; }

    /// <summary>Radius used for contact with the ground plane.</summary>
    public float Radius { get; set; } = 0.1f;

    /// <summary>True while the body rests and is not simulated until woken.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Kinematic bodies follow their transform and are not simulated.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (!value)
            {
                CaptureTransform();
            }
        }
    }

    /// <summary>World position of the body as the simulation sees it.</summary>
    public Vector3 Position
    {
        get => IsSimulated ? SimulatedPosition : Transform.Position;
        set
        {
            Transform.Position = value;
            SimulatedPosition = value;
            PredictedPosition = value;
        }
    }

    /// <summary>True when the world moves this body (enabled, not kinematic, not sleeping).</summary>
    public bool IsSimulated => !_isKinematic && !IsSleeping && _world is not null;

    internal float InverseMass => IsSimulated ? 1f / Math.Max(Mass, 1e-4f) : 0f;

    internal Vector3 SimulatedPosition { get; set; }

    internal Vector3 PredictedPosition { get; set; }

    internal Quaternion SimulatedRotation { get; set; } = Quaternion.Identity;

    internal bool InContact { get; set; }

    internal float ContactNormalSpeed { get; set; }

    internal int Depth { get; set; }

    /// <summary>Changes the velocity by <paramref name="impulse"/> ÷ mass, waking the body.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        WakeUp();
        Velocity += impulse / Math.Max(Mass, 1e-4f);
    }

    /// <summary>Stops simulating the body until <see cref="WakeUp"/> or an impulse.</summary>
    public void Sleep()
    {
        IsSleeping = true;
        Velocity = Vector3.Zero;
    }

    /// <summary>Resumes simulation from where the transform is now.</summary>
    public void WakeUp()
    {
        if (!IsSleeping)
        {
            return;
        }

        IsSleeping = false;
        CaptureTransform();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _world = Host.Physics;
        CaptureTransform();
        _world.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original) => _world = null;

    /// <summary>Takes the simulated position and rotation from the transform, as it is now.</summary>
    internal void CaptureTransform()
    {
        if (SceneObject is null)
        {
            return;
        }

        SimulatedPosition = Transform.Position;
        PredictedPosition = SimulatedPosition;
        SimulatedRotation = Transform.Rotation;
    }

    /// <summary>Writes the simulated pose into the transform (world values).</summary>
    internal void WriteTransform()
    {
        Transform.Position = SimulatedPosition;
        Transform.Rotation = SimulatedRotation;
    }
}
