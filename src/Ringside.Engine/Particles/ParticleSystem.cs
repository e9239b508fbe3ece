using System.Numerics;
using Ringside.Engine.Mathematics;
using Ringside.Engine.Objects;
using Ringside.Engine.Physics;

namespace Ringside.Engine.Particles;

/// <summary>
/// Emits and simulates particles on game time from a fixed pool: a steady rate while playing, bursts with
/// <see cref="Emit"/>, a cone of directions around the object's up axis, gravity, and colour and size over
/// life. The renderer draws <see cref="AliveParticles"/> (world positions) as billboards.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _pool = [];
    private int _alive;
    private double _emissionDebt;
    private float _elapsed;
    private bool _emitting;
    private bool _playing;
    private Vector3 _lastEmitterPosition;
    private bool _idle;

    /// <summary>Size of the particle pool; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Particles emitted per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(1f, 1f);

    /// <summary>Start speed in units per second.</summary>
    public FloatRange Speed { get; set; } = new(1f, 1f);

    /// <summary>Half-angle in degrees of the emission cone around the object's up axis (0: straight up, 180: all round).</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Multiple of the physics world's gravity applied to particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = new(1f, 1f, 1f, 1f);

    /// <summary>Colour half way through life, when set; otherwise the colour goes straight from start to end.</summary>
    public Color? MidColor { get; set; }

    /// <summary>Colour at death.</summary>
    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>Size at birth.</summary>
    public float StartSize { get; set; } = 0.1f;

    /// <summary>Size at death.</summary>
    public float EndSize { get; set; } = 0.1f;

    /// <summary>When set, emission repeats every <see cref="Duration"/>; otherwise it stops after one.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start playing (from a clear pool) whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>
    /// Particles stay where they were emitted when true; when false they are carried along as the
    /// emitter moves.
    /// </summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping cycle has ended and its particles died.</summary>
    public bool IsPlaying => _playing;

    /// <summary>True while the system emits at its rate.</summary>
    public bool IsEmitting => _emitting;

    /// <summary>Number of live particles.</summary>
    public int AliveCount => _alive;

    /// <summary>The live particles, world positions, colour and size over life applied.</summary>
    public ReadOnlySpan<Particle> AliveParticles => _pool.AsSpan(0, _alive);

    /// <summary>Starts emitting (a new cycle when not already playing).</summary>
    public void Play()
    {
        if (_playing && _emitting)
        {
            return;
        }

        EnsurePool();
        _playing = true;
        _emitting = true;
        _elapsed = 0f;
        _emissionDebt = 0d;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop()
    {
        _emitting = false;
        _playing = false;
    }

    /// <summary>Removes every live particle (emission is unaffected).</summary>
    public void Clear() => _alive = 0;

    /// <summary>
    /// Emits <paramref name="count"/> particles now (times the host's <see cref="Runtime.HostContext.ParticleAmount"/>,
    /// at least one), as many as the pool has room for.
    /// </summary>
    public void Emit(int count)
    {
        if (SceneObject is not null && count > 0)
        {
            EmitNow(Math.Max(1, (int)MathF.Round(count * Host.ParticleAmount)));
        }
    }

    private void EmitNow(int count)
    {
        if (SceneObject is null)
        {
            return;
        }

        EnsurePool();
        var random = Host.Random;
        if (Host.Headless)
        {
            // Nothing is drawn: where particles fly does not matter, only that they draw the same numbers.
            for (int i = 0; i < count && _alive < _pool.Length; i++)
            {
                _pool[_alive++] = Spawn(Vector3.Zero, Vector3.UnitY, random);
            }

            return;
        }

        var origin = Transform.Position;
        if (_idle)
        {
            _lastEmitterPosition = origin;
            _idle = false;
        }

        var up = SafeUp();
        for (int i = 0; i < count && _alive < _pool.Length; i++)
        {
            _pool[_alive++] = Spawn(origin, up, random);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        // The pool is made here, not at the first play, so a system first played mid-game allocates nothing.
        EnsurePool();
        _lastEmitterPosition = Transform.Position;
        if (PlayOnAwake)
        {
            Clear();
            _playing = false;
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (_alive == 0 && !_emitting)
        {
            // Nothing lives and nothing is due: skip the emitter's world position until Emit needs it.
            _playing = false;
            _idle = true;
            return;
        }

        if (Host.Headless)
        {
            Age(dt);
        }
        else
        {
            CarryWithEmitter();
            Simulate(dt);
        }

        EmitForRate(dt);
        if (_playing && !_emitting && _alive == 0)
        {
            _playing = false;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        _pool = [];
        _alive = 0;
    }

    private void EnsurePool()
    {
        int size = Math.Max(0, MaxParticles);
        if (_pool.Length == size)
        {
            return;
        }

        var pool = new Particle[size];
        _alive = Math.Min(_alive, size);
        Array.Copy(_pool, pool, _alive);
        _pool = pool;
    }

    private void CarryWithEmitter()
    {
        var position = Transform.Position;
        var moved = position - _lastEmitterPosition;
        _lastEmitterPosition = position;
        if (WorldSpace || moved == Vector3.Zero)
        {
            return;
        }

        for (int i = 0; i < _alive; i++)
        {
            _pool[i].Position += moved;
        }
    }

    private void Simulate(float dt)
    {
        var gravity = Host.Physics.Gravity * GravityModifier * dt;
        int i = 0;
        while (i < _alive)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Keep the live ones packed at the front of the pool.
                _pool[i] = _pool[--_alive];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            ApplyOverLife(ref p);
            i++;
        }
    }

    // Simulate without the motion, colour and size only a picture needs; particles die at the same time.
    private void Age(float dt)
    {
        int i = 0;
        while (i < _alive)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_alive];
                continue;
            }

            i++;
        }
    }

    private void EmitForRate(float dt)
    {
        if (!_emitting)
        {
            return;
        }

        float emitTime = dt;
        if (!Loop && _elapsed + dt >= Duration)
        {
            emitTime = Math.Max(0f, Duration - _elapsed);
            _emitting = false;
        }

        _elapsed += dt;
        if (Loop && Duration > 0f && _elapsed >= Duration)
        {
            _elapsed -= Duration;
        }

        _emissionDebt += (double)Math.Max(0f, EmissionRate) * Host.ParticleAmount * emitTime;
        int count = (int)Math.Floor(_emissionDebt + 1e-6);
        if (count > 0)
        {
            _emissionDebt = Math.Max(0d, _emissionDebt - count);
            EmitNow(count);
        }
    }

    private Particle Spawn(Vector3 origin, Vector3 up, Random random)
    {
        var particle = new Particle
        {
            Position = origin,
            Velocity = ConeDirection(up, random) * Speed.Sample(random),
            Lifetime = Math.Max(1e-3f, Lifetime.Sample(random)),
            Age = 0f,
        };
        ApplyOverLife(ref particle);
        return particle;
    }

    private void ApplyOverLife(ref Particle p)
    {
        float t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        p.Size = StartSize + ((EndSize - StartSize) * t);
        if (MidColor is { } mid)
        {
            p.Color = t < 0.5f ? Color.Lerp(StartColor, mid, t * 2f) : Color.Lerp(mid, EndColor, (t - 0.5f) * 2f);
        }
        else
        {
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }
    }

    private Vector3 SafeUp()
    {
        var up = Transform.Up;
        return up.LengthSquared() > 1e-8f ? Vector3.Normalize(up) : Vector3.UnitY;
    }

    /// <summary>A uniform direction on the cap of the cone around <paramref name="axis"/>.</summary>
    private Vector3 ConeDirection(Vector3 axis, Random random)
    {
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * (MathF.PI / 180f);
        float cosTheta = 1f - (random.NextSingle() * (1f - MathF.Cos(spread)));
        float sinTheta = MathF.Sqrt(Math.Max(0f, 1f - (cosTheta * cosTheta)));
        float phi = random.NextSingle() * 2f * MathF.PI;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return (axis * cosTheta) + (((u * MathF.Cos(phi)) + (v * MathF.Sin(phi))) * sinTheta);
    }
}
