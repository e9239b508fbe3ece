using Ringside.Engine.Hosting;
using Ringside.Game.Core;

namespace Ringside.Game.Fight;

/// <summary>Creates and scales the ring's opponent and decides the boss fight; filled in with the opponent work.</summary>
public class AiCreator : MyBehaviour
{
    /// <summary>Strength and stamina of the next opponent, published when it is created; 0 until then. Class-wide.</summary>
    public static float Strenght;
    public static float Stamina;

    static AiCreator() => ProgramState.Register(() =>
    {
        Strenght = 0f;
        Stamina = 0f;
    });
}
