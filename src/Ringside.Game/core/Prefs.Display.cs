namespace Ringside.Game.Core;

/// <summary>The display settings: number format, UI scale, graphics quality, frame-rate cap and vsync.</summary>
public static partial class Prefs
{
    /// <summary>The frame-rate caps offered; 0 is none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    // No cap: with vsync on, the monitor's own rate.
    private const int DefaultFrameCap = 0;

    /// <summary>Raised after a display setting changed, so texts and the window follow at once.</summary>
    public static event Action? OnDisplayChanged
    {
        add => State.OnDisplayChanged += value;
        remove => State.OnDisplayChanged -= value;
    }

    /// <summary>Classic unless a known format is stored.</summary>
    public static NumberFormat NumberFormat
    {
        get => store.GetInt(PrefsValue.NUMBER_FORMAT) is var v && Enum.IsDefined((NumberFormat)v) ? (NumberFormat)v : NumberFormat.Classic;
        set => SetDisplay(PrefsValue.NUMBER_FORMAT, (int)value);
    }

    /// <summary>The chosen UI scale in percent, or 0 (also for anything out of range) to follow the window.</summary>
    public static int UiScale
    {
        get => store.GetInt(PrefsValue.UI_SCALE) is var v && UiScaleRules.IsChoice(v) ? v : UiScaleRules.Follow;
        set => SetDisplay(PrefsValue.UI_SCALE, UiScaleRules.IsChoice(value) ? value : UiScaleRules.Follow);
    }

    /// <summary>Auto unless a known quality is stored.</summary>
    public static GraphicsQuality GraphicsQuality
    {
        get => store.GetInt(PrefsValue.GRAPHICS_QUALITY) is var v && Enum.IsDefined((GraphicsQuality)v) ? (GraphicsQuality)v : GraphicsQuality.Auto;
        set => SetDisplay(PrefsValue.GRAPHICS_QUALITY, (int)value);
    }

    /// <summary>Frames a second at most, 0 for no cap (the default); one of <see cref="FrameCaps"/>.</summary>
    public static int FrameCap
    {
        get => store.GetInt(PrefsValue.FRAME_CAP, DefaultFrameCap) is var v && Array.IndexOf(FrameCaps, v) >= 0 ? v : DefaultFrameCap;
        set => SetDisplay(PrefsValue.FRAME_CAP, Array.IndexOf(FrameCaps, value) >= 0 ? value : DefaultFrameCap);
    }

    /// <summary>Waits for the monitor's refresh; on unless stored as 0.</summary>
    public static bool VSync
    {
        get => store.GetInt(PrefsValue.VSYNC, 1) != 0;
        set => SetDisplay(PrefsValue.VSYNC, value ? 1 : 0);
    }

    private static void SetDisplay(string key, int value)
    {
        if (store.HasKey(key) && store.GetInt(key) == value)
        {
            return;
        }

        store.SetInt(key, value);
        State.OnDisplayChanged?.Invoke();
    }
}
