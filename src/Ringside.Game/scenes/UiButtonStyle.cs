namespace Ringside.Game.Scenes;

/// <summary>The button colours of the game's UI: green acts, blue informs, red closes, grey is unavailable.</summary>
public enum UiButtonStyle
{
    Green,
    Blue,
    Red,
    Grey,
}
