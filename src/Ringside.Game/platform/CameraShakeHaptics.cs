using System.Numerics;
using Ringside.Engine.Objects;
using Ringside.Engine.Rendering;

namespace Ringside.Game.Platform;

/// <summary>
/// The desktop form of a haptic pulse: a short shake of the scene's camera. Add it to any object of the
/// scene; it registers itself as the host's haptics service while enabled.
/// </summary>
public sealed class CameraShakeHaptics : Component, IHapticsService
{
    /// <summary>Length of one shake in real seconds.</summary>
    public float Duration = 0.12f;

    /// <summary>Largest offset of the camera in world units for a medium pulse.</summary>
    public float Amplitude = 0.05f;

    private float _remaining;
    private float _strength;
    private Camera? _camera;

    public void Pulse(HapticType type)
    {
        if (Core.Prefs.ReducedMotion)
        {
            return;
        }

        _camera ??= Scene.FindComponent<Camera>();
        _remaining = Duration;
        _strength = Amplitude * type switch
        {
            HapticType.LightImpact => 0.5f,
            HapticType.HeavyImpact => 2f,
            _ => 1f,
        };
    }

    /// <summary>True while a shake is running.</summary>
    public bool IsShaking => _remaining > 0f;

    protected override void OnEnable() => Host.SetService<IHapticsService>(this);

    protected override void LateUpdate()
    {
        if (_camera is null)
        {
            return;
        }

        if (_remaining <= 0f)
        {
            _camera.ShakeOffset = Vector3.Zero;
            return;
        }

        _remaining -= Clock.UnscaledDeltaTime;
        float fade = Math.Max(_remaining, 0f) / Duration;
        float phase = (float)Clock.RealTimePrecise * 90f;
        _camera.ShakeOffset = new Vector3(MathF.Sin(phase), MathF.Cos(phase * 1.3f), 0f) * (_strength * fade);
    }
}
