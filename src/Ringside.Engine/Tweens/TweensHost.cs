using Ringside.Engine.Runtime;

namespace Ringside.Engine.Tweens;

/// <summary>The host's tweens, for the parts that reach them through a component's host.</summary>
public static class TweensHost
{
    extension(HostContext host)
    {
        /// <summary>Tweens and delayed calls.</summary>
        public TweenRunner Tweens => host.Subsystem<TweenRunner>();
    }
}
