using Ringside.Engine.Objects;

namespace Ringside.Engine.Animation;

/// <summary>
/// Plays one clip on this object and the joints under it, without a state machine: a button's press, a
/// bar's pulse. Joints are found by name once (an empty name is this object). Clip events go to the
/// <see cref="IAnimationEventReceiver"/> components on this object and to <see cref="EventFired"/>.
/// A clip that does not loop stops on its last pose.
/// </summary>
public sealed class ClipAnimation : Component
{
    private readonly List<IAnimationEventReceiver> _receivers = [];
    private Transform?[] _joints = [];
    private AnimationClip? _boundClip;
    private float _time;

    /// <summary>The clip played.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Start playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Playback speed (negative is treated as 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on real time instead of game time.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played in the current pass.</summary>
    public float Time => _time;

    /// <summary>Raised for every clip event, after the receivers on this object were told.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Plays <see cref="Clip"/> from its start and shows its first pose.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        IsPlaying = true;
        _time = 0f;
        if (SceneObject is not null)
        {
            ApplyPose(Clip, 0f);
        }
    }

    /// <summary>Plays <paramref name="clip"/> from its start.</summary>
    public void Play(AnimationClip clip)
    {
        Clip = clip;
        Play();
    }

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Finds the joints again (after the hierarchy under this object changed).</summary>
    public void Rebind() => _boundClip = null;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!IsPlaying || Clip is not { } clip)
        {
            return;
        }

        float dt = (UseRealTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Math.Max(0f, Speed);
        Advance(clip, dt);
        if (IsPlaying && Clip == clip)
        {
            ApplyPose(clip, _time);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        _joints = [];
        _boundClip = null;
        EventFired = null;
    }

    private void Advance(AnimationClip clip, float dt)
    {
        float length = clip.Length;
        float end = _time + dt;
        if (clip.Loop && length > 0f)
        {
            // Wrap pass by pass so each pass delivers its events once.
            while (end >= length && IsPlaying && Clip == clip)
            {
                FireEvents(clip, _time, length, includeEnd: false);
                end -= length;
                _time = 0f;
            }

            FireEvents(clip, _time, end, includeEnd: false);
            _time = end;
            return;
        }

        if (end >= length)
        {
            FireEvents(clip, _time, length, includeEnd: true);
            _time = length;
            ApplyPose(clip, length);
            IsPlaying = false;
            return;
        }

        FireEvents(clip, _time, end, includeEnd: false);
        _time = end;
    }

    /// <summary>Fires the events in [from, to), or [from, to] for the last frame of a one-shot clip.</summary>
    private void FireEvents(AnimationClip clip, float from, float to, bool includeEnd)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count && Clip == clip; i++)
        {
            float t = events[i].Time;
            if (t >= from && (includeEnd ? t <= to : t < to))
            {
                Deliver(events[i]);
            }
        }
    }

    private void Deliver(AnimationEvent animationEvent)
    {
        _receivers.Clear();
        SceneObject.GetComponents(_receivers);
        for (int i = 0; i < _receivers.Count; i++)
        {
            _receivers[i].OnAnimationEvent(animationEvent);
        }

        EventFired?.Invoke(animationEvent);
    }

    private void ApplyPose(AnimationClip clip, float time)
    {
        var tracks = clip.Tracks;
        if (_boundClip != clip || _joints.Length != tracks.Count)
        {
            Bind(clip);
        }

        for (int i = 0; i < tracks.Count; i++)
        {
            if (_joints[i] is not { } joint)
            {
                continue;
            }

            var track = tracks[i];
            if (track.HasRotation)
            {
                joint.LocalRotation = track.SampleRotation(time);
            }

            if (track.HasPosition)
            {
                joint.LocalPosition = track.SamplePosition(time);
            }

            if (track.HasScale)
            {
                joint.LocalScale = track.SampleScale(time);
            }
        }
    }

    private void Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        _joints = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            string name = tracks[i].JointName;
            _joints[i] = name.Length == 0 || name == SceneObject.Name ? Transform : Transform.FindDeep(name);
        }

        _boundClip = clip;
    }
}
