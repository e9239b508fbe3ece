using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;
using Ringside.Engine.Tweens;

namespace Ringside.Sandbox;

/// <summary>
/// Lets a jointed figure fall: its parts become free rigid bodies held together by distance joints, lie
/// on the floor for a while, then blend back into the pose they were built in and hand over to the
/// animator again. Bodies and joints are made once, kinematic while standing.
/// </summary>
internal sealed class Ragdoll : Component
{
    private readonly List<RagdollPart> _parts = [];
    private RagdollPhase _phase;
    private float _phaseTime;

    /// <summary>Game seconds the figure lies on the floor before it gets up.</summary>
    public float LieTime { get; set; } = 2.4f;

    /// <summary>Seconds the stand-up blend takes.</summary>
    public float RiseTime { get; set; } = 0.8f;

    /// <summary>The animator that poses the figure while it stands.</summary>
    public Animator? Animator { get; set; }

    public RagdollPhase State => _phase;

    /// <summary>Falls since the scene started.</summary>
    public int Falls { get; private set; }

    /// <summary>Times the figure got up again.</summary>
    public int StandUps { get; private set; }

    public IReadOnlyList<RagdollPart> Parts => _parts;

    /// <summary>Gives the joint named <paramref name="name"/> a kinematic body of the given size.</summary>
    public RigidBody AddPart(string name, float radius, float mass)
    {
        var joint = Transform.FindDeep(name) ?? throw new InvalidOperationException($"The figure has no joint '{name}'.");
        var body = joint.SceneObject.AddComponent<RigidBody>(b =>
        {
            b.Radius = radius;
            b.Mass = mass;
            b.Drag = 0.4f;
            b.IsKinematic = true;
        });
        _parts.Add(new RagdollPart(joint, body));
        return body;
    }

    /// <summary>Holds <paramref name="from"/> at its built distance from <paramref name="to"/>.</summary>
    public void Link(RigidBody from, RigidBody to, bool orient)
    {
        from.SceneObject.AddComponent<DistanceJoint>(j =>
        {
            j.ConnectedBody = to;
            j.OrientBody = orient;
        });
    }

    /// <summary>Drops the figure, every part pushed by <paramref name="push"/> (a velocity) times its share.</summary>
    public void Fall(Vector3 push)
    {
        if (_phase != RagdollPhase.Standing)
        {
            return;
        }

        if (Animator is not null)
        {
            Animator.Enabled = false;
        }

        for (int i = 0; i < _parts.Count; i++)
        {
            var body = _parts[i].Body;
            body.IsKinematic = false;
            body.WakeUp();
            // Upper parts take the blow; the feet stay where they are.
            float share = Math.Clamp(body.Position.Y / 1.8f, 0f, 1f);
            body.Velocity = push * (share * share);
        }

        Falls++;
        Enter(RagdollPhase.Falling);
    }

    /// <summary>The highest point of the figure's parts.</summary>
    public float HighestPart()
    {
        float top = float.MinValue;
        for (int i = 0; i < _parts.Count; i++)
        {
            top = MathF.Max(top, _parts[i].Joint.Position.Y);
        }

        return top;
    }

    protected override void Update()
    {
        _phaseTime += Clock.DeltaTime;
        if (_phase == RagdollPhase.Falling && _phaseTime >= LieTime)
        {
            BeginRise();
        }
        else if (_phase == RagdollPhase.Rising)
        {
            Rise(Math.Clamp(_phaseTime / RiseTime, 0f, 1f));
        }
    }

    private void BeginRise()
    {
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            part.Body.Velocity = Vector3.Zero;
            part.Body.IsKinematic = true;
            part.FromPosition = part.Joint.LocalPosition;
            part.FromRotation = part.Joint.LocalRotation;
        }

        Enter(RagdollPhase.Rising);
    }

    private void Rise(float t)
    {
        float eased = EaseFunctions.Evaluate(Ease.InOutCubic, t);
        for (int i = 0; i < _parts.Count; i++)
        {
            var part = _parts[i];
            part.Joint.LocalPosition = Vector3.Lerp(part.FromPosition, part.RestPosition, eased);
            part.Joint.LocalRotation = Quaternion.Slerp(part.FromRotation, part.RestRotation, eased);
        }

        if (t >= 1f)
        {
            StandUp();
        }
    }

    private void StandUp()
    {
        StandUps++;
        Enter(RagdollPhase.Standing);
        if (Animator is not null)
        {
            Animator.Enabled = true;
        }
    }

    private void Enter(RagdollPhase phase)
    {
        _phase = phase;
        _phaseTime = 0f;
    }
}
