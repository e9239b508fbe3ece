using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Animation;

/// <summary>
/// A keyframed pose of named joints over time, authored in code:
/// <c>new AnimationClip("Jab", 0.4f).Key("ArmR", 0.1f, rot: new Vector3(-80, 0, 0)).Event(0.1f, "Hit")</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<JointTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    /// <summary>Creates an empty clip; keys later than <paramref name="length"/> lengthen it.</summary>
    public AnimationClip(string name, float length = 0f, bool loop = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Seconds the clip lasts.</summary>
    public float Length { get; set; }

    /// <summary>True when the clip repeats.</summary>
    public bool Loop { get; set; }

    /// <summary>One track per joint, in the order joints were first keyed.</summary>
    public IReadOnlyList<JointTrack> Tracks => _tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>
    /// Keys <paramref name="joint"/> (an empty name is the animated object itself) at <paramref name="time"/>: rotation as Euler degrees (<paramref name="rot"/>)
    /// or a quaternion (<paramref name="quat"/>), and optionally local position and scale.
    /// </summary>
    public AnimationClip Key(string joint, float time, Vector3? rot = null, Quaternion? quat = null, Vector3? pos = null, Vector3? scale = null)
    {
        var track = GetOrAddTrack(joint);
        if (quat is { } q)
        {
            track.AddRotation(time, q);
        }
        else if (rot is { } euler)
        {
            track.AddRotation(time, EulerAngles.ToQuaternion(euler));
        }

        if (pos is { } p)
        {
            track.AddPosition(time, p);
        }

        if (scale is { } s)
        {
            track.AddScale(time, s);
        }

        Length = Math.Max(Length, time);
        return this;
    }

    /// <summary>Adds an event named <paramref name="name"/> at <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string name, bool fireIfInterrupted = false) =>
        Event(new AnimationEvent(time, name) { FireIfInterrupted = fireIfInterrupted });

    /// <summary>Adds an event (with arguments).</summary>
    public AnimationClip Event(AnimationEvent animationEvent)
    {
        int i = 0;
        while (i < _events.Count && _events[i].Time <= animationEvent.Time)
        {
            i++;
        }

        _events.Insert(i, animationEvent);
        Length = Math.Max(Length, animationEvent.Time);
        return this;
    }

    /// <summary>The track of <paramref name="joint"/>, or null.</summary>
    public JointTrack? FindTrack(string joint)
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i].JointName == joint)
            {
                return _tracks[i];
            }
        }

        return null;
    }

    private JointTrack GetOrAddTrack(string joint)
    {
        var track = FindTrack(joint);
        if (track is null)
        {
            track = new JointTrack(joint);
            _tracks.Add(track);
        }

        return track;
    }
}
