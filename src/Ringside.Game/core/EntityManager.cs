namespace Ringside.Game.Core;

/// <summary>Initialises the hub-managed components that no manager owns, in list order.</summary>
public class EntityManager : MyBehaviour
{
    /// <summary>Set by the scene; must hold the punch bag of the gym.</summary>
    public List<MyBehaviour> Entities = [];

    public override void Initialize(GameManager entity)
    {
        GameManager = entity;
        for (int i = 0; i < Entities.Count; i++)
        {
            Entities[i].Initialize(entity);
        }
    }
}
