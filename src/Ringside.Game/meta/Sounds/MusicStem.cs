namespace Ringside.Game.Meta.Sounds;

/// <summary>One pumped stem of a music loop: its samples, its level in the mix and how it ducks on the beat.</summary>
internal readonly record struct MusicStem(float[] Samples, float Gain, float DuckDepth, float DuckRecovery);
