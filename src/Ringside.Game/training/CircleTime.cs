using System.Globalization;
using Ringside.Engine.Objects;
using Ringside.Engine.UI;

namespace Ringside.Game.Training;

/// <summary>
/// A boost's countdown ring: shown at the start, it counts down on game time with the whole seconds in
/// its label and a radial fill that turns from green through yellow to red, and hides itself at zero.
/// </summary>
public sealed class CircleTime : Component
{
    private static readonly string[] SecondTexts = CreateSecondTexts(60);

    public Text? textTime;
    public Image? image;

    private readonly CircleTimeRing _ring = new();
    private int _shownSeconds = int.MinValue;

    /// <summary>The ring's countdown state.</summary>
    public CircleTimeRing Ring => _ring;

    /// <summary>Shows the ring and counts <paramref name="time"/> seconds down on a scale of <paramref name="maxTime"/>.</summary>
    public void StartTimer(float time, float maxTime)
    {
        SceneObject.SetActive(true);
        _ring.StartTimer(time, maxTime);
        _shownSeconds = int.MinValue;
        Show();
    }

    protected override void Update()
    {
        if (!_ring.IsRunning)
        {
            return;
        }

        bool done = _ring.Advance(Clock.DeltaTime);
        Show();
        if (done)
        {
            SceneObject.SetActive(false);
        }
    }

    private void Show()
    {
        if (image is not null)
        {
            image.FillAmount = _ring.Fill;
            image.Color = _ring.Color;
        }

        int seconds = _ring.Seconds;
        if (textTime is not null && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            textTime.Value = seconds >= 0 && seconds < SecondTexts.Length
                ? SecondTexts[seconds]
                : seconds.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static string[] CreateSecondTexts(int max)
    {
        var texts = new string[max + 1];
        for (int i = 0; i <= max; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
