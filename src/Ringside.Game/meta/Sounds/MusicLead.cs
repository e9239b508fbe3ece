using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>The lead line of a music loop: its bus, its level in the mix and, when it has one, its echo.</summary>
internal readonly record struct MusicLead(Sequencer Bus, float Gain, MusicEcho? Echo = null);
