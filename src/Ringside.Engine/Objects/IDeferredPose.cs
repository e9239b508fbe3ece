namespace Ringside.Engine.Objects;

/// <summary>
/// Something that poses transforms (an animator) and may leave a computed pose to be written when one of
/// them is next looked at or changed, so frames nobody looks at cost no pose.
/// </summary>
internal interface IDeferredPose
{
    /// <summary>True while a pose is waiting to be written.</summary>
    bool PoseDue { get; }

    /// <summary>Writes the waiting pose now.</summary>
    void ApplyDuePose();
}
