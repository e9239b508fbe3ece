namespace Ringside.Engine.Audio;

/// <summary>
/// The headless backend: keeps a list of every play for tests and tells whether a voice is still
/// sounding from the real time passed to <see cref="Update(float)"/> against the clip's length
/// (a looping voice sounds until it is stopped).
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    // Sized up front so a headless run that starts more voices or plays does not allocate mid-game.
    private const int PreparedVoices = 32;

    private readonly List<AudioPlayRecord> _plays = new(1024);
    private readonly Dictionary<int, VoiceState> _voices = new(PreparedVoices);
    private readonly Stack<VoiceState> _spareStates = PrepareStates();
    private double _time;

    /// <summary>The plays so far, oldest first (the oldest half is dropped past <see cref="RecordLimit"/>).</summary>
    public IReadOnlyList<AudioPlayRecord> Plays => _plays;

    /// <summary>Every play since the start, including dropped ones.</summary>
    public int TotalPlays { get; private set; }

    /// <summary>Number of calls to <see cref="Stop"/> that stopped a sounding voice.</summary>
    public int StopCount { get; private set; }

    /// <summary>Most records kept, so a long headless run does not grow without end.</summary>
    public int RecordLimit { get; set; } = 4096;

    /// <summary>The master volume last set.</summary>
    public float MasterVolume { get; private set; } = 1f;

    /// <summary>Real seconds passed through <see cref="Update(float)"/>.</summary>
    public double Time => _time;

    /// <inheritdoc/>
    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (_plays.Count >= RecordLimit)
        {
            _plays.RemoveRange(0, Math.Max(1, _plays.Count / 2));
        }

        _plays.Add(new AudioPlayRecord(voice, clip.Name, volume, loop, MasterVolume, _time));
        TotalPlays++;
        if (!_voices.TryGetValue(voice, out var state))
        {
            state = _spareStates.Count > 0 ? _spareStates.Pop() : new VoiceState();
            _voices.Add(voice, state);
        }

        state.Start(clip.Length, loop, volume, _time);
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (_voices.TryGetValue(voice, out var state) && state.IsSounding(_time))
        {
            StopCount++;
        }

        state?.Stop();
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            state.Volume = volume;
        }
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var state) && state.IsSounding(_time);

    /// <summary>The current volume of a voice (0 for an unknown one).</summary>
    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var state) ? state.Volume : 0f;

    /// <summary>Number of voices sounding now.</summary>
    public int PlayingCount()
    {
        int count = 0;
        foreach (var state in _voices.Values)
        {
            if (state.IsSounding(_time))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Number of recorded plays of the clip named <paramref name="clipName"/>.</summary>
    public int CountPlays(string clipName)
    {
        int count = 0;
        for (int i = 0; i < _plays.Count; i++)
        {
            if (string.Equals(_plays[i].ClipName, clipName, StringComparison.Ordinal))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Forgets the recorded plays (voices keep sounding).</summary>
    public void ClearRecords() => _plays.Clear();

    /// <inheritdoc/>
    public void SetMasterVolume(float volume) => MasterVolume = volume;

    /// <inheritdoc/>
    public void Update()
    {
    }

    /// <inheritdoc/>
    public void Update(float realDeltaTime)
    {
        if (realDeltaTime > 0f)
        {
            _time += realDeltaTime;
        }
    }

    private static Stack<VoiceState> PrepareStates()
    {
        var states = new Stack<VoiceState>(PreparedVoices);
        for (int i = 0; i < PreparedVoices; i++)
        {
            states.Push(new VoiceState());
        }

        return states;
    }

    private sealed class VoiceState
    {
        private double _startTime;
        private double _length;
        private bool _loop;
        private bool _stopped = true;

        public float Volume { get; set; }

        public void Start(double length, bool loop, float volume, double now)
        {
            _startTime = now;
            _length = length;
            _loop = loop;
            _stopped = false;
            Volume = volume;
        }

        public void Stop() => _stopped = true;

        // A looping clip of zero length has nothing to repeat, so it is silent like a one-shot.
        public bool IsSounding(double now) =>
            !_stopped && _length > 0 && (_loop || now - _startTime < _length);
    }
}
