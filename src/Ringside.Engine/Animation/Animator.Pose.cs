using System.Numerics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Animation;

// Joints, pose sampling, cross-fade blending and event delivery.
public sealed partial class Animator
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

    private void EnsureBound()
    {
        if (_bound || _controller is null || SceneObject is null)
        {
            return;
        }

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

    private void ApplyPose()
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

        float time = ClipTime(clip, _stateTime);
        float weight = _fadeDuration > 0f ? _fadeElapsed / _fadeDuration : 1f;
        if (weight < 1f)
        {
            SampleFadeSource();
        }

        var tracks = clip.Tracks;
        for (int t = 0; t < tracks.Count; t++)
        {
            int index = indices[t];
            if (_joints[index] is { } joint)
            {
                ApplyTrack(tracks[t], joint, index, time, weight);
            }
        }
    }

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
        if (_fadeFromState?.Clip is not { } clip || !_clipJoints.TryGetValue(clip, out var indices) || indices.Length != clip.Tracks.Count)
        {
            return;
        }

        float time = ClipTime(clip, _fadeFromTime);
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
