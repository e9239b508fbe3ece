using Ringside.Engine.Runtime;

namespace Ringside.Engine.UI;

/// <summary>The host's input routing as the widgets see it.</summary>
public static class WidgetInputHost
{
    extension(HostContext host)
    {
        /// <summary>The pointer, the pad hints and the keyboard's focus, for the widgets.</summary>
        internal IWidgetInput WidgetInput => host.Subsystem<IWidgetInput>();
    }
}
