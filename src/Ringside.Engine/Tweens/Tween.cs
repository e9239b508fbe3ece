using Ringside.Engine.Objects;

namespace Ringside.Engine.Tweens;

/// <summary>
/// Handle of a running tween, delayed call or sequence. Made by <see cref="TweenRunner"/>, configured with the
/// fluent settings in <see cref="TweenSettings"/>. A tween waits its delay, reads its start value, plays its
/// loops, calls OnComplete and then dies; a dead handle stays readable but does nothing, until a new tween
/// of the same target and property reuses the object (helpers such as <c>FillTo</c> do), which makes the
/// handle that new tween.
/// Callback order within a frame: OnStart, OnUpdate, OnStepComplete, OnComplete, OnKill.
/// </summary>
public abstract class Tween
{
    private double _time;
    private double _position;
    private bool _paused;

    private protected Tween(TweenRunner runner, float duration, Ease ease)
    {
        Runner = runner;
        BaseDuration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
    }

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public virtual float Duration => BaseDuration;

    /// <summary>Seconds played after the delay, over every loop so far.</summary>
    public float Elapsed => (float)_position;

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>What happens at the end of each loop.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>The ease curve of each loop.</summary>
    public Ease Ease { get; internal set; }

    /// <summary>True when the tween runs on real time, so a time scale of 0 does not stop it.</summary>
    public bool IsRealTime { get; internal set; }

    /// <summary>The object the tween animates; a destroyed scene object or component kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free key to kill or complete tweens by.</summary>
    public object? Id { get; internal set; }

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the delay has passed and the start value was read.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True after the last loop has finished.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True while the tween is alive and neither paused nor finished.</summary>
    public bool IsPlaying => IsActive && !IsComplete && !Root._paused;

    /// <summary>The sequence this tween was added to, or null for a tween the runner plays itself.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Seconds of every loop together, delay excluded; infinity for endless loops.</summary>
    public float TotalDuration
    {
        get
        {
            float duration = Duration;
            if (duration <= 0f)
            {
                return 0f;
            }

            return Loops < 0 ? float.PositiveInfinity : duration * Loops;
        }
    }

    internal TweenRunner Runner { get; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    /// <summary>Bumped each time the runner recycles this object, so handles to an older use can tell.</summary>
    internal int Version { get; set; }

    /// <summary>The chain this tween is a step of (0 until <see cref="TweenChaining.Then(Tween)"/> asks for one).</summary>
    internal int ChainId { get; set; }

    /// <summary>Where the runner's table of reusable tweens holds this tween, when it does.</summary>
    internal TweenKey? Key { get; set; }

    /// <summary>True while the runner's list holds this tween.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The runner update during which the tween was (re)started; it first moves on the next one.</summary>
    internal int StartedOnUpdate { get; set; } = -1;

    /// <summary>True while the tween is being moved or completed: its own callbacks cannot have the object back for a new use.</summary>
    internal bool IsBusy { get; private set; }

    /// <summary>True for the runner's pooled delayed calls, which go back to the pool once dead.</summary>
    internal bool IsPooled { get; init; }

    private protected float BaseDuration { get; private set; }

    private protected int LoopIndex { get; private set; }

    /// <summary>True on the loops a yoyo plays backwards.</summary>
    private protected bool IsBackwardLoop => LoopType == LoopType.Yoyo && (LoopIndex & 1) == 1;

    private Tween Root
    {
        get
        {
            Tween t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    private bool IsEndless => Loops < 0 && Duration > 0f;

    /// <summary>Stops the tween (or the outermost sequence holding it) where it is.</summary>
    public void Pause() => Root._paused = true;

    /// <summary>Resumes a paused tween (or the outermost sequence holding it).</summary>
    public void Play() => Root._paused = false;

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
        {
            Complete();
            return;
        }

        KillNow();
    }

    /// <summary>
    /// Jumps to the end (of the current loop, for endless loops), firing the callbacks on the way, and
    /// kills the tween. Starts it first if its delay has not passed yet.
    /// </summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        if (IsEndless)
        {
            // The current loop becomes the last one, so completing stops at its end.
            Loops = LoopIndex + 1;
        }

        bool wasBusy = IsBusy;
        IsBusy = true;
        try
        {
            SeekTime(Delay + (double)TotalDuration);
            if (IsActive && !IsComplete)
            {
                Finish();
            }

            KillNow();
        }
        finally
        {
            IsBusy = wasBusy;
        }
    }

    /// <summary>Puts a dead (or replaced) tween back to a fresh, unplayed state, so the runner can reuse the object.</summary>
    private protected void Restart(float duration, Ease ease)
    {
        if (IsActive)
        {
            KillNow();
        }

        _time = 0d;
        _position = 0d;
        _paused = false;
        BaseDuration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsRealTime = false;
        Target = null;
        Id = null;
        CompletedLoops = 0;
        LoopIndex = 0;
        IsStarted = false;
        IsComplete = false;
        Parent = null;
        ChainId = 0;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        IsActive = true;
        OnRestarted();
    }

    /// <summary>Lets a subclass forget what its last use held.</summary>
    private protected virtual void OnRestarted()
    {
    }

    /// <summary>Moves a tween the runner plays by one frame.</summary>
    internal void Advance(float deltaTime)
    {
        IsBusy = true;
        try
        {
            _time += deltaTime;
            SeekTime(_time);
        }
        finally
        {
            IsBusy = false;
        }
    }

    /// <summary>Moves the tween to <paramref name="time"/> seconds after it was first played, delay included.</summary>
    internal void SeekTime(double time)
    {
        if (!IsActive)
        {
            return;
        }

        _time = time;
        double played = time - Delay;
        if (played < 0d)
        {
            if (IsStarted)
            {
                if (_position > 0d)
                {
                    SeekBackward(0d);
                }

                OnRewound();
            }

            return;
        }

        if (!IsStarted)
        {
            Begin();
            if (!IsActive)
            {
                return;
            }
        }

        double target = IsEndless ? played : Math.Min(played, TotalDuration);
        if (target < _position)
        {
            SeekBackward(target);
        }
        else if (!IsComplete)
        {
            SeekForward(target);
        }
    }

    /// <summary>Kills the tween at once, without completing it.</summary>
    internal void KillNow()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        OnKilled();
        KillCallback?.Invoke();
    }

