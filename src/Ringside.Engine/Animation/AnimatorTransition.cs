namespace Ringside.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="Destination"/>: taken when every condition holds
/// and, with an exit time, once the source has played that far. Authored fluently:
/// <c>idle.AddTransition(jab).When("attack", AnimatorConditionMode.If).Fade(0.1f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    // Each condition's parameter index in the controller last asked about, found once: parameters are only
    // ever added, so a found index stays right. An unknown name (-1) is looked up again each time.
    private readonly List<int> _parameterIndices = [];
    private AnimatorController? _indexedController;
    private bool _canTransitionToSelf;
    private float _exitTime = 1f;
    private bool _hasExitTime;

    internal AnimatorTransition(AnimatorState? source, AnimatorState destination)
    {
        Source = source;
        Destination = destination;
    }

    /// <summary>The state the transition leaves, or null for an any-state transition.</summary>
    public AnimatorState? Source { get; }

    /// <summary>The state the transition enters.</summary>
    public AnimatorState Destination { get; }

    /// <summary>Conditions that must all hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>True when the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime
    {
        get => _hasExitTime;
        set
        {
            _hasExitTime = value;
            AnimatorController.StructureChanged();
        }
    }

    /// <summary>Normalized time of the source state after which the transition may be taken.</summary>
    public float ExitTime
    {
        get => _exitTime;
        set
        {
            _exitTime = value;
            AnimatorController.StructureChanged();
        }
    }

    /// <summary>Seconds of cross-fade into the destination (0 cuts).</summary>
    public float Duration { get; set; }

    /// <summary>For any-state transitions: whether it may re-enter the state already playing.</summary>
    public bool CanTransitionToSelf
    {
        get => _canTransitionToSelf;
        set
        {
            _canTransitionToSelf = value;
            AnimatorController.StructureChanged();
        }
    }

    /// <summary>Adds a condition.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        _parameterIndices.Add(-1);
        AnimatorController.StructureChanged();
        return this;
    }

    /// <summary>Waits until the source state's normalized time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    /// <summary>Cross-fades over <paramref name="seconds"/>.</summary>
    public AnimatorTransition Fade(float seconds)
    {
        Duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Lets an any-state transition re-enter the state already playing.</summary>
    public AnimatorTransition AllowSelf(bool value = true)
    {
        CanTransitionToSelf = value;
        return this;
    }

    /// <summary>The index in <paramref name="controller"/> of the parameter condition <paramref name="condition"/> tests, or -1.</summary>
    internal int ParameterIndex(int condition, AnimatorController controller)
    {
        if (_indexedController != controller)
        {
            _indexedController = controller;
            for (int i = 0; i < _parameterIndices.Count; i++)
            {
                _parameterIndices[i] = -1;
            }
        }

        int index = _parameterIndices[condition];
        if (index < 0)
        {
            index = controller.IndexOfParameter(_conditions[condition].Parameter);
            _parameterIndices[condition] = index;
        }

        return index;
    }
}
