using Ringside.Engine.Runtime;
using Ringside.Engine.Storage;
using Ringside.Game.Core;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>What a graphics quality draws: multisampling, the share of the crowd shown and of particles emitted.</summary>
public readonly record struct GraphicsProfile(GraphicsQuality Quality, bool Multisample, float CrowdShare, float ParticleShare)
{
    /// <summary>Names in software GL renderer strings; such a renderer spends much of a frame on multisampling.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader"];

    /// <summary>The profile of a quality; Auto resolves by the renderer first.</summary>
    public static GraphicsProfile For(GraphicsQuality quality, bool softwareRenderer) => Resolve(quality, softwareRenderer) switch
    {
        GraphicsQuality.Low => new(GraphicsQuality.Low, false, 1f / 3f, 0.4f),
        GraphicsQuality.Medium => new(GraphicsQuality.Medium, true, 2f / 3f, 0.7f),
        _ => new(GraphicsQuality.High, true, 1f, 1f),
    };

    /// <summary>The stored quality on this host's renderer (no window counts as a hardware one).</summary>
    public static GraphicsProfile Current(HostContext host) =>
        For(host.GetService<LaunchOptions>()?.Quality ?? Prefs.GraphicsQuality, host.GetService<IGraphicsDevice>()?.IsSoftware ?? false);

    /// <summary>
    /// The profile to make the window with, before its renderer is known: the stored quality on the renderer
    /// the last run found (a first run counts as a hardware one).
    /// </summary>
    public static GraphicsProfile AtStart(IKeyValueStore store, GraphicsQuality? asked = null)
    {
        var stored = (GraphicsQuality)store.GetInt(PrefsValue.GRAPHICS_QUALITY);
        var quality = asked ?? (Enum.IsDefined(stored) ? stored : GraphicsQuality.Auto);
        return For(quality, store.GetInt(PrefsValue.GRAPHICS_SOFTWARE) == 1);
    }

    /// <summary>Keeps what renders this run, for the next start's <see cref="AtStart"/>.</summary>
    public static void RememberRenderer(IKeyValueStore store, bool software)
    {
        if (store.GetInt(PrefsValue.GRAPHICS_SOFTWARE) != (software ? 1 : 0))
        {
            store.SetInt(PrefsValue.GRAPHICS_SOFTWARE, software ? 1 : 0);
        }
    }

    /// <summary>Auto is Low on a software renderer and High otherwise; the others stay.</summary>
    public static GraphicsQuality Resolve(GraphicsQuality quality, bool softwareRenderer) =>
        quality != GraphicsQuality.Auto ? quality : softwareRenderer ? GraphicsQuality.Low : GraphicsQuality.High;

    /// <summary>True when a GL renderer string names a software renderer.</summary>
    public static bool IsSoftwareRenderer(string renderer)
    {
        foreach (string name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
