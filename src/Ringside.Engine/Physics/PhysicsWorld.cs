namespace Ringside.Engine.Physics;

/// <summary>Steps the rigid bodies and joints of the loaded scenes on game time.</summary>
public sealed class PhysicsWorld
{
    /// <summary>Advances the simulation by <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        _ = deltaTime;
    }
}
