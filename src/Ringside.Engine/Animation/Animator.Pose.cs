using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Animation;

// Joints, pose sampling, cross-fade blending and event delivery.
public sealed partial class Animator : IDeferredPose
{
    private Dictionary<AnimationClip, int[]> _clipJoints = [];
    private Dictionary<string, int> _jointIndex = new(StringComparer.Ordinal);
    private List<Transform?> _joints = [];
    private List<IAnimationEventReceiver> _receivers = [];
    private Quaternion[] _fromRotation = [];
    private Vector3[] _fromPosition = [];
    private Vector3[] _fromScale = [];
    private Quaternion[] _blendRotation = [];
    private Vector3[] _blendPosition = [];
    private Vector3[] _blendScale = [];
    private AnimatorState? _fadeFromState;
    private float _fadeFromTime;
    private bool _bound;
    private float _fadeDuration;
    private float _fadeElapsed;

    // The pose worked out at the end of the last Update, written when a joint is next looked at or changed
    // (or before anything it was worked out from changes). The inputs are kept, not the joint values.
    private bool _poseDue;
    private bool _posesAtOnce;
    private AnimationClip? _dueClip;
    private int[] _dueIndices = [];
    private float _dueTime;
    private float _dueWeight;
    private AnimationClip? _dueFadeClip;
    private float _dueFadeTime;

    /// <summary>Writes each pose at the end of its Update instead of when a joint is next looked at.</summary>
    internal bool PosesAtOnce
    {
        get => _posesAtOnce;
        set
        {
            ApplyDuePose();
            _posesAtOnce = value;
        }
    }

    /// <summary>True during a cross-fade.</summary>
    public bool IsInTransition => _fadeElapsed < _fadeDuration;

    /// <summary>Number of joints found under this object for the controller's clips.</summary>
    public int BoundJointCount
    {
        get
        {
            EnsureBound();
            int count = 0;
            for (int i = 0; i < _joints.Count; i++)
            {
                if (_joints[i] is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <inheritdoc/>
    bool IDeferredPose.PoseDue => _poseDue;

    /// <inheritdoc/>
    void IDeferredPose.ApplyDuePose() => ApplyDuePose();

    private void EnsureBound()
    {
        if (_bound || _controller is null || SceneObject is null)
        {
            return;
        }

        ApplyDuePose();
        ReleaseJoints();
        _bound = true;
        _clipJoints.Clear();
        _jointIndex.Clear();
        _joints.Clear();
        var states = _controller.States;
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].Clip is { } clip)
            {
                BindClip(clip);
            }
        }

        ClaimJoints();
        _fromRotation = new Quaternion[_joints.Count];
        _fromPosition = new Vector3[_joints.Count];
        _fromScale = new Vector3[_joints.Count];
        _blendRotation = new Quaternion[_joints.Count];
        _blendPosition = new Vector3[_joints.Count];
        _blendScale = new Vector3[_joints.Count];
        _fadeFromState = null;
    }

    private int[] BindClip(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        var indices = new int[tracks.Count];
        for (int t = 0; t < tracks.Count; t++)
        {
            string name = tracks[t].JointName;
            if (!_jointIndex.TryGetValue(name, out int index))
            {
                index = _joints.Count;
                _jointIndex[name] = index;
                _joints.Add(FindJoint(name));
            }

            indices[t] = index;
        }

        _clipJoints[clip] = indices;
        return indices;
    }

    private Transform? FindJoint(string name) => name.Length == 0 || SceneObject.Name == name ? Transform : Transform.FindDeep(name);

    /// <summary>
    /// Starts a cross-fade from the state playing now, which keeps playing underneath until the fade ends.
    /// A fade that interrupts another one starts from the blended pose as it stands.
    /// </summary>
    private void BeginFade(float duration)
    {
        // The pose due was worked out from the fade being replaced here.
        ApplyDuePose();
        bool interrupting = IsInTransition;
        _fadeElapsed = 0f;
        _fadeDuration = duration;
        _fadeFromState = null;
        if (duration <= 0f)
        {
            return;
        }

        EnsureBound();
        if (!interrupting)
        {
            _fadeFromState = _currentState;
            _fadeFromTime = _stateTime;
        }

        for (int i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is { } joint)
            {
                _fromRotation[i] = joint.LocalRotation;
                _fromPosition[i] = joint.LocalPosition;
                _fromScale[i] = joint.LocalScale;
            }
        }
    }

    private void AdvanceFade(float dt)
    {
        if (_fadeElapsed < _fadeDuration)
        {
            _fadeElapsed = Math.Min(_fadeElapsed + dt, _fadeDuration);
            _fadeFromTime += dt * Math.Max(0f, _fadeFromState?.Speed ?? 0f);
        }
    }

