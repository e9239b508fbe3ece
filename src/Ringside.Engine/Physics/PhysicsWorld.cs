using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Physics;

/// <summary>
/// Steps the rigid bodies and joints of the loaded scenes on game time: position-based dynamics with
/// gravity, a ground plane (restitution and friction) and distance joints solved iteratively, in world
/// space. Large steps are split into sub-steps. Nothing is allocated per step.
/// </summary>
public sealed class PhysicsWorld
{
    private const float BounceThreshold = 0.5f;

    private readonly List<RigidBody> _bodies = [];
    private readonly List<DistanceJoint> _joints = [];

    // The bodies were put in depth order with the hierarchy as it was then and none has joined since.
    private int _sortedHierarchy = -1;

    /// <summary>Acceleration applied to bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Height of the ground plane (bodies rest on it at their radius).</summary>
    public float GroundHeight { get; set; }

    /// <summary>Share of the normal speed kept when a body bounces off the ground (0..1).</summary>
    public float Restitution { get; set; } = 0.2f;

    /// <summary>Coulomb friction coefficient of the ground.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Solver passes over the joints and the ground per sub-step.</summary>
    public int SolverIterations { get; set; } = 8;

    /// <summary>Longest sub-step in seconds.</summary>
    public float MaxSubStep { get; set; } = 1f / 120f;

    /// <summary>Upper bound on sub-steps per step (a longer step is simulated slower than real).</summary>
    public int MaxSubSteps { get; set; } = 16;

    /// <summary>Largest speed the solver's position corrections may add to a body per sub-step.</summary>
    public float MaxCorrectionSpeed { get; set; } = 5f;

    /// <summary>Bodies registered now.</summary>
    public IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>Joints registered now.</summary>
    public IReadOnlyList<DistanceJoint> Joints => _joints;

    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        if (deltaTime <= 0f || !float.IsFinite(deltaTime) || _bodies.Count == 0)
        {
            return;
        }

        PrepareJoints();
        if (AnySimulated())
        {
            int steps = Math.Clamp((int)MathF.Ceiling(deltaTime / Math.Max(MaxSubStep, 1e-4f)), 1, Math.Max(1, MaxSubSteps));
            float h = deltaTime / steps;
            for (int s = 0; s < steps; s++)
            {
                SubStep(h);
            }

            for (int i = 0; i < _joints.Count; i++)
            {
                _joints[i].Orient();
            }
        }
        else
        {
            // Resting and kinematic bodies only: the solver would move nothing, so only the contacts clear.
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].InContact = false;
            }
        }

        WriteTransforms();
    }

    internal void Register(RigidBody body)
    {
        if (!_bodies.Contains(body))
        {
            _bodies.Add(body);
            _sortedHierarchy = -1;
        }
    }

    internal void Unregister(RigidBody body) => _bodies.Remove(body);

    internal void Register(DistanceJoint joint)
    {
        if (!_joints.Contains(joint))
        {
            _joints.Add(joint);
        }
    }

    internal void Unregister(DistanceJoint joint) => _joints.Remove(joint);

    private bool AnySimulated()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].IsSimulated)
            {
                return true;
            }
        }

        return false;
    }

    private void PrepareJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            _joints[i].PrepareStep();
        }
    }

    private void SubStep(float h)
    {
        Predict(h);
        for (int iteration = 0; iteration < Math.Max(1, SolverIterations); iteration++)
        {
            for (int j = 0; j < _joints.Count; j++)
            {
                _joints[j].Solve();
            }

            ProjectOntoGround();
        }

        UpdateVelocities(h);
    }

    private void Predict(float h)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.InContact = false;
            if (!body.IsSimulated)
            {
                continue;
            }

            var velocity = body.Velocity;
            if (body.UseGravity)
            {
                velocity += Gravity * h;
            }

            if (body.Drag > 0f)
            {
                velocity /= 1f + (body.Drag * h);
            }

            body.Velocity = velocity;
            body.ContactNormalSpeed = velocity.Y;
            body.SimulatedPosition += velocity * h;
            body.PredictedPosition = body.SimulatedPosition;
        }
    }

    private void ProjectOntoGround()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsSimulated)
            {
                continue;
            }

            float floor = GroundHeight + body.Radius;
            var p = body.SimulatedPosition;
            if (p.Y < floor)
            {
                body.SimulatedPosition = new Vector3(p.X, floor, p.Z);
                body.InContact = true;
            }
        }
    }

    private void UpdateVelocities(float h)
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.IsSimulated)
            {
                continue;
            }

            // The solver's corrections become velocity, capped so a badly stretched joint pulls
            // instead of firing the body off; free flight keeps its velocity exactly.
            var correction = (body.SimulatedPosition - body.PredictedPosition) / h;
            float correctionSpeed = correction.Length();
            if (correctionSpeed > MaxCorrectionSpeed)
            {
                correction *= MaxCorrectionSpeed / correctionSpeed;
            }

            var velocity = body.Velocity + correction;
            if (body.InContact)
            {
                velocity = GroundResponse(velocity, body.ContactNormalSpeed, h);
            }

            body.Velocity = velocity;
        }
    }

    /// <summary>Bounce (above a small impact speed) and Coulomb friction against the ground.</summary>
    private Vector3 GroundResponse(Vector3 velocity, float incomingNormalSpeed, float h)
    {
        float impact = Math.Max(0f, -incomingNormalSpeed);
        float normal = impact > BounceThreshold ? impact * Math.Clamp(Restitution, 0f, 1f) : Math.Max(velocity.Y, 0f);
        var tangent = new Vector3(velocity.X, 0f, velocity.Z);
        float speed = tangent.Length();
        if (speed > 0f)
        {
            // The normal impulse of the contact is the impact plus what held the body up this sub-step.
            float loss = Math.Max(0f, Friction) * (impact + (MathF.Abs(Gravity.Y) * h));
            tangent *= Math.Max(0f, speed - loss) / speed;
        }

        return new Vector3(tangent.X, normal, tangent.Z);
    }

    private void WriteTransforms()
    {
        // Parents first, so a nested body's world position is set against its parent's new pose. Sorting
        // again with the same depths would change nothing.
        int hierarchy = Transform.HierarchyVersion;
        if (hierarchy != _sortedHierarchy)
        {
            for (int i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].Depth = DepthOf(_bodies[i]);
            }

            SortByDepth();
            _sortedHierarchy = hierarchy;
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].IsSimulated)
            {
                _bodies[i].WriteTransform();
            }
        }
    }

    private static int DepthOf(RigidBody body)
    {
        int depth = 0;
        for (var t = body.Transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }

    private void SortByDepth()
    {
        // Insertion sort: stable, allocation-free and linear when already in order.
        for (int i = 1; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            int j = i - 1;
            while (j >= 0 && _bodies[j].Depth > body.Depth)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }

            _bodies[j + 1] = body;
        }
    }
}
