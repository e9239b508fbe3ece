using Ringside.Engine.Runtime;

namespace Ringside.Engine.Physics;

/// <summary>The host's physics world, for the parts that reach it through a component's host.</summary>
public static class PhysicsHost
{
    extension(HostContext host)
    {
        /// <summary>Rigid bodies and joints.</summary>
        public PhysicsWorld Physics => host.Subsystem<PhysicsWorld>();
    }
}
