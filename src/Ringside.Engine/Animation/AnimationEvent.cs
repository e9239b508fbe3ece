namespace Ringside.Engine.Animation;

/// <summary>A named event at a time of a clip, delivered once per pass through the clip.</summary>
public sealed class AnimationEvent
{
    /// <summary>Creates an event at <paramref name="time"/> seconds into the clip.</summary>
    public AnimationEvent(float time, string name)
    {
        Time = time;
        Name = name;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    /// <summary>The event's name, as receivers see it.</summary>
    public string Name { get; }

    /// <summary>
    /// When set, the event still fires if its state is left before its time (at the moment of leaving),
    /// so an interrupted attack still delivers its impact.
    /// </summary>
    public bool FireIfInterrupted { get; init; }

    /// <summary>Integer argument for receivers that want one.</summary>
    public int IntParameter { get; init; }

    /// <summary>Float argument for receivers that want one.</summary>
    public float FloatParameter { get; init; }

    /// <summary>String argument for receivers that want one.</summary>
    public string StringParameter { get; init; } = string.Empty;
}
