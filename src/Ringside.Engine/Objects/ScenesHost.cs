using Ringside.Engine.Runtime;

namespace Ringside.Engine.Objects;

/// <summary>The host's scenes, for the parts that reach them through a component's host.</summary>
public static class ScenesHost
{
    extension(HostContext host)
    {
        /// <summary>Scene registry and the loaded scene.</summary>
        public SceneManager Scenes => host.Subsystem<SceneManager>();
    }
}