    /// <summary>True when the target is a destroyed scene object, component, or transform of a destroyed object.</summary>
    internal bool IsTargetDestroyed() => Target switch
    {
        SceneObject sceneObject => sceneObject.IsDestroyed,
        Component component => component.IsDestroyed,
        Transform transform => transform.SceneObject.IsDestroyed,
        _ => false,
    };

    /// <summary>True when <paramref name="key"/> is this tween's target or id, or the object that owns its target.</summary>
    internal bool Matches(object key)
    {
        if (ReferenceEquals(Target, key) || (Id is not null && Id.Equals(key)))
        {
            return true;
        }

        return key is SceneObject owner && Target switch
        {
            Component component => component.SceneObject == owner,
            Transform transform => transform.SceneObject == owner,
            _ => false,
        };
    }

    /// <summary>Reads start values; called once, when the delay has passed.</summary>
    private protected virtual void OnBegin()
    {
    }

    /// <summary>Applies the state at <paramref name="loopTime"/> seconds into the current loop.</summary>
    private protected abstract void Render(double loopTime);

    /// <summary>Called when a loop has played to its end, before OnStepComplete.</summary>
    private protected virtual void OnLoopEnded()
    {
    }

    /// <summary>Called when a new loop begins after the previous one ended.</summary>
    private protected virtual void OnLoopBegun()
    {
    }

    /// <summary>Called when a parent moves the tween back to before its start.</summary>
    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    private void Begin()
    {
        IsStarted = true;
        OnBegin();
        StartCallback?.Invoke();
    }

    private void SeekForward(double target)
    {
        double duration = Duration;
        while (duration > 0d && (Loops < 0 || LoopIndex < Loops - 1) && target >= (LoopIndex + 1) * duration)
        {
            Render(duration);
            EndLoop();
            if (!IsActive)
            {
                return;
            }

            LoopIndex++;
            OnLoopBegun();
        }

        _position = target;
        Render(duration > 0d ? target - (LoopIndex * duration) : 0d);
        UpdateCallback?.Invoke();
        if (IsActive && !IsEndless && target >= TotalDuration)
        {
            Finish();
        }
    }

    private void SeekBackward(double target)
    {
        IsComplete = false;
        _position = target;
        double duration = Duration;
        int loop = duration > 0d ? (int)Math.Floor(target / duration) : 0;
        if (Loops > 0)
        {
            loop = Math.Min(loop, Loops - 1);
        }

        LoopIndex = loop;
        CompletedLoops = loop;
        Render(duration > 0d ? target - (loop * duration) : 0d);
    }

    private void EndLoop()
    {
        CompletedLoops++;
        OnLoopEnded();
        StepCompleteCallback?.Invoke();
    }

    private void Finish()
    {
        IsComplete = true;
        EndLoop();
        CompleteCallback?.Invoke();
        if (Parent is null)
        {
            KillNow();
        }
    }
}
