using Ringside.Engine.Diagnostics;

namespace Ringside.Engine.Animation;

// State machine: current state and its time, transitions, behaviours and clip events.
public sealed partial class Animator
{
    private AnimatorState? _currentState;
    private float _stateTime;
    private int _stateChanges;
    private AnimationEvent? _firingEvent;
    private bool _leavingState;

    // A state none of whose transitions could be taken: until a parameter or any controller changes, or
    // the state's time reaches the next exit time, the answer stays no and need not be worked out again.
    private AnimatorState? _settledState;
    private int _settledValues;
    private int _settledStructure;
    private float _settledUntil;
    private int _valuesVersion;

    /// <summary>Name of the state playing, or an empty string before the controller starts.</summary>
    public string CurrentStateName
    {
        get
        {
            EnsureInitialized();
            return _currentState?.Name ?? string.Empty;
        }
    }

    /// <summary>
    /// Time in the current state in passes of its clip (0.5 = half way; it goes past 1 as the state keeps
    /// playing). A state without a clip, or with an empty one, counts as one full pass.
    /// </summary>
    public float NormalizedTime => ClipLength(_currentState) > 0f ? _stateTime / ClipLength(_currentState) : 1f;

    /// <summary>The event being delivered right now (arguments included), or null outside a delivery.</summary>
    public AnimationEvent? FiringEvent => _firingEvent;

    /// <summary>What the animator is playing now.</summary>
    public AnimatorStateInfo CurrentStateInfo => InfoOf(_currentState, NormalizedTime);

    /// <summary>True when the state playing is <paramref name="stateName"/>.</summary>
    public bool IsInState(string stateName) => CurrentStateName == stateName;

    /// <summary>Switches to <paramref name="stateName"/> at once, from its start.</summary>
    public void Play(string stateName) => CrossFade(stateName, 0f);

    /// <summary>Switches to <paramref name="stateName"/>, blending from the current pose over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        if (!EnsureInitialized())
        {
            Log.Warn($"Animator on '{SceneObject?.Name}' has no controller; cannot play '{stateName}'.");
            return;
        }

        var state = _controller!.FindState(stateName);
        if (state is null)
        {
            Log.Warn($"Animator on '{SceneObject?.Name}': state '{stateName}' does not exist in '{_controller.Name}'.");
            return;
        }

