using Ringside.Engine.Objects;
using Ringside.Engine.Particles;

namespace Ringside.Game.Training;

/// <summary>The bag's damage effect: a puff of leather dust and a few sparks at the impact point.</summary>
public sealed class BagHitEffect : Component
{
    public ParticleSystem? dust;
    public ParticleSystem? sparks;
    public int dustCount = 10;
    public int sparkCount = 6;

    /// <summary>Bursts both systems once.</summary>
    public void Play()
    {
        dust?.Emit(dustCount);
        sparks?.Emit(sparkCount);
    }
}
