/*
 * Passes the game manager it is given to the control changer first and then to the fighter.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Holds the player's fighter and its control changer.</summary>
public class PlayerManager : MyBehaviour
{
    /// <summary>
    /// Both fields must be assigned before Initialize, which calls them without a null check.
    /// </summary>
    public Player Player = null!;
    public CharachterControlChanger CharachterControlChanger = null!;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        CharachterControlChanger.Initialize(entity);
        Player.Initialize(entity);
    }
}
