namespace Ringside.Engine.Audio;

/// <summary>The master volume and the backend that turns playing sources into sound.</summary>
public sealed class AudioSystem
{
    /// <summary>Master volume in [0, 1].</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Called once a frame with the real step.</summary>
    public void Update(float realDeltaTime)
    {
        _ = realDeltaTime;
    }
}
