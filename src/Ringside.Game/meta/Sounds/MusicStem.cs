using Ringside.Engine.Audio;

namespace Ringside.Game.Meta.Sounds;

/// <summary>One pumped stem of a music loop: its bus, its level in the mix and how it ducks on the beat.</summary>
internal readonly record struct MusicStem(Sequencer Bus, float Gain, float DuckDepth, float DuckRecovery);
