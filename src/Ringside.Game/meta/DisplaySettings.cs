using Ringside.Engine.Objects;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>
/// Applies the display settings while a scene runs: the UI scale to the host's UI zoom every frame (it follows
/// the window's size), and the graphics quality, frame-rate cap and vsync whenever one of them changes.
/// </summary>
public sealed class DisplaySettings : Component
{
    private bool _changed = true;

    protected override void Awake() => ApplyUiScale();

    protected override void OnEnable()
    {
        Prefs.OnDisplayChanged += Changed;
        _changed = true;
    }

    protected override void OnDisable() => Prefs.OnDisplayChanged -= Changed;

    protected override void Update()
    {
        ApplyUiScale();
        if (_changed)
        {
            _changed = false;
            ApplyGraphics();
        }
    }

    private void ApplyUiScale() => Host.UiZoom = UiScaleRules.Zoom(Prefs.UiScale, Host.Viewport, Host.DisplayScale);

    private void ApplyGraphics()
    {
        var profile = GraphicsProfile.Current(Host);
        Host.ParticleAmount = profile.ParticleShare;
        Host.GetService<IGraphicsDevice>()?.Apply(profile.Multisample, Prefs.FrameCap, Prefs.VSync);
    }

    private void Changed() => _changed = true;
}
