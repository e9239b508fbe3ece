using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Game.Training;

namespace Ringside.Game.Fight;

/// <summary>
/// Keeps the ring's crowd alive: each section of fans sways and bobs on its own phase, and the whole crowd
/// jumps when the knock-out banner comes up. It moves whole merged sections, so it costs a few transform
/// writes a frame, and it runs on unscaled time so the knock-out's slow motion does not slow the cheer.
/// </summary>
public sealed class CrowdMotion : Component
{
    private const float CheerSeconds = 2.2f;
    private const float CheerHeight = 0.22f;

    private readonly List<Transform> _sections = [];
    private readonly List<Vector3> _rest = [];
    private readonly List<float> _phases = [];
    private float _time;
    private float _cheer;
    private bool _bannerWasUp;

    /// <summary>Whose knock-out banner starts a cheer when it comes up.</summary>
    public PunchManager? Punches { get; set; }

    /// <summary>Seconds of cheering left (0 when calm).</summary>
    public float CheerLeft => _cheer;

    /// <summary>Adds a section that moves as one, resting where it is now, with its sway phase in radians.</summary>
    public void AddSection(Transform section, float phase)
    {
        _sections.Add(section);
        _rest.Add(section.LocalPosition);
        _phases.Add(phase);
    }

    /// <summary>Starts (or restarts) a cheer.</summary>
    public void Cheer() => _cheer = CheerSeconds;

    protected override void Update()
    {
        float dt = Clock.UnscaledDeltaTime;
        _time += dt;
        bool bannerUp = Punches?.KOObject is { ActiveSelf: true };
        if (bannerUp && !_bannerWasUp)
        {
            Cheer();
        }

        _bannerWasUp = bannerUp;
        _cheer = MathF.Max(0f, _cheer - dt);
        if (Host.Headless)
        {
            // The fans only move for the picture.
            return;
        }

        float excitement = _cheer / CheerSeconds;
        for (int i = 0; i < _sections.Count; i++)
        {
            float phase = _phases[i];
            float sway = MathF.Sin((_time * 1.3f) + phase) * 0.035f;
            float bob = MathF.Max(0f, MathF.Sin((_time * 2.1f) + (phase * 1.7f))) * 0.025f;
            float jump = MathF.Abs(MathF.Sin((_time * 9f) + phase)) * CheerHeight * excitement;
            _sections[i].LocalPosition = _rest[i] + new Vector3(sway, bob + jump, 0f);
        }
    }
}
