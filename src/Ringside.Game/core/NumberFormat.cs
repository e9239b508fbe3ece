namespace Ringside.Game.Core;

/// <summary>How money, diamond and price texts are written; stored as its number.</summary>
public enum NumberFormat
{
    /// <summary>Each text in its own long-standing form: counters in full, prices shortened with a "K".</summary>
    Classic = 0,

    /// <summary>Three significant digits and a suffix: 12.5K, 15.0M, 1.50B.</summary>
    Short = 1,

    /// <summary>Whole amounts with thousands separators: 15,000,000.</summary>
    Full = 2,
}
