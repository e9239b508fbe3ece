namespace Ringside.Game.Meta.Sounds;

/// <summary>An echo on a music stem, as <see cref="Ringside.Engine.Audio.Synth.Echo"/> takes it.</summary>
internal readonly record struct MusicEcho(float DelaySeconds, float Feedback, float Mix);
