/*
 * Hands the hub it is initialised with on to the opponent's creator.
 */
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Holds the opponent's creator.</summary>
public class AIManager : MyBehaviour
{
    /// <summary>
    /// Must be set before Initialize, which dereferences it.
    /// </summary>
    public AiCreator AiCreator = null!;

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        AiCreator.Initialize(entity);
    }
}
