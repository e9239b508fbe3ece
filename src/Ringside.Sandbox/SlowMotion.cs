using Ringside.Engine.Objects;
using Ringside.Engine.Tweens;

namespace Ringside.Sandbox;

/// <summary>
/// Slows game time for a dramatic moment and eases it back on real time (game time is what it slows).
/// Hand-driven so a knockout allocates nothing; the ease is the tween library's.
/// </summary>
internal sealed class SlowMotion : Component
{
    private float _elapsed = float.PositiveInfinity;

    /// <summary>Time scale at the slowest.</summary>
    public float SlowScale { get; set; } = 0.4f;

    /// <summary>Real seconds held at <see cref="SlowScale"/>.</summary>
    public float Hold { get; set; } = 0.9f;

    /// <summary>Real seconds of the ease back to normal speed.</summary>
    public float Recover { get; set; } = 0.9f;

    public bool IsActive => _elapsed < Hold + Recover;

    public void Begin()
    {
        _elapsed = 0f;
        Clock.TimeScale = SlowScale;
    }

    protected override void Update()
    {
        if (!IsActive)
        {
            return;
        }

        _elapsed += Clock.UnscaledDeltaTime;
        float t = Math.Clamp((_elapsed - Hold) / Recover, 0f, 1f);
        Clock.TimeScale = SlowScale + ((1f - SlowScale) * EaseFunctions.Evaluate(Ease.InOutSine, t));
    }

    protected override void OnDestroy()
    {
        if (IsActive)
        {
            Clock.TimeScale = 1f;
        }
    }
}
