using System.Numerics;
using Ringside.Engine.Animation;
using Ringside.Engine.Audio;
using Ringside.Engine.Input;
using Ringside.Engine.Objects;
using Ringside.Engine.Particles;
using Ringside.Engine.Rendering;

namespace Ringside.Sandbox;

/// <summary>
/// Runs the sandbox's boxer: each tap is a jab into the bag (the clip's impact event swings and flashes the
/// bag, throws sparks and plays the thump), every fifth tap or the KO button drops him, and he gets up
/// again. Taps during a jab wait their turn, so every accepted tap lands once.
/// </summary>
internal sealed class SandboxBoxer : Component
{
    /// <summary>Name of the punch clip's event at the moment the glove meets the bag.</summary>
    public const string ImpactEvent = "Impact";

    /// <summary>Every this many taps knocks the boxer down instead of a jab.</summary>
    public const int TapsPerKnockout = 5;

    private const int MaxQueued = 3;
    private const float LabelTime = 0.8f;

    private Vector3 _labelStart;
    private float _labelAge = float.PositiveInfinity;
    private int _queued;
    private bool _landed = true;

    public Animator? Animator { get; set; }

    public Ragdoll? Ragdoll { get; set; }

    public SlowMotion? SlowMotion { get; set; }

    public TapSurface? TapSurface { get; set; }

    public BagSwing? Bag { get; set; }

    public AudioSource? BagAudio { get; set; }

    public AudioClip? Thump { get; set; }

    public ParticleSystem? Sparks { get; set; }

    public ParticleSystem? Dust { get; set; }

    public AudioClip? FallSound { get; set; }

    public Transform? Glove { get; set; }

    public WorldText? HitLabel { get; set; }

    /// <summary>Taps taken since the scene started (those while he is down are ignored).</summary>
    public int Taps { get; private set; }

    /// <summary>Jabs asked for (taps that were not a knockout).</summary>
    public int Punches { get; private set; }

    /// <summary>Impact events that reached the bag.</summary>
    public int Impacts { get; private set; }

    public bool IsDown => Ragdoll is { State: not RagdollPhase.Standing };

    /// <summary>Drops the boxer in slow motion (ignored while he is already down).</summary>
    public void Knockout()
    {
        if (Ragdoll is null || IsDown)
        {
            return;
        }

        _queued = 0;
        // Backwards, away from the bag and towards the camera, so he lands in view.
        var away = Bag is null ? -Vector3.UnitX : Transform.Position - Bag.Transform.Position;
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : -Vector3.UnitX;
        Ragdoll.Fall((away * 1.1f) + new Vector3(0f, 0.4f, 0.6f));
        _landed = false;
        SlowMotion?.Begin();
    }

    protected override void Start()
    {
        if (TapSurface is not null)
        {
            TapSurface.Tapped += OnTapped;
        }

        if (Animator is not null)
        {
            Animator.EventFired += OnAnimationEvent;
        }

        // Emitting nothing builds the particle pools now rather than at the first hit or fall.
        Sparks?.Emit(0);
        Dust?.Emit(0);
        if (HitLabel is not null)
        {
            _labelStart = HitLabel.Transform.Position;
            HitLabel.Color = HitLabel.Color.WithAlpha(0f);
        }
    }

    protected override void Update()
    {
        TryStartQueuedPunch();
        AnimateLabel();
        DetectLanding();
    }

    protected override void OnDestroy()
    {
        if (TapSurface is not null)
        {
            TapSurface.Tapped -= OnTapped;
        }

        if (Animator is not null)
        {
            Animator.EventFired -= OnAnimationEvent;
        }
    }

    private void OnTapped(Vector2 point)
    {
        _ = point;
        if (IsDown)
        {
            return;
        }

        Taps++;
        if (Taps % TapsPerKnockout == 0)
        {
            Knockout();
            return;
        }

        Punches++;
        _queued = Math.Min(_queued + 1, MaxQueued);
        TryStartQueuedPunch();
    }

    private void TryStartQueuedPunch()
    {
        if (_queued == 0 || Animator is null || IsDown || !CanPunch(Animator))
        {
            return;
        }

        _queued--;
        Animator.SetTrigger(SandboxMotion.PunchTrigger);
    }

    // A new jab may start once the last one has landed and the trigger has been taken.
    private bool CanPunch(Animator animator) =>
        !animator.IsTriggerSet(SandboxMotion.PunchTrigger)
        && (!animator.IsInState(SandboxMotion.PunchState) || animator.NormalizedTime >= SandboxMotion.ImpactShare + 0.15f);

    private void OnAnimationEvent(AnimationEvent e)
    {
        if (e.Name == ImpactEvent)
        {
            Impact();
        }
    }

    private void Impact()
    {
        Impacts++;
        var point = Glove?.Position ?? Transform.Position;
        var outward = Bag is null ? Vector3.UnitY : point - Bag.Transform.Position;
        outward.Y = 0f;
        outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitZ;
        Bag?.Hit(-outward, 2.4f);
        if (BagAudio is not null && Thump is not null)
        {
            BagAudio.PlayOneShot(Thump, 0.9f);
        }

        if (Sparks is not null)
        {
            // Just off the glove's surface, so the glove does not hide them.
            Sparks.Transform.Position = point + (outward * 0.2f) + new Vector3(0f, 0.05f, 0.2f);
            Sparks.Transform.Rotation = UpTowards(Vector3.Normalize(outward + new Vector3(0f, 0.6f, 0f)));
            Sparks.Emit(22);
        }

        if (HitLabel is not null)
        {
            _labelStart = point + new Vector3(0f, 0.45f, 0f);
            _labelAge = 0f;
        }
    }

    // The first moment the whole figure is low, dust flies and the floor thuds.
    private void DetectLanding()
    {
        if (_landed || Ragdoll is null || Ragdoll.HighestPart() > 0.75f)
        {
            return;
        }

        _landed = true;
        if (Dust is not null)
        {
            var at = Ragdoll.Parts.Count > 0 ? Ragdoll.Parts[0].Joint.Position : Transform.Position;
            Dust.Transform.Position = new Vector3(at.X, 0.05f, at.Z);
            Dust.Emit(30);
        }

        if (BagAudio is not null && FallSound is not null)
        {
            BagAudio.PlayOneShot(FallSound, 1f);
        }
    }

    private void AnimateLabel()
    {
        if (HitLabel is null || _labelAge > LabelTime)
        {
            return;
        }

        _labelAge += Clock.DeltaTime;
        float t = Math.Clamp(_labelAge / LabelTime, 0f, 1f);
        HitLabel.Transform.Position = _labelStart + new Vector3(0f, 0.7f * t, 0f);
        HitLabel.Color = HitLabel.Color.WithAlpha(t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f));
    }

    private static Quaternion UpTowards(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
