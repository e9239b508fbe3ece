using Ringside.Engine.Objects;

namespace Ringside.Engine.Rendering;

/// <summary>A soft round shadow drawn on the ground (Y = <see cref="GroundHeight"/>) under the object.</summary>
public sealed class BlobShadow : Component
{
    /// <summary>Radius of the shadow on the ground.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Darkness at the centre, 0 to 1.</summary>
    public float Opacity { get; set; } = 0.45f;

    /// <summary>Height of the ground the shadow lies on.</summary>
    public float GroundHeight { get; set; }
}
