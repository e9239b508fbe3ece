namespace Ringside.Engine.Tweens;

/// <summary>
/// Tweens, pauses and callbacks laid out on one timeline that plays, loops and eases as one tween.
/// Tweens added to a sequence are played by it (not by the runner) and must not have started yet.
/// Callbacks fire when the timeline passes them going forward; Incremental loops play like Restart.
/// The default ease of a sequence is Linear.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept sorted by start time (stable), so a forward pass touches items in time order.
    private readonly List<SequenceEntry> _entries = [];
    private double _minDuration;
    private double _lastStart;
    private double _previousTime = -1d;

    internal Sequence(TweenRunner runner)
        : base(runner, 0f, Ease.Linear)
    {
    }

    /// <summary>Seconds of one pass: up to the end of the last item or interval.</summary>
    public override float Duration
    {
        get
        {
            double end = _minDuration;
            for (int i = 0; i < _entries.Count; i++)
            {
                end = Math.Max(end, _entries[i].End);
            }

            return (float)end;
        }
    }

    /// <summary>Number of tweens and callbacks on the timeline.</summary>
    public int Count => _entries.Count;

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the item added last (together with it).</summary>
    public Sequence Join(Tween tween) => Insert((float)_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        AddEntry(new SequenceEntry(ValidTime(at), tween, null));
        return this;
    }

    /// <summary>Adds a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _minDuration = Duration + ValidTime(seconds);
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    /// <summary>Adds a callback at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence InsertCallback(float at, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        double time = ValidTime(at);
        _minDuration = Math.Max(_minDuration, time);
        AddEntry(new SequenceEntry(time, null, action));
        return this;
    }

    private protected override void Render(double loopTime)
    {
        double duration = Duration;
        double time = IsBackwardLoop ? duration - loopTime : loopTime;
        if (duration > 0d && Ease != Ease.Linear)
        {
            time = EaseFunctions.Evaluate(Ease, (float)(time / duration)) * duration;
        }

        if (time >= _previousTime)
        {
            PlayForward(time);
        }
        else
        {
            PlayBackward(time);
        }
    }

    private protected override void OnLoopBegun()
    {
        if (IsBackwardLoop)
        {
            return;
        }

        // A new forward pass: put every item back before its start so callbacks at 0 fire again.
        PlayBackward(0d);
        _previousTime = -1d;
    }

    private protected override void OnRewound() => _previousTime = -1d;

    private protected override void OnKilled()
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            _entries[i].Tween?.KillNow();
        }
    }

    private static double ValidTime(float seconds) => float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0d;

    private void PlayForward(double time)
    {
        double previous = _previousTime;
        _previousTime = time;
        for (int i = 0; i < _entries.Count && IsActive; i++)
        {
            var entry = _entries[i];
            if (entry.Tween is null)
            {
                if (entry.Start > previous && entry.Start <= time)
                {
                    entry.Callback!();
                }
            }
            else if (entry.Start <= time || entry.Tween.IsStarted)
            {
                SeekChild(entry.Tween, time - entry.Start);
            }
        }
    }

    private void PlayBackward(double time)
    {
        _previousTime = time;
        for (int i = _entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var entry = _entries[i];
            if (entry.Tween is { IsStarted: true })
            {
                SeekChild(entry.Tween, time - entry.Start);
            }
        }
    }

    private static void SeekChild(Tween child, double time)
    {
        if (!child.IsActive)
        {
            return;
        }

        if (child.IsTargetDestroyed())
        {
            child.KillNow();
            return;
        }

        child.SeekTime(time);
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.Runner != Runner)
        {
            throw new ArgumentException("The tween belongs to another runner.", nameof(tween));
        }

        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween is already in a sequence.");
        }

        if (!tween.IsActive || tween.IsStarted)
        {
            throw new InvalidOperationException("Only a tween that has not started yet can join a sequence.");
        }

        if (tween.Loops < 0 && tween.Duration > 0f)
        {
            throw new InvalidOperationException("A tween that loops forever cannot be part of a sequence.");
        }

        for (Tween? t = this; t is not null; t = t.Parent)
        {
            if (t == tween)
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        tween.Parent = this;
        Runner.Forget(tween);
    }

    private void AddEntry(SequenceEntry entry)
    {
        int index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start)
        {
            index--;
        }

        _entries.Insert(index, entry);
        _lastStart = entry.Start;
    }
}
