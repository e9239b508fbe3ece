namespace Ringside.Game.Core;

/// <summary>How a catalogue entry is obtained.</summary>
public enum StoreBuyType
{
    Coim = 0,
    Rewarded = 1,
    Diamond = 3,
}
