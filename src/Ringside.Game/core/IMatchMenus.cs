namespace Ringside.Game.Core;

/// <summary>What the folders below the fight read of the menus; the fight's <c>MenuManager</c> is it.</summary>
public interface IMatchMenus
{
    /// <summary>True once the fighter is trained enough for the fight button to open.</summary>
    bool CanFight { get; }

    /// <summary>True once this gym has started the walk-in and completion sequence.</summary>
    bool CompletionPlaying { get; }
}
