namespace Ringside.Engine.Animation;

/// <summary>
/// The shared data of a state machine: parameters with defaults, states, transitions and the default
/// state. Many animators may use one controller; each keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly Dictionary<string, AnimatorState> _stateByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];

    /// <summary>Creates an empty controller.</summary>
    private static int structureVersion;

    public AnimatorController(string name = "Controller") => Name = name;

    /// <summary>Goes up at every change to any controller's parameters, states or transitions.</summary>
    internal static int StructureVersion => Volatile.Read(ref structureVersion);

    /// <summary>Notes a change that can alter which transition an animator takes.</summary>
    internal static void StructureChanged() => Interlocked.Increment(ref structureVersion);

    /// <summary>The controller's name.</summary>
    public string Name { get; }

    /// <summary>Parameters in declaration order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>States in declaration order.</summary>
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from every state, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    /// <summary>The state an animator starts in (the first state added unless set).</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Declares an integer parameter.</summary>
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    /// <summary>Declares a boolean parameter.</summary>
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a float parameter.</summary>
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>Declares a trigger parameter.</summary>
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Declares a parameter; a second declaration of a name is refused.</summary>
    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        if (_parameterIndex.ContainsKey(name))
        {
            throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'.");
        }

        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        StructureChanged();
        return this;
    }

    /// <summary>Adds a state; the first one becomes the default state.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (_stateByName.ContainsKey(name))
        {
            throw new InvalidOperationException($"Controller '{Name}' already has a state '{name}'.");
        }

        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        _stateByName[name] = state;
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition from <paramref name="source"/> to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState source, AnimatorState destination) => source.AddTransition(destination);

    /// <summary>Adds a transition tried from whatever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(null, destination);
        _anyStateTransitions.Add(transition);
        StructureChanged();
        return transition;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => _stateByName.GetValueOrDefault(name);

    /// <summary>The index of parameter <paramref name="name"/>, or -1.</summary>
    public int IndexOfParameter(string name) => _parameterIndex.TryGetValue(name, out int index) ? index : -1;
}