        ChangeState(state, duration);
    }

    private static float ClipLength(AnimatorState? state) => state?.Clip?.Length ?? 0f;

    private static AnimatorStateInfo InfoOf(AnimatorState? state, float normalizedTime) =>
        state is null
            ? default
            : new AnimatorStateInfo(state.Name, normalizedTime, ClipLength(state), state.Speed, state.Clip?.Loop ?? false);

    private void AdvanceCurrentState(float dt)
    {
        var state = _currentState!;
        float previous = _stateTime;
        _stateTime += dt * Math.Max(0f, state.Speed);
        if (state.Clip is { } clip && clip.Events.Count > 0)
        {
            FireEventsBetween(clip, previous, _stateTime);
        }
    }

    private bool TryTakeTransition()
    {
        if (_settledState == _currentState && _settledValues == _valuesVersion
            && _settledStructure == AnimatorController.StructureVersion && NormalizedTime < _settledUntil)
        {
            return false;
        }

        int structure = AnimatorController.StructureVersion;
        if (TryTakeAnyTransition())
        {
            _settledState = null;
            return true;
        }

        float until = float.PositiveInfinity;
        bool settles = SettlesUntil(_controller!.AnyStateTransitions, ref until) && SettlesUntil(_currentState!.Transitions, ref until);
        _settledState = settles ? _currentState : null;
        _settledValues = _valuesVersion;
        _settledStructure = structure;
        _settledUntil = until;
        return false;
    }

    // Lowers until to the earliest exit time not reached yet. An exit time below 1 in a looping state comes
    // round again every pass, so such a state never settles.
    private bool SettlesUntil(IReadOnlyList<AnimatorTransition> transitions, ref float until)
    {
        bool loops = _currentState!.Clip?.Loop ?? false;
        float normalized = NormalizedTime;
        for (int i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.HasExitTime)
            {
                continue;
            }

            if (loops && transition.ExitTime < 1f)
            {
                return false;
            }

            if (normalized < transition.ExitTime)
            {
                until = Math.Min(until, transition.ExitTime);
            }
        }

        return true;
    }

    private bool TryTakeAnyTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if ((transition.Destination != _currentState || transition.CanTransitionToSelf) && CanTake(transition))
            {
                Take(transition);
                return true;
            }
        }

        var own = _currentState!.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (CanTake(own[i]))
            {
                Take(own[i]);
                return true;
            }
        }

        return false;
    }

    private bool CanTake(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        if (!transition.HasExitTime && conditions.Count == 0)
        {
            return false;
        }

        if (transition.HasExitTime && !ExitTimeReached(transition.ExitTime))
        {
            return false;
        }

        for (int i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            int index = transition.ParameterIndex(i, _controller!);
            if (index < 0 || !condition.IsMet(_values[index]))
            {
                return false;
            }
        }

        return true;
    }

    private bool ExitTimeReached(float exitTime)
    {
        float normalized = NormalizedTime;
        bool loops = _currentState!.Clip?.Loop ?? false;
        if (!loops || exitTime >= 1f)
        {
            return normalized >= exitTime;
        }

        // A looping state offers an exit time below 1 once per pass.
        return normalized - MathF.Floor(normalized) >= exitTime;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        var controller = _controller!;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = transition.ParameterIndex(i, controller);
            if (index >= 0 && controller.Parameters[index].Type == AnimatorParameterType.Trigger)
            {
                _values[index] = 0f;
                _valuesVersion++;
            }
        }

        ChangeState(transition.Destination, transition.Duration);
    }

    private void ChangeState(AnimatorState next, float fadeDuration)
    {
        if (_currentState is { } leaving)
        {
            int changes = _stateChanges;
            if (!_leavingState)
            {
                _leavingState = true;
                FireInterruptedEvents(leaving);
                _leavingState = false;
            }

            if (_stateChanges != changes)
            {
                // A receiver of an interrupted event already changed state; that change stands.
                return;
            }

            CallStateExit(leaving);
        }

        EnterState(next, fadeDuration);
    }

    private void EnterState(AnimatorState state, float fadeDuration)
    {
        _stateChanges++;
        BeginFade(fadeDuration);
        _currentState = state;
        _stateTime = 0f;
        var behaviours = state.Behaviours;
        var info = InfoOf(state, 0f);
        for (int i = 0; i < behaviours.Count && _currentState == state; i++)
        {
            behaviours[i].OnStateEnter(this, info);
        }
    }

    private void CallStateExit(AnimatorState state)
    {
        var behaviours = state.Behaviours;
        var info = InfoOf(state, NormalizedTime);
        for (int i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].OnStateExit(this, info);
        }
    }

    private void CallStateUpdate()
    {
        var state = _currentState!;
        var behaviours = state.Behaviours;
        if (behaviours.Count == 0)
        {
            return;
        }

        var info = InfoOf(state, NormalizedTime);
        for (int i = 0; i < behaviours.Count && _currentState == state; i++)
        {
            behaviours[i].OnStateUpdate(this, info);
        }
    }

    /// <summary>Fires the events in [from, to) of state time, pass by pass for a looping clip.</summary>
    private void FireEventsBetween(AnimationClip clip, float from, float to)
    {
        int changes = _stateChanges;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            FireEventsInPass(clip, from, to, changes);
            return;
        }

        float passStart = MathF.Floor(from / length) * length;
        while (passStart < to && _stateChanges == changes)
        {
            FireEventsInPass(clip, Math.Max(from - passStart, 0f), Math.Min(to - passStart, length), changes);
            passStart += length;
        }
    }

    private void FireEventsInPass(AnimationClip clip, float from, float to, int changes)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count && _stateChanges == changes; i++)
        {
            float t = events[i].Time;
            if (t >= from && t < to)
            {
                Deliver(events[i]);
            }
        }
    }

    /// <summary>Delivers the flagged events the current pass has not reached yet.</summary>
    private void FireInterruptedEvents(AnimatorState leaving)
    {
        if (leaving.Clip is not { } clip || clip.Events.Count == 0)
        {
            return;
        }

        float length = clip.Length;
        float passTime = clip.Loop && length > 0f ? _stateTime - (MathF.Floor(_stateTime / length) * length) : _stateTime;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].FireIfInterrupted && events[i].Time >= passTime)
            {
                Deliver(events[i]);
            }
        }
    }
}
