namespace Ringside.Game.Fight;

/// <summary>The player's fighter (power bar, fever, god mode, income); filled in with the fighter work.</summary>
public class Player : Character
{
}
