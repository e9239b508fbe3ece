using Ringside.Engine.Objects;
using Ringside.Engine.UI;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>
/// The line under the graphics settings: the quality Auto picked on this renderer, and that multisampling
/// waits for a restart when the window was made without it.
/// </summary>
public sealed class GraphicsNote : Component
{
    public Text? Label;

    protected override void OnEnable()
    {
        Prefs.OnDisplayChanged += Refresh;
        Texts.OnLanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        Prefs.OnDisplayChanged -= Refresh;
        Texts.OnLanguageChanged -= Refresh;
    }

    private void Refresh()
    {
        if (Label is null)
        {
            return;
        }

        var device = Host.GetService<IGraphicsDevice>();
        // The setting as stored, on this renderer (a picture's or a bench's own quality is not the player's).
        var profile = GraphicsProfile.For(Prefs.GraphicsQuality, device?.IsSoftware ?? false);
        string quality = Texts.Get("settings." + profile.Quality.ToString().ToLowerInvariant());
        string text = Prefs.GraphicsQuality == GraphicsQuality.Auto
            ? Texts.Format(device?.IsSoftware == true ? "settings.autoSoftware" : "settings.autoHardware", "quality", quality)
            : string.Empty;
        if (profile.Multisample && device is { CanMultisample: false })
        {
            text += (text.Length > 0 ? " " : string.Empty) + Texts.Get("settings.msaaRestart");
        }

        Label.Value = text;
    }
}
