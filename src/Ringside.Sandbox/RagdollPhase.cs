namespace Ringside.Sandbox;

/// <summary>Where a <see cref="Ragdoll"/> is in its fall.</summary>
internal enum RagdollPhase
{
    Standing,
    Falling,
    Rising,
}