    /// <summary>Works out the pose of this frame; it is written when first needed (at once when joints are shared).</summary>
    private void SchedulePose()
    {
        if (_currentState?.Clip is not { } clip || clip.Tracks.Count == 0)
        {
            return;
        }

        EnsureBound();
        if (!_clipJoints.TryGetValue(clip, out var indices) || indices.Length != clip.Tracks.Count)
        {
            // The clip was swapped in or keyed after binding.
            _bound = false;
            EnsureBound();
            if (!_clipJoints.TryGetValue(clip, out indices))
            {
                return;
            }
        }

        if (_poseDue && _dueClip != clip)
        {
            // Another clip poses other joints: the older pose lands on the joints this one leaves alone.
            ApplyDuePose();
        }

        _dueClip = clip;
        _dueIndices = indices;
        _dueTime = ClipTime(clip, _stateTime);
        _dueWeight = _fadeDuration > 0f ? _fadeElapsed / _fadeDuration : 1f;
        _dueFadeClip = _fadeFromState?.Clip;
        _dueFadeTime = _dueFadeClip is null ? 0f : ClipTime(_dueFadeClip, _fadeFromTime);
        if (!_poseDue)
        {
            // While a pose stays due nothing under the joints can have been worked out, so once is enough.
            _poseDue = true;
            for (int i = 0; i < _joints.Count; i++)
            {
                _joints[i]?.MarkWorldStale();
            }
        }

        if (_posesAtOnce)
        {
            ApplyDuePose();
        }
    }

    private void ApplyDuePose()
    {
        if (!_poseDue)
        {
            return;
        }

        _poseDue = false;
        var clip = _dueClip!;
        var indices = _dueIndices;
        if (_dueWeight < 1f)
        {
            SampleFadeSource();
        }

        var tracks = clip.Tracks;
        for (int t = 0; t < tracks.Count && t < indices.Length; t++)
        {
            int index = indices[t];
            if (_joints[index] is { } joint)
            {
                ApplyTrack(tracks[t], joint, index, _dueTime, _dueWeight);
            }
        }
    }

    // Every joint points back here so a look at it writes the pose due; a joint another animator poses
    // too makes both write their poses at once, as the order of their writes matters.
    private void ClaimJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is not { } joint)
            {
                continue;
            }

            if (joint.PoseSource is Animator other && other != this)
            {
                other.PoseAtOnce();
                _posesAtOnce = true;
            }
            else
            {
                joint.PoseSource = this;
            }
        }
    }

    private void ReleaseJoints()
    {
        for (int i = 0; i < _joints.Count; i++)
        {
            if (_joints[i] is { } joint && joint.PoseSource == this)
            {
                joint.PoseSource = null;
            }
        }
    }

    private void PoseAtOnce() => PosesAtOnce = true;

    private static float ClipTime(AnimationClip clip, float stateTime)
    {
        float length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        return clip.Loop ? stateTime - (MathF.Floor(stateTime / length) * length) : Math.Min(stateTime, length);
    }

    /// <summary>The pose blended from: the snapshot at the fade's start, with the old state's clip played on top.</summary>
    private void SampleFadeSource()
    {
        Array.Copy(_fromRotation, _blendRotation, _fromRotation.Length);
        Array.Copy(_fromPosition, _blendPosition, _fromPosition.Length);
        Array.Copy(_fromScale, _blendScale, _fromScale.Length);
        if (_dueFadeClip is not { } clip || !_clipJoints.TryGetValue(clip, out var indices) || indices.Length != clip.Tracks.Count)
        {
            return;
        }

        float time = _dueFadeTime;
        var tracks = clip.Tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            int index = indices[t];
            if (track.HasRotation)
            {
                _blendRotation[index] = track.SampleRotation(time);
            }

            if (track.HasPosition)
            {
                _blendPosition[index] = track.SamplePosition(time);
            }

            if (track.HasScale)
            {
                _blendScale[index] = track.SampleScale(time);
            }
        }
    }

    private void ApplyTrack(JointTrack track, Transform joint, int index, float time, float weight)
    {
        bool blending = weight < 1f;
        if (track.HasRotation)
        {
            var rotation = track.SampleRotation(time);
            joint.LocalRotation = blending ? Quaternion.Slerp(_blendRotation[index], rotation, weight) : rotation;
        }

        if (track.HasPosition)
        {
            var position = track.SamplePosition(time);
            joint.LocalPosition = blending ? Vector3.Lerp(_blendPosition[index], position, weight) : position;
        }

        if (track.HasScale)
        {
            var scale = track.SampleScale(time);
            joint.LocalScale = blending ? Vector3.Lerp(_blendScale[index], scale, weight) : scale;
        }
    }

    private void Deliver(AnimationEvent animationEvent)
    {
        var previous = _firingEvent;
        _firingEvent = animationEvent;
        try
        {
            // A delivery nested in another (a receiver changed state) must not reuse the outer list.
            var receivers = previous is null ? _receivers : [];
            receivers.Clear();
            SceneObject.GetComponents(receivers);
            for (int i = 0; i < receivers.Count; i++)
            {
                if (receivers[i] is not Component { IsDestroyed: true })
                {
                    receivers[i].OnAnimationEvent(animationEvent);
                }
            }

            EventFired?.Invoke(animationEvent);
        }
        finally
        {
            _firingEvent = previous;
        }
    }
}
