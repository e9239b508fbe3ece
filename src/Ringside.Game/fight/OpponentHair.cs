namespace Ringside.Game.Fight;

/// <summary>How an opponent's hair is cut; with the colours it tells the opponents apart.</summary>
public enum OpponentHair
{
    Short = 0,
    Bald = 1,
    Mohawk = 2,
    Afro = 3,
}
