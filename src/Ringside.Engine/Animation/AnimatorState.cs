namespace Ringside.Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, its behaviours and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<StateBehaviour> _behaviours = [];

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>The clip the state plays, or null for an empty state (holds the pose).</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed of the clip (1 is authored speed; negative is treated as 0).</summary>
    public float Speed { get; set; }

    /// <summary>Transitions out of this state, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Behaviours told when the state is entered, updated and left.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(this, destination);
        _transitions.Add(transition);
        AnimatorController.StructureChanged();
        return transition;
    }

    /// <summary>Attaches a behaviour; returns the state for chaining.</summary>
    public AnimatorState AddBehaviour(StateBehaviour behaviour)
    {
        _behaviours.Add(behaviour);
        return this;
    }

    /// <summary>The first attached behaviour of type <typeparamref name="T"/>, or null.</summary>
    public T? GetBehaviour<T>()
        where T : StateBehaviour
    {
        for (int i = 0; i < _behaviours.Count; i++)
        {
            if (_behaviours[i] is T match)
            {
                return match;
            }
        }

        return null;
    }
}
