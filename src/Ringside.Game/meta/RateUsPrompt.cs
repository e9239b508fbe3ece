using Ringside.Engine.Objects;
using Ringside.Game.Platform;

namespace Ringside.Game.Meta;

/// <summary>The rate-us prompt: stars or "Not now"; closing it sets the time scale back to 1.</summary>
public sealed class RateUsPrompt : Component, IRateUsPrompt
{
    /// <summary>Highest number of stars.</summary>
    public const int MaxStars = 5;

    /// <summary>True while the prompt is shown.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Stars of the last choice; 0 for "Not now" or no choice yet.</summary>
    public int ChosenStars { get; private set; }

    public void Open()
    {
        IsOpen = true;
        SceneObject.SetActive(true);
    }

    /// <summary>The player gives 1 to 5 stars; the choice is logged and the prompt closes.</summary>
    public void Rate(int stars)
    {
        ChosenStars = Math.Clamp(stars, 1, MaxStars);
        AnalyticsJournal.WriteRateUs(ChosenStars);
        Close();
    }

    /// <summary>The player declines for now; logged and closed.</summary>
    public void NotNow()
    {
        ChosenStars = 0;
        AnalyticsJournal.WriteRateUs(0);
        Close();
    }

    public void Close()
    {
        IsOpen = false;
        SceneObject.SetActive(false);
        Clock.TimeScale = 1f;
    }
}
