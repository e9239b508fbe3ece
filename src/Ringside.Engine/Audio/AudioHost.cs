using Ringside.Engine.Runtime;

namespace Ringside.Engine.Audio;

/// <summary>The host's audio system, for the parts that reach it through a component's host.</summary>
public static class AudioHost
{
    extension(HostContext host)
    {
        /// <summary>Audio sources and master volume.</summary>
        public AudioSystem Audio => host.Subsystem<AudioSystem>();
    }
}
