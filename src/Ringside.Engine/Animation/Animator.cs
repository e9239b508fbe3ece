using Ringside.Engine.Diagnostics;
using Ringside.Engine.Objects;

namespace Ringside.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the joints under this object. Each Update it advances the
/// current state, fires its clip events, follows the first transition whose conditions hold and poses the
/// joints (blending during a cross-fade). Disabled, it does nothing and the pose stays as it is.
/// Parameter values and the current state live here, so one controller can drive many animators.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? _controller;
    private const int ReceiverReserve = 8;

    private float[] _values = [];
    private bool _initialized;
    private HashSet<string> _warnedParameters = new(StringComparer.Ordinal);

    /// <summary>The state machine played; setting it restarts in its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            ApplyDuePose();
            _controller = value;
            _initialized = false;
            _currentState = null;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance on real time instead of game time (keeps playing while the game is slowed or paused).</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Raised for every clip event, after the receivers on this object were told.</summary>
    public event Action<AnimationEvent>? EventFired;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) => SetValue(name, value);

    /// <summary>The value of an integer parameter (0 when unknown).</summary>
    public int GetInteger(string name) => (int)GetValue(name);

    /// <summary>Sets a boolean parameter.</summary>
    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);

    /// <summary>The value of a boolean parameter (false when unknown).</summary>
    public bool GetBool(string name) => GetValue(name) != 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => SetValue(name, value);

    /// <summary>The value of a float parameter (0 when unknown).</summary>
    public float GetFloat(string name) => GetValue(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) => SetValue(name, 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => SetValue(name, 0f);

    /// <summary>True while trigger <paramref name="name"/> is set.</summary>
    public bool IsTriggerSet(string name) => GetValue(name) != 0f;

    /// <summary>Finds the joints again (after the hierarchy under this object changed).</summary>
    public void Rebind()
    {
        ApplyDuePose();
        _bound = false;
        EnsureBound();
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        EnsureInitialized();
        // The event receivers' list takes its size now (a copy's too), not at the first event's delivery; with room
        // for receivers added after the animator (a fighter's body gets its animator before its fighter).
        SceneObject.GetComponents(_receivers);
        _receivers.Capacity = Math.Max(_receivers.Capacity, ReceiverReserve);
        _receivers.Clear();
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        if (!EnsureInitialized() || _currentState is null)
        {
            return;
        }

        float dt = (UseRealTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime) * Math.Max(0f, Speed);
        AdvanceCurrentState(dt);
        if (_currentState is not null && !TryTakeTransition())
        {
            CallStateUpdate();
        }

        AdvanceFade(dt);
        SchedulePose();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => ApplyDuePose();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => ReleaseJoints();

    /// <inheritdoc/>
    protected internal override void OnCopied(Component original)
    {
        _values = (float[])_values.Clone();
        _bound = false;
        _poseDue = false;
        _posesAtOnce = false;
        _settledState = null;
        _clipJoints = [];
        _jointIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        _joints = [];
        _receivers = [];
        _warnedParameters = new HashSet<string>(StringComparer.Ordinal);
        EventFired = null;
    }

    private bool EnsureInitialized()
    {
        if (_initialized)
        {
            return true;
        }

        if (_controller is null)
        {
            return false;
        }

        _initialized = true;
        ResetParameters();
        _bound = false;
        var start = _controller.DefaultState;
        if (start is not null)
        {
            EnterState(start, 0f);
        }

        return true;
    }

    private void ResetParameters()
    {
        var parameters = _controller!.Parameters;
        if (_values.Length != parameters.Count)
        {
            _values = new float[parameters.Count];
        }

        for (int i = 0; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        _valuesVersion++;
    }

    private void SetValue(string name, float value)
    {
        int index = ParameterIndex(name);
        if (index >= 0 && BitConverter.SingleToInt32Bits(_values[index]) != BitConverter.SingleToInt32Bits(value))
        {
            _values[index] = value;
            _valuesVersion++;
        }
    }

    private float GetValue(string name)
    {
        int index = ParameterIndex(name);
        return index >= 0 ? _values[index] : 0f;
    }

    private int ParameterIndex(string name)
    {
        if (_controller is null)
        {
            return -1;
        }

        if (!_initialized && SceneObject is not null)
        {
            EnsureInitialized();
        }

        if (_values.Length != _controller.Parameters.Count)
        {
            GrowValues();
        }

        int index = _controller.IndexOfParameter(name);
        if (index < 0 && _warnedParameters.Add(name))
        {
            Log.Warn($"Animator on '{SceneObject?.Name}': parameter '{name}' does not exist in '{_controller.Name}'.");
        }

        return index;
    }

    private void GrowValues()
    {
        // A parameter was declared after this animator started: keep the old values, default the new ones.
        var parameters = _controller!.Parameters;
        int old = _values.Length;
        Array.Resize(ref _values, parameters.Count);
        for (int i = old; i < parameters.Count; i++)
        {
            _values[i] = parameters[i].DefaultValue;
        }

        _valuesVersion++;
    }
}
