namespace Ringside.Game.Core;

/// <summary>
/// The reward pop-up as the subsystems that only show amounts see it (the experience bar's level-up, the
/// currency shop's packs), so they need not know the store that owns the pop-up.
/// </summary>
public interface IRewardPopup
{
    /// <summary>True while the pop-up is shown.</summary>
    bool IsShown { get; }

    /// <summary>Presents amounts of money and diamonds; with <paramref name="autoHide"/> it closes itself.</summary>
    void ShowAnim(int countMoney, int countBelt, bool autoHide);
}
