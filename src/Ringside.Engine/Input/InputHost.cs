using Ringside.Engine.Runtime;

namespace Ringside.Engine.Input;

/// <summary>The host's input queue and routing, for the parts that reach them through a component's host.</summary>
public static class InputHost
{
    extension(HostContext host)
    {
        /// <summary>Input queue and routing.</summary>
        public InputRouter Input => host.Subsystem<InputRouter>();
    }
}
